using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Paints a ball's surface (a latitude–longitude texture for the sphere) and its icon.</summary>
internal static class BallPainter
{
    private static readonly Vector3[] PanelCentres = IcosahedronVertices();

    public static Picture Surface(string name, BallLookEntry look)
    {
        var paint = Painter(look);
        return new Picture(name, 256, 128, (u, v) => paint(Direction(u, v)), 2);
    }

    /// <summary>The ball seen from the front, lit from the upper left, on a transparent background.</summary>
    public static Picture Icon(string name, BallLookEntry look)
    {
        var paint = Painter(look);
        var light = Vector3.Normalize(new Vector3(-0.5f, 0.6f, -0.65f));

        Color At(float u, float v)
        {
            var x = u * 2f - 1f;
            var y = 1f - v * 2f;
            var rr = x * x + y * y;
            if (rr > 0.9f * 0.9f)
                return rr > 0.95f * 0.95f ? Color.clear : new Color(0, 0, 0, 0.35f);
            var n = new Vector3(x, y, -MathF.Sqrt(0.81f - rr)) / 0.9f;
            var lit = 0.45f + 0.55f * MathF.Max(0f, Vector3.Dot(n, light));
            var c = paint(Vector3.Transform(n, Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0f)));
            return new Color(c.r * lit, c.g * lit, c.b * lit);
        }

        return new Picture(name, 64, 64, At, 3);
    }

    // The texture coordinates of the engine's lathed sphere: u runs round from +x towards +z, v from the top.
    private static Vector3 Direction(float u, float v)
    {
        var lon = u * MathF.Tau;
        var lat = (0.5f - v) * MathF.PI;
        return new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
    }

    /// <summary>The colour of the ball's surface in a direction from its centre.</summary>
    internal static Func<Vector3, Color> Painter(BallLookEntry look)
    {
        var baseColor = Color.FromHex(look.Base);
        var panel = Color.FromHex(look.Panel);
        var accent = look.Accent is null ? panel : Color.FromHex(look.Accent);
        return look.Pattern switch
        {
            "panels" => d => NearestPanelAngle(d) < 0.36f ? panel : Seam(d) ? accent : baseColor,
            "stripes" => d => MathF.Abs(d.Y) < 0.18f ? panel : MathF.Abs(d.Y) < 0.26f ? accent : baseColor,
            "stars" => d => NearestPanelAngle(d) < 0.25f ? panel : MathF.Abs(d.Y) < 0.05f ? accent : baseColor,
            "halves" => d => d.X > 0f ? panel : MathF.Abs(d.Y) < 0.08f ? accent : baseColor,
            _ => throw new FormatException($"unknown ball pattern \"{look.Pattern}\""),
        };
    }

    private static float NearestPanelAngle(Vector3 d)
    {
        var best = -1f;
        foreach (var c in PanelCentres)
            best = MathF.Max(best, Vector3.Dot(d, c));
        return MathF.Acos(Math.Clamp(best, -1f, 1f));
    }

    // Thin seams where two panel regions meet, so that the white hexagons read as stitched panels.
    private static bool Seam(Vector3 d)
    {
        float first = -2f, second = -2f;
        foreach (var c in PanelCentres)
        {
            var dot = Vector3.Dot(d, c);
            if (dot > first)
            {
                second = first;
                first = dot;
            }
            else if (dot > second)
            {
                second = dot;
            }
        }
        return MathF.Acos(Math.Clamp(second, -1f, 1f)) - MathF.Acos(Math.Clamp(first, -1f, 1f)) < 0.03f;
    }

    private static Vector3[] IcosahedronVertices()
    {
        var phi = (1f + MathF.Sqrt(5f)) / 2f;
        var list = new List<Vector3>();
        foreach (var a in new[] { -1f, 1f })
        {
            foreach (var b in new[] { -phi, phi })
            {
                list.Add(new Vector3(0, a, b));
                list.Add(new Vector3(a, b, 0));
                list.Add(new Vector3(b, 0, a));
            }
        }
        return list.Select(Vector3.Normalize).ToArray();
    }
}
