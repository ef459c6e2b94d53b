using System.Numerics;

namespace Golazo.Engine;

/// <summary>Distances in the plane.</summary>
public static class Flat
{
    /// <summary>
    /// The distance from the segment between two points to the rectangle of the given half size around the origin;
    /// 0 when they meet.
    /// </summary>
    public static float SegmentToRectangle(Vector2 from, Vector2 to, Vector2 half)
    {
        if (SegmentMeetsRectangle(from, to, half))
            return 0f;
        var nearest = MathF.Min(PointToRectangle(from, half), PointToRectangle(to, half));
        nearest = MathF.Min(nearest, PointToSegment(half, from, to));
        nearest = MathF.Min(nearest, PointToSegment(-half, from, to));
        nearest = MathF.Min(nearest, PointToSegment(new Vector2(half.X, -half.Y), from, to));
        return MathF.Min(nearest, PointToSegment(new Vector2(-half.X, half.Y), from, to));
    }

    private static float PointToRectangle(Vector2 p, Vector2 half)
    {
        var outside = Vector2.Max(Vector2.Abs(p) - half, Vector2.Zero);
        return outside.Length();
    }

    private static float PointToSegment(Vector2 p, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var squared = along.LengthSquared();
        var t = squared > 0f ? Math.Clamp(Vector2.Dot(p - from, along) / squared, 0f, 1f) : 0f;
        return Vector2.Distance(p, from + along * t);
    }

    // The slab test: the parts of the segment inside the rectangle's span on each axis overlap.
    private static bool SegmentMeetsRectangle(Vector2 from, Vector2 to, Vector2 half)
    {
        var enter = 0f;
        var leave = 1f;
        return Slab(from.X, to.X - from.X, half.X, ref enter, ref leave) && Slab(from.Y, to.Y - from.Y, half.Y, ref enter, ref leave);
    }

    private static bool Slab(float start, float delta, float half, ref float enter, ref float leave)
    {
        if (delta == 0f)
            return MathF.Abs(start) <= half;
        var a = (-half - start) / delta;
        var b = (half - start) / delta;
        enter = MathF.Max(enter, MathF.Min(a, b));
        leave = MathF.Min(leave, MathF.Max(a, b));
        return enter <= leave;
    }
}
