using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// The game's name drawn as strokes: the letters G, O, L, A and Z made of round-capped lines and
/// arcs, so the splash pictures can carry the title without a font. Coordinates are in letter units:
/// a letter is 1 high (y down) and <see cref="Advance"/> wide with its gap.
/// </summary>
internal static class LogoType
{
    public const string Word = "GOLAZO";
    public const float Advance = 0.86f;
    public const float Stroke = 0.11f;

    private static readonly Vector2 RingCentre = new(0.36f, 0.5f);
    private static readonly Vector2 RingRadius = new(0.32f, 0.44f);

    /// <summary>The word's width in letter units.</summary>
    public static float Width => Word.Length * Advance - (Advance - 0.72f);

    /// <summary>Distance from the point to the nearest stroke's centre line, in letter units.</summary>
    public static float Distance(Vector2 p)
    {
        var index = Math.Clamp((int)MathF.Floor(p.X / Advance), 0, Word.Length - 1);
        var best = float.MaxValue;
        for (var i = Math.Max(0, index - 1); i <= Math.Min(Word.Length - 1, index + 1); i++)
            best = MathF.Min(best, Letter(Word[i], p - new Vector2(i * Advance, 0f)));
        return best;
    }

    /// <summary>
    /// The colour of the title at a point: gold ink shading to amber, a dark rim, and a soft shadow below
    /// to the right; clear elsewhere.
    /// </summary>
    public static Color Paint(Vector2 p)
    {
        var d = Distance(p);
        const float rim = Stroke + 0.035f;
        if (d <= Stroke)
        {
            var shade = Math.Clamp(p.Y, 0f, 1f);
            var gold = Color.Lerp(new Color(1f, 0.9f, 0.48f), new Color(0.93f, 0.58f, 0.1f), shade);
            var edge = Math.Clamp((Stroke - d) / 0.02f, 0f, 1f);
            return Color.Lerp(new Color(0.5f, 0.3f, 0.05f), gold, edge);
        }
        if (d <= rim)
            return new Color(0.04f, 0.06f, 0.14f);
        var shadow = Distance(p - new Vector2(0.05f, 0.07f));
        return shadow <= rim ? new Color(0f, 0f, 0f, 0.45f) : Color.clear;
    }

    private static float Letter(char c, Vector2 p) => c switch
    {
        'O' => Ring(p, 0f, 360f),
        'G' => MathF.Min(Ring(p, 40f, 360f), MathF.Min(Segment(p, new(0.40f, 0.56f), new(0.68f, 0.56f)), Segment(p, new(0.68f, 0.56f), new(0.68f, 0.78f)))),
        'L' => MathF.Min(Segment(p, new(0.1f, 0.06f), new(0.1f, 0.94f)), Segment(p, new(0.1f, 0.94f), new(0.64f, 0.94f))),
        'A' => MathF.Min(MathF.Min(Segment(p, new(0.06f, 0.94f), new(0.36f, 0.06f)), Segment(p, new(0.36f, 0.06f), new(0.66f, 0.94f))),
            Segment(p, new(0.18f, 0.64f), new(0.54f, 0.64f))),
        'Z' => MathF.Min(MathF.Min(Segment(p, new(0.08f, 0.06f), new(0.64f, 0.06f)), Segment(p, new(0.64f, 0.06f), new(0.08f, 0.94f))),
            Segment(p, new(0.08f, 0.94f), new(0.64f, 0.94f))),
        _ => float.MaxValue,
    };

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }

    // An elliptical arc from one angle to another, degrees counted from the right, turning upwards.
    private static float Ring(Vector2 p, float from, float to)
    {
        var q = (p - RingCentre) / RingRadius;
        var angle = MathF.Atan2(-q.Y, q.X) * 180f / MathF.PI;
        if (angle < 0f)
            angle += 360f;
        if (angle >= from && angle <= to)
            return MathF.Abs(q.Length() - 1f) * MathF.Min(RingRadius.X, RingRadius.Y);
        return MathF.Min(EndDistance(p, from), EndDistance(p, to));
    }

    private static float EndDistance(Vector2 p, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var end = RingCentre + new Vector2(MathF.Cos(r), -MathF.Sin(r)) * RingRadius;
        return Vector2.Distance(p, end);
    }
}
