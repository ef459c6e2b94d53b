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

    private bool placed;
    private JVector placedAt;
    private JQuaternion placedTurn;

    /// <summary>The body's turn, as of the last <see cref="Place"/>.</summary>
    public System.Numerics.Quaternion Turn { get; private set; }

    /// <summary>The shape's centre in the world, as of the last <see cref="Place"/>.</summary>
    public System.Numerics.Vector3 Center { get; private set; }

    /// <summary>
    /// Works out the turn and centre again if the body has moved or turned since the last time (the ground tests
    /// ask for them at nearly every sweep, and static shapes hardly ever move).
    /// </summary>
    public void Place()
    {
        var body = RigidBody;
        if (placed && Same(body.Position, placedAt) && Same(body.Orientation, placedTurn))
            return;
        (placed, placedAt, placedTurn) = (true, body.Position, body.Orientation);
        Turn = JitterMath.ToQ(body.Orientation);
        Center = JitterMath.ToV(body.Position) + System.Numerics.Vector3.Transform(JitterMath.ToV(Translation), Turn);
    }

    // Bit for bit, so that what is given back is exactly what would be worked out (−0 is not +0).
    private static bool Same(JVector a, JVector b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

    private static bool Same(JQuaternion a, JQuaternion b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z) && Same(a.W, b.W);

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
