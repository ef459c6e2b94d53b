using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Interface textures: rounded panels with a soft vertical gradient and a thin rim, on the interface's atlas sheet.</summary>
public static class ScreenArt
{
    public static readonly Color Navy = new(0.07f, 0.11f, 0.24f);
    public static readonly Color Grass = new(0.16f, 0.56f, 0.27f);
    public static readonly Color Gold = new(0.98f, 0.78f, 0.25f);

    private const int Width = 192;
    private const int Height = 64;
    private const float Radius = 18f;

    // Every picture of the interface's own on one atlas sheet, so that a screen of buttons draws from one texture.
    private static readonly Texture2D[] Sheet = BuildSheet();

    /// <summary>A button at rest: deep navy with a faint light rim.</summary>
    public static readonly Texture2D ButtonNormal = Sheet[0];

    /// <summary>A button under the pointer or a finger: grass green with a white rim.</summary>
    public static readonly Texture2D ButtonClicked = Sheet[1];

    /// <summary>A chosen button: gold with a white rim.</summary>
    public static readonly Texture2D ButtonSelected = Sheet[2];

    /// <summary>The cup screens' cross over an eliminated team's flag.</summary>
    internal static readonly Texture2D CupCross = Sheet[3];

    /// <summary>The cup screens' gold cup.</summary>
    internal static readonly Texture2D CupTrophy = Sheet[4];

    private static Texture2D[] BuildSheet()
    {
        var sheet = new AtlasBuilder("Interface", "");
        sheet.Add(Panel("ButtonNormal", new Color(0.15f, 0.22f, 0.42f), Navy, new Color(1f, 1f, 1f, 0.35f)));
        sheet.Add(Panel("ButtonClicked", new Color(0.26f, 0.72f, 0.38f), Grass, Color.white));
        sheet.Add(Panel("ButtonSelected", Gold, new Color(0.85f, 0.58f, 0.12f), Color.white));
        sheet.Add(CupArt.CrossPicture);
        sheet.Add(CupArt.TrophyPicture);
        return sheet.Build();
    }

    // A rounded panel of 192×64 pixels, its colour running from top to bottom, with a 2-pixel rim.
    private static Picture Panel(string name, Color top, Color bottom, Color rim)
    {
        Color At(float u, float v)
        {
            var (x, y) = (u * Width, v * Height);
            var fill = Color.Lerp(top, bottom, (y - 0.5f) / (Height - 1));
            var inside = InsideDistance(x, y);
            var coverage = Math.Clamp(inside + 0.5f, 0f, 1f);
            var rimShare = Math.Clamp(2.5f - inside, 0f, 1f) * rim.a;
            var c = Color.Lerp(fill, rim.WithAlpha(1f), rimShare);
            return c.WithAlpha(coverage * fill.a);
        }

        return new Picture(name, Width, Height, At, 1);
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
