using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Makes textures from <see cref="Picture"/>s, averaging a grid of samples in each pixel so that edges
/// come out smooth: at once, or on first use through the art cache.
/// </summary>
internal static class TexturePainter
{
    public static Texture2D Paint(Picture picture)
    {
        var texture = new Texture2D(picture.Name, picture.Width, picture.Height);
        Fill(picture, texture.pixels, picture.Width, 0, 0);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// A texture painted when it is first drawn, kept in the game's art cache under a key of what it is
    /// made from (<paramref name="source"/>, with the picture's name and size), its rows painted in parallel.
    /// </summary>
    public static Texture2D Deferred(Picture picture, string source = "") =>
        new(picture.Name, picture.Width, picture.Height,
            () => ArtCache.Game.Pixels(picture.Name, picture.Width, picture.Height, source, () => PaintRows(picture)));

    /// <summary>Paints the picture into a row-major buffer <paramref name="stride"/> pixels wide, from (x0, y0).</summary>
    public static void Fill(Picture picture, Color32[] target, int stride, int x0, int y0)
    {
        for (var y = 0; y < picture.Height; y++)
            Row(picture, target, stride, x0, y0, y);
    }

    private static Color32[] PaintRows(Picture picture)
    {
        var pixels = new Color32[picture.Width * picture.Height];
        Parallel.For(0, picture.Height, y => Row(picture, pixels, picture.Width, 0, 0, y));
        return pixels;
    }

    private static void Row(Picture picture, Color32[] target, int stride, int x0, int y0, int y)
    {
        var (width, height, samples) = (picture.Width, picture.Height, picture.Samples);
        var weight = 1f / (samples * samples);
        for (var x = 0; x < width; x++)
        {
            // One sample is the colour itself, kept under zero alpha too, so that smooth sampling at a
            // picture's see-through edge fades its own colour rather than black.
            if (samples == 1)
            {
                target[(y0 + y) * stride + x0 + x] = Color32.From(picture.ColorAt((x + 0.5f) / width, (y + 0.5f) / height));
                continue;
            }
            float r = 0, g = 0, b = 0, a = 0;
            for (var sy = 0; sy < samples; sy++)
            {
                for (var sx = 0; sx < samples; sx++)
                {
                    var c = picture.ColorAt((x + (sx + 0.5f) / samples) / width, (y + (sy + 0.5f) / samples) / height);
                    r += c.r * c.a;
                    g += c.g * c.a;
                    b += c.b * c.a;
                    a += c.a;
                }
            }
            var alpha = a * weight;
            target[(y0 + y) * stride + x0 + x] = alpha <= 0f
                ? new Color32(0, 0, 0, 0)
                : Color32.From(new Color(r / a, g / a, b / a, alpha));
        }
    }
}
