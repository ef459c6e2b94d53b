using System.Numerics;

namespace Golazo.Engine;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The collider hit, or null for a cleared record.</summary>
    public Collider collider { get; internal set; }

    public Vector3 point { get; internal set; }

    /// <summary>The surface normal at the hit point, facing the ray's origin.</summary>
    public Vector3 normal { get; internal set; }

    /// <summary>Distance from the ray's origin to the hit point.</summary>
    public float distance { get; internal set; }

    public readonly Transform transform => collider.transform;
    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
