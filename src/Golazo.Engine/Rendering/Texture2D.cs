namespace Golazo.Engine;

/// <summary>An RGBA image made by content code; the window host uploads it once and again after <see cref="Apply"/>.</summary>
public sealed class Texture2D
{
    public Texture2D(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        this.name = name;
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>Row-major pixels, row 0 at the top.</summary>
    public Color32[] pixels { get; }

    /// <summary>Smooth (bilinear) rather than nearest-pixel sampling.</summary>
    public bool smooth { get; set; } = true;

    /// <summary>Repeats outside [0, 1] texture coordinates rather than clamping.</summary>
    public bool repeat { get; set; } = true;

    /// <summary>Grows each time the pixels change, so the host knows to upload them again.</summary>
    public int version { get; private set; }

    public void SetPixel(int x, int y, Color32 c) => pixels[y * width + x] = c;
    public Color32 GetPixel(int x, int y) => pixels[y * width + x];

    public void Apply() => version++;

    public override string ToString() => name;
}
