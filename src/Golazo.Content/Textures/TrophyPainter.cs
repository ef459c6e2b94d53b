using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Paints a golden cup on a night-blue ground with a soft light behind it.</summary>
internal static class TrophyPainter
{
    private static readonly Color Night = Color.FromHex("#0E1A33");
    private static readonly Color Glow = Color.FromHex("#23407A");
    private static readonly Color Gold = Color.FromHex("#F9C740");
    private static readonly Color DeepGold = Color.FromHex("#C98A17");
    private static readonly Color Plinth = Color.FromHex("#3A2A1C");

    public static Picture Trophy(string name)
    {
        Color At(float u, float v)
        {
            var x = u - 0.5f;
            var shade = Color.Lerp(Gold, DeepGold, Math.Clamp(x * 2.2f + 0.5f, 0f, 1f));
            // Bowl: a half disc above a narrowing stem.
            if (v is > 0.2f and < 0.52f && x * x / 0.06f + (v - 0.2f) * (v - 0.2f) / 0.1f < 1f)
                return shade;
            // Handles: rings on both sides of the bowl.
            if (Shapes.InRing(MathF.Abs(x), v, 0.25f, 0.32f, 0.075f, 0.025f) && MathF.Abs(x) > 0.22f)
                return shade;
            if (v is >= 0.5f and < 0.68f && MathF.Abs(x) < 0.04f + (v - 0.5f) * 0.15f)
                return shade;
            if (v is >= 0.68f and < 0.74f && MathF.Abs(x) < 0.14f)
                return Gold;
            if (v is >= 0.74f and < 0.86f && MathF.Abs(x) < 0.19f)
                return Plinth;
            var glow = Math.Clamp(1f - MathF.Sqrt(x * x + (v - 0.42f) * (v - 0.42f)) * 2.2f, 0f, 1f);
            return Color.Lerp(Night, Glow, glow);
        }

        return new Picture(name, 128, 128, At, 3);
    }
}
