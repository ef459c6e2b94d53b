using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Pictures of the cup screens, on the interface's atlas sheet: the cross over an eliminated team's flag and the cup.</summary>
internal static class CupArt
{
    private static readonly Color CrossRed = new(0.92f, 0.18f, 0.2f);

    /// <summary>A dark veil with a red cross, laid over a flag that is out of the cup.</summary>
    public static Texture2D Cross => ScreenArt.CupCross;

    /// <summary>A gold cup with two handles on a dark base.</summary>
    public static Texture2D Trophy => ScreenArt.CupTrophy;

    public static Picture CrossPicture => Picture("CupCross", 64, 44, CrossPixel);

    public static Picture TrophyPicture => Picture("CupTrophy", 96, 120, TrophyPixel);

    private static Picture Picture(string name, int width, int height, Func<float, float, int, int, Color> pixel) =>
        new(name, width, height, (u, v) => pixel(u * width, v * height, width, height), 1);

    // Two strokes corner to corner, 5 pixels wide, their edges smoothed over a pixel.
    private static Color CrossPixel(float x, float y, int width, int height)
    {
        var (u, v) = (x / width, y / height);
        var across = Math.Min(MathF.Abs(u - v), MathF.Abs(u - (1f - v))) * Math.Min(width, height);
        var stroke = Math.Clamp(3f - across, 0f, 1f) * (u is > 0.14f and < 0.86f ? 1f : 0f);
        var veil = new Color(0.02f, 0.03f, 0.08f, 0.55f);
        return Color.Lerp(veil, CrossRed, stroke);
    }

    // Rows from the top: the bowl with its handles, the stem, then the two steps of the base.
    private static Color TrophyPixel(float x, float y, int width, int height)
    {
        var cx = x - width / 2f;
        var gold = new Color(0.98f, 0.78f, 0.25f);
        var shade = new Color(0.82f, 0.56f, 0.12f);
        var bowlRadius = width * 0.32f;
        var inBowl = y < height * 0.5f && cx * cx / (bowlRadius * bowlRadius) + (y - height * 0.08f) * (y - height * 0.08f) / (height * 0.42f * height * 0.42f) <= 1f && y > height * 0.08f;
        var handle = MathF.Abs(MathF.Sqrt((MathF.Abs(cx) - bowlRadius) * (MathF.Abs(cx) - bowlRadius) + (y - height * 0.2f) * (y - height * 0.2f)) - width * 0.1f) < 3.5f
            && MathF.Abs(cx) > bowlRadius - 2f;
        var stem = MathF.Abs(cx) < width * (0.05f + 0.06f * Math.Clamp((y - height * 0.5f) / (height * 0.2f), 0f, 1f)) && y >= height * 0.45f && y < height * 0.72f;
        var plinth = MathF.Abs(cx) < width * 0.22f && y >= height * 0.72f && y < height * 0.8f;
        var baseStep = MathF.Abs(cx) < width * 0.3f && y >= height * 0.8f && y < height * 0.96f;
        if (baseStep)
            return new Color(0.1f, 0.14f, 0.3f);
        if (inBowl || stem || plinth)
            return cx < -width * 0.08f ? gold : Color.Lerp(gold, shade, Math.Clamp((cx + width * 0.08f) / (width * 0.3f), 0f, 1f));
        return handle ? gold : Color.clear;
    }
}
