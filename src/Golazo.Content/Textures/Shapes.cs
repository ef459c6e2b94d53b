namespace Golazo.Content;

/// <summary>Tests of whether a point lies in a shape, in the same units as the point.</summary>
internal static class Shapes
{
    public static bool InDisc(float x, float y, float cx, float cy, float r) =>
        (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;

    public static bool InRing(float x, float y, float cx, float cy, float r, float width)
    {
        var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
        return d <= r && d >= r - width;
    }

    public static bool InDiamond(float x, float y, float cx, float cy, float rx, float ry) =>
        MathF.Abs(x - cx) / rx + MathF.Abs(y - cy) / ry <= 1f;

    /// <summary>A five-pointed star pointing up, of outer radius r.</summary>
    public static bool InStar(float x, float y, float cx, float cy, float r)
    {
        var dx = x - cx;
        var dy = cy - y;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        if (d > r)
            return false;
        const float sector = MathF.Tau / 10f;
        var m = ((MathF.Atan2(dx, dy) % (2 * sector)) + 2 * sector) % (2 * sector);
        var fromTip = sector - MathF.Abs(m - sector);
        // In a frame where the nearest tip points up, the point must lie on the centre's side of the
        // straight edge from that tip (radius r) to the next notch (radius 0.382 r).
        var tipY = r;
        var notchX = 0.382f * r * MathF.Sin(sector);
        var notchY = 0.382f * r * MathF.Cos(sector);
        var qx = d * MathF.Sin(fromTip);
        var qy = d * MathF.Cos(fromTip);
        return notchX * (qy - tipY) - (notchY - tipY) * qx <= 0f;
    }
}
