/*
 * Turns a flag description into a picture by stacking layers: bands, canton, triangle, cross, then
 * emblems, each covering what lies below. Colours and band edges are worked out once in Flag, and
 * the colour function it hands to the picture only reads them for each sample. An unknown emblem
 * shape therefore throws when the picture is painted, not when Flag is called.
 */
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Paints a team's flag from its description in the catalogue.</summary>
internal static class FlagPainter
{
    public const int Width = 192;
    public const int Height = 128;

    public static Picture Flag(string name, FlagEntry flag)
    {
        var colors = Array.ConvertAll(flag.Colors, Color.FromHex);
        // Without weights the bands are equal. Weights need one entry per colour, because the band
        // found from these edges indexes the colours.
        var edges = BandEdges(flag.Weights ?? Enumerable.Repeat(1f, colors.Length).ToArray());
        var canton = flag.Canton;
        var cantonColor = canton is null ? Color.clear : Color.FromHex(canton.Color);
        var triangle = flag.Triangle;
        var triangleColor = triangle is null ? Color.clear : Color.FromHex(triangle.Color);
        var cross = flag.Cross;
        var crossColor = cross is null ? Color.clear : Color.FromHex(cross.Color);
        var crossInner = cross?.Inner is null ? Color.clear : Color.FromHex(cross.Inner);
        var emblems = (flag.Emblems ?? []).Select(e => (color: Color.FromHex(e.Color), shape: e)).ToArray();

        Color At(float u, float v)
        {
            var color = colors[BandAt(edges, flag.Bands == "v" ? u : v)];
            if (canton is not null && u <= canton.W && v <= canton.H)
                color = cantonColor;
            // The triangle stands on the left edge and reaches its full depth at mid-height: with
            // a depth of 0.4 it extends to u = 0.2 at v = 0.25.
            if (triangle is not null && u <= triangle.Depth * (1f - MathF.Abs(2f * v - 1f)))
                color = triangleColor;
            if (cross is not null)
                color = CrossAt(u, v, cross, crossColor, crossInner) ?? color;
            foreach (var (emblemColor, shape) in emblems)
            {
                if (InEmblem(u, v, shape))
                    color = emblemColor;
            }
            return color;
        }

        return new Picture(name, Width, Height, At, 3);
    }

    /// <summary>
    /// Running totals divided by the sum, so weights may be on any scale: 1, 2, 1 gives 0.25, 0.75,
    /// 1.
    /// </summary>
    private static float[] BandEdges(float[] weights)
    {
        var total = weights.Sum();
        var edges = new float[weights.Length];
        var sum = 0f;
        for (var i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            edges[i] = sum / total;
        }
        return edges;
    }

    private static int BandAt(float[] edges, float along)
    {
        for (var i = 0; i < edges.Length; i++)
        {
            if (along < edges[i])
                return i;
        }
        // Catches a position at or past the last edge, which rounding may leave slightly below 1.
        return edges.Length - 1;
    }

    private static Color? CrossAt(float u, float v, CrossEntry cross, Color outer, Color inner)
    {
        // Bar widths are fractions of the flag's height, so that both bars look equally thick.
        var aspect = (float)Width / Height;
        var du = MathF.Abs(u - cross.X) * aspect;
        var dv = MathF.Abs(v - 0.5f);
        // The inner colour is tested first so that it runs unbroken through both bars; a clear
        // inner colour, used when none is given, skips it. Null lets the layers below show
        // through.
        if (inner.a > 0f && (du <= cross.InnerWidth / 2f || dv <= cross.InnerWidth / 2f))
            return inner;
        return du <= cross.Width / 2f || dv <= cross.Width / 2f ? outer : null;
    }

    private static bool InEmblem(float u, float v, EmblemEntry e)
    {
        // Work in units of the flag's height so that discs and stars stay round.
        var aspect = (float)Width / Height;
        var x = u * aspect;
        var cx = e.X * aspect;
        // Size is a diameter: 0.5 gives a radius of 0.25, or 32 of the 128 pixel rows. Aspect
        // stretches only diamonds and squares, and only sideways.
        var r = e.Size / 2f;
        return e.Shape switch
        {
            "disc" => Shapes.InDisc(x, v, cx, e.Y, r),
            "ring" => Shapes.InRing(x, v, cx, e.Y, r, r * 0.3f),
            "star" => Shapes.InStar(x, v, cx, e.Y, r),
            "diamond" => Shapes.InDiamond(x, v, cx, e.Y, r * e.Aspect, r),
            "square" => MathF.Abs(x - cx) <= r * e.Aspect && MathF.Abs(v - e.Y) <= r,
            _ => throw new FormatException($"unknown flag emblem shape \"{e.Shape}\""),
        };
    }
}
