using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// A new contact reported to <see cref="Behaviour.OnCollisionEnter"/>. The engine reuses the instance: read it
/// during the callback and keep copies of what you need.
/// </summary>
public sealed class Collision
{
    /// <summary>The other object's collider.</summary>
    public Collider collider { get; private set; } = null!;

    /// <summary>The other object (its tag tells what was hit).</summary>
    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    /// <summary>The other object's body, or null when it is static or a character controller.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>Velocity of this body relative to the other at impact.</summary>
    public Vector3 relativeVelocity { get; private set; }

    /// <summary>Closing speed along the contact normal at impact.</summary>
    public float relativeSpeed { get; private set; }

    /// <summary>A point of the contact in world space.</summary>
    public Vector3 point { get; private set; }

    /// <summary>The contact normal, pointing from the other collider towards this one.</summary>
    public Vector3 normal { get; private set; }

    internal void Set(Collider other, Vector3 contactPoint, Vector3 contactNormal, Vector3 velocity, float speed)
    {
        collider = other;
        point = contactPoint;
        normal = contactNormal;
        relativeVelocity = velocity;
        relativeSpeed = speed;
    }
}
