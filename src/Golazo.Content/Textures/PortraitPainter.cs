/*
 * Composes a head-and-shoulders picture by overpainting from back to front, so the order of the
 * tests in the colour function is what hides one part behind another. Hair is asked for twice,
 * once before the face and once after it, which lets a style fall behind the head as well as cover
 * the forehead.
 */
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Paints a footballer's portrait: head and hair over a shirt in the team's colours.</summary>
internal static class PortraitPainter
{
    public const int Size = 64;

    private static readonly Color Eye = Color.FromHex("#1E1E28");

    public static Picture Portrait(string name, Color skin, Color hair, int hairStyle, Color shirt, Color trim)
    {
        var backdrop = Color.Lerp(shirt, Color.FromHex("#0E1A33"), 0.75f);

        Color At(float u, float v)
        {
            var color = Color.Lerp(backdrop, Color.black, v * 0.4f);
            if (InShirt(u, v))
                color = MathF.Abs(u - 0.5f) < 0.06f && v < 0.86f ? trim : shirt;
            // The neck overlaps the shirt, which starts at v = 0.72, so it must follow it; the
            // face then covers its top.
            if (MathF.Abs(u - 0.5f) < 0.08f && v > 0.62f && v < 0.78f)
                color = Color.Lerp(skin, Color.black, 0.15f);
            if (InHair(u, v, hairStyle, behind: true))
                color = hair;
            // The ears are centred about on the face's outline, so the face painted next hides
            // their inner halves.
            if (Shapes.InDisc(u, v, 0.335f, 0.47f, 0.035f) || Shapes.InDisc(u, v, 0.665f, 0.47f, 0.035f))
                color = Color.Lerp(skin, Color.black, 0.1f);
            if (InFace(u, v))
                color = Shade(skin, u, v);
            if (Shapes.InDisc(u, v, 0.435f, 0.45f, 0.02f) || Shapes.InDisc(u, v, 0.565f, 0.45f, 0.02f))
                color = Eye;
            if (MathF.Abs(u - 0.5f) < 0.045f && MathF.Abs(v - 0.565f) < 0.008f)
                color = Color.Lerp(skin, Color.black, 0.45f);
            if (InHair(u, v, hairStyle, behind: false))
                color = hair;
            return color;
        }

        return new Picture(name, Size, Size, At, 2);
    }

    // An oval face, a little narrower at the chin.
    private static bool InFace(float u, float v)
    {
        // Below v = 0.45 the half-width shrinks, from 0.165 to 0.1275 at v = 0.6, before the
        // oval's own curve narrows it further.
        var dx = (u - 0.5f) / (v > 0.45f ? 0.165f - (v - 0.45f) * 0.25f : 0.165f);
        var dy = (v - 0.45f) / 0.2f;
        return dx * dx + dy * dy <= 1f;
    }

    /// <summary>
    /// The shoulders slope outwards and reach the picture's sides at about v = 0.95.
    /// </summary>
    private static bool InShirt(float u, float v) =>
        v > 0.72f && MathF.Abs(u - 0.5f) < 0.18f + (v - 0.72f) * 1.4f;

    /// <summary>
    /// Darkens towards the lower right; the clamp at zero leaves the upper left in plain skin
    /// colour.
    /// </summary>
    private static Color Shade(Color skin, float u, float v) =>
        Color.Lerp(skin, Color.black, Math.Max(0f, (u - 0.5f) * 0.5f + (v - 0.45f) * 0.3f));

    /// <summary>
    /// Styles wrap round, so 5 looks like 1; a negative remainder matches no case and gives no
    /// hair.
    /// </summary>
    private static bool InHair(float u, float v, int style, bool behind) => (style % 4, behind) switch
    {
        // Short crop.
        (0, false) => Shapes.InDisc(u, v, 0.5f, 0.4f, 0.205f) && v < 0.32f,
        // Longer hair falling behind the head.
        (1, true) => Shapes.InDisc(u, v, 0.5f, 0.42f, 0.24f) && v < 0.6f,
        (1, false) => Shapes.InDisc(u, v, 0.5f, 0.4f, 0.21f) && v < 0.3f,
        // Shaved.
        (2, false) => Shapes.InDisc(u, v, 0.5f, 0.42f, 0.2f) && v < 0.27f,
        // Curls on top.
        (3, false) => v < 0.3f && (Shapes.InDisc(u, v, 0.5f, 0.24f, 0.13f) || Shapes.InDisc(u, v, 0.39f, 0.28f, 0.09f)
                                   || Shapes.InDisc(u, v, 0.61f, 0.28f, 0.09f)),
        _ => false,
    };
}
