using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Golazo.Engine;

/// <summary>A collision shape placed in its body's frame that knows the collider it belongs to.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix transformation, float innerRadius)
        : base(shape, translation, transformation)
    {
        Collider = collider;
        InnerRadius = innerRadius;
    }

    public Collider Collider { get; }

    /// <summary>Radius of the largest ball inside the shape, for checking a fast body's path.</summary>
    public float InnerRadius { get; }

    /// <summary>Half the size of a box shape (in its body's frame, unturned), or null for other shapes.</summary>
    public System.Numerics.Vector3? BoxHalfExtents { get; init; }
}
