using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Interface textures drawn at start: rounded panels with a soft vertical gradient and a thin rim.</summary>
public static class ScreenArt
{
    public static readonly Color Navy = new(0.07f, 0.11f, 0.24f);
    public static readonly Color Grass = new(0.16f, 0.56f, 0.27f);
    public static readonly Color Gold = new(0.98f, 0.78f, 0.25f);

    /// <summary>A button at rest: deep navy with a faint light rim.</summary>
    public static readonly Texture2D ButtonNormal = Panel("ButtonNormal", new Color(0.15f, 0.22f, 0.42f), Navy, new Color(1f, 1f, 1f, 0.35f));

    /// <summary>A button under the pointer or a finger: grass green with a white rim.</summary>
    public static readonly Texture2D ButtonClicked = Panel("ButtonClicked", new Color(0.26f, 0.72f, 0.38f), Grass, Color.white);

    /// <summary>A chosen button: gold with a white rim.</summary>
    public static readonly Texture2D ButtonSelected = Panel("ButtonSelected", Gold, new Color(0.85f, 0.58f, 0.12f), Color.white);

    private const int Width = 192;
    private const int Height = 64;
    private const float Radius = 18f;

    // A rounded panel of 192×64 pixels, its colour running from top to bottom, with a 2-pixel rim.
    private static Texture2D Panel(string name, Color top, Color bottom, Color rim)
    {
        var texture = new Texture2D(name, Width, Height) { repeat = false };
        for (var y = 0; y < Height; y++)
        {
            var fill = Color.Lerp(top, bottom, y / (float)(Height - 1));
            for (var x = 0; x < Width; x++)
            {
                var inside = InsideDistance(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(inside + 0.5f, 0f, 1f);
                var rimShare = Math.Clamp(2.5f - inside, 0f, 1f) * rim.a;
                var c = Color.Lerp(fill, rim.WithAlpha(1f), rimShare);
                texture.SetPixel(x, y, Color32.From(c.WithAlpha(coverage * fill.a)));
            }
        }
        texture.Apply();
        return texture;
    }

    // Distance from the point to the edge of the rounded rectangle, positive inside.
    private static float InsideDistance(float x, float y)
    {
        var dx = Math.Max(Radius - x, x - (Width - Radius));
        var dy = Math.Max(Radius - y, y - (Height - Radius));
        if (dx > 0f && dy > 0f)
            return Radius - MathF.Sqrt(dx * dx + dy * dy);
        return Math.Min(Math.Min(x, Width - x), Math.Min(y, Height - y));
    }
}
