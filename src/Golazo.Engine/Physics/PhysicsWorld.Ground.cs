using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// Characters spend most of their time pressed onto the ground, and an exact capsule sweep that ends on a big box costs
/// several times one that misses. So during a controller's sweep, shapes wholly below the capsule's lowest point
/// are left out, and landing on the top face of an upright box, away from its edges, is solved in closed form.
/// </summary>
internal sealed partial class PhysicsWorld
{
    private Vector3 groundBottom;
    private Vector3 groundMotion;
    private float groundRadius;
    private float groundLambda;
    private ColliderShape? groundShape;

    private void BeginGroundSweep(Vector3 bottom, Vector3 motion, float radius)
    {
        groundBottom = bottom;
        groundMotion = motion;
        groundRadius = radius;
        groundLambda = float.MaxValue;
        groundShape = null;
    }

    /// <summary>True when the sweep needs no exact test against the shape: it cannot be reached, or the landing was solved here.</summary>
    private bool SettledWithoutSweep(ColliderShape shape)
    {
        var lowest = groundBottom.Y + MathF.Min(groundMotion.Y, 0f);
        if (shape.WorldBoundingBox.Max.Y < lowest)
            return true;
        return shape.BoxHalfExtents is { } half && LandsOnTop(shape, half);
    }

    private bool LandsOnTop(ColliderShape shape, Vector3 half)
    {
        var body = shape.RigidBody;
        var turn = JitterMath.ToQ(body.Orientation);
        if (Vector3.Transform(Vectors.Up, turn).Y < 0.9999f)
            return false;
        var boxCenter = JitterMath.ToV(body.Position) + Vector3.Transform(JitterMath.ToV(shape.Translation), turn);
        var drop = groundBottom.Y - (boxCenter.Y + half.Y);
        if (drop < 0f)
            return false;
        if (drop >= -MathF.Min(groundMotion.Y, 0f))
            return true;
        var t = drop / -groundMotion.Y;
        var local = Vector3.Transform(groundBottom + groundMotion * t - boxCenter, Quaternion.Conjugate(turn));
        if (MathF.Abs(local.X) > half.X - groundRadius || MathF.Abs(local.Z) > half.Z - groundRadius)
            return false;
        if (t < groundLambda)
        {
            groundLambda = t;
            groundShape = shape;
        }
        return true;
    }
}
