using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Golazo.Engine;

/// <summary>
/// Characters spend most of their time pressed onto the ground, and an exact capsule sweep that ends on a big box costs
/// several times one that misses. So during a controller's sweep, shapes wholly below the capsule's lowest point
/// are left out, landing on the top face of an upright box, away from its edges, is solved in closed form, and an
/// upright box the capsule surely passes clear of (a goal post beside a keeper) is left out too, as is one a fast
/// ball's path check surely passes clear of (the pitch under a ball in flight or rolling, a footballer beside it).
/// </summary>
internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// A box is left out of a sweep only when the capsule passes it by more than this, far more than the exact
    /// sweep's own tolerance, so that the sweep finds what it would have found with the box in.
    /// </summary>
    private const float ClearMargin = 0.002f;

    private Vector3 sweepCenter;
    private float sweepHalfLength;
    private Vector3 groundBottom;
    private Vector3 groundMotion;
    private float groundRadius;
    private float groundLambda;
    private ColliderShape? groundShape;

    private void BeginGroundSweep(Vector3 center, float halfLength, Vector3 motion, float radius)
    {
        sweepCenter = center;
        sweepHalfLength = halfLength;
        groundBottom = center - new Vector3(0f, halfLength + radius, 0f);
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
        return (shape.BoxHalfExtents is { } half && LandsOnTop(shape, half)) || PassesClear(shape, sweepCenter, groundMotion, sweepHalfLength, groundRadius);
    }

    // Seen from above, an upright capsule's axis (a ball's centre) runs along a segment; it cannot touch a box
    // turned only about the vertical, or an upright capsule, when that segment stays further from the box's
    // rectangle (the capsule's axis) than the two radii, or when its heights stay clear of the other's.
    private static bool PassesClear(ColliderShape shape, Vector3 center, Vector3 motion, float halfLength, float radius)
    {
        Vector2 rectangle;
        float halfHeight, rounding;
        if (shape.BoxHalfExtents is { } half)
            (rectangle, halfHeight, rounding) = (new Vector2(half.X, half.Z), half.Y, 0f);
        else if (shape.OriginalShape is CapsuleShape capsule && shape.Transformation.Equals(JMatrix.Identity))
            (rectangle, halfHeight, rounding) = (Vector2.Zero, capsule.Length * 0.5f + capsule.Radius, capsule.Radius);
        else
            return false;
        shape.Place();
        var turn = shape.Turn;
        if (turn.X != 0f || turn.Z != 0f)
            return false;
        var otherCenter = shape.Center;
        var reach = radius + rounding + ClearMargin;
        var low = MathF.Min(center.Y, center.Y + motion.Y) - halfLength - radius - ClearMargin;
        var high = MathF.Max(center.Y, center.Y + motion.Y) + halfLength + radius + ClearMargin;
        if (low > otherCenter.Y + halfHeight || high < otherCenter.Y - halfHeight)
            return true;
        var back = Quaternion.Conjugate(turn);
        var from = Vector3.Transform(center - otherCenter, back);
        var to = Vector3.Transform(center + motion - otherCenter, back);
        return Flat.SegmentToRectangle(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), rectangle) > reach;
    }

    private bool LandsOnTop(ColliderShape shape, Vector3 half)
    {
        shape.Place();
        var turn = shape.Turn;
        if (Vector3.Transform(Vectors.Up, turn).Y < 0.9999f)
            return false;
        var boxCenter = shape.Center;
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
