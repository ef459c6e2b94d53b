using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Paints the mown grass patterns of the floors and their icons.</summary>
internal static class GrassPainter
{
    private static readonly Color Light = Color.FromHex("#4C9A3C");
    private static readonly Color Dark = Color.FromHex("#3B8030");

    // Width over height of the pitch drawn in an icon, so that its centre circle stays round.
    private const float Aspect = 0.84f / 0.72f;

    /// <summary>One tile of the pattern: the pitch repeats it.</summary>
    public static Picture Tile(string name, string pattern) => new(name, 128, 128, Pattern(pattern), 2);

    /// <summary>A small pitch with its lines on the pattern.</summary>
    public static Picture Icon(string name, string pattern)
    {
        var grass = Pattern(pattern);

        Color At(float u, float v)
        {
            var x = (u - 0.08f) / 0.84f;
            var y = (v - 0.14f) / 0.72f;
            var color = grass((u * 2f) % 1f, (v * 2f) % 1f);
            if (x < 0 || x > 1 || y < 0 || y > 1)
                return Color.Lerp(color, Color.black, 0.2f);
            const float line = 0.012f;
            var onLine = x < line || x > 1 - line || y < line * 1.5f || y > 1 - line * 1.5f
                         || MathF.Abs(x - 0.5f) < line / 2f
                         || Shapes.InRing(x * Aspect, y, 0.5f * Aspect, 0.5f, 0.13f, 0.02f);
            return onLine ? Color.white : color;
        }

        return new Picture(name, 64, 64, At, 3);
    }

    private static Func<float, float, Color> Pattern(string pattern) => pattern switch
    {
        "stripes" => (u, _) => (int)(u * 8f) % 2 == 0 ? Light : Dark,
        "checks" => (u, v) => ((int)(u * 4f) + (int)(v * 4f)) % 2 == 0 ? Light : Dark,
        "rings" => (u, v) =>
        {
            var d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
            return (int)(d * 10f) % 2 == 0 ? Light : Dark;
        },
        _ => throw new FormatException($"unknown grass pattern \"{pattern}\""),
    };
}
