using System.Numerics;

namespace Golazo.Engine;

/// <summary>A contact reported to <see cref="Behaviour.OnCollisionEnter"/>.</summary>
public sealed class Collision
{
    /// <summary>The other object's collider.</summary>
    public Collider collider { get; internal set; } = null!;

    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;

    /// <summary>Velocity of this body relative to the other at impact.</summary>
    public Vector3 relativeVelocity { get; internal set; }

    /// <summary>Closing speed along the contact normal at impact.</summary>
    public float relativeSpeed { get; internal set; }

    public Vector3 point { get; internal set; }
    public Vector3 normal { get; internal set; }
}
