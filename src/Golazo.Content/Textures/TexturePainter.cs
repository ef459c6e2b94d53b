using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Makes textures from a colour function of the normalised position (u to the right, v down, both 0 to 1),
/// averaged over a grid of samples in each pixel so that edges come out smooth.
/// </summary>
internal static class TexturePainter
{
    public static Texture2D Paint(string name, int width, int height, Func<float, float, Color> colorAt, int samples)
    {
        var texture = new Texture2D(name, width, height);
        var weight = 1f / (samples * samples);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < samples; sy++)
                {
                    for (var sx = 0; sx < samples; sx++)
                    {
                        var c = colorAt((x + (sx + 0.5f) / samples) / width, (y + (sy + 0.5f) / samples) / height);
                        r += c.r * c.a;
                        g += c.g * c.a;
                        b += c.b * c.a;
                        a += c.a;
                    }
                }
                var alpha = a * weight;
                texture.SetPixel(x, y, alpha <= 0f
                    ? new Color32(0, 0, 0, 0)
                    : Color32.From(new Color(r / a, g / a, b / a, alpha)));
            }
        }
        texture.Apply();
        return texture;
    }
}
