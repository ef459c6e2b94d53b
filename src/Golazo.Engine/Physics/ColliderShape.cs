using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Golazo.Engine;

/// <summary>A collision shape placed in its body's frame that knows the collider it belongs to.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix transformation)
        : base(shape, translation, transformation) => Collider = collider;

    public Collider Collider { get; }
}
