namespace Golazo.Engine;

/// <summary>
/// An RGBA image made by content code; the window host uploads it once and again after <see cref="Apply"/>.
/// Its pixels may be made on first use, and it may be a part of a bigger texture (an atlas), which the
/// interface then draws from instead, so that many small pictures share one texture on the graphics card.
/// </summary>
public sealed class Texture2D
{
    private readonly Lazy<Color32[]> store;

    public Texture2D(string name, int width, int height)
        : this(name, width, height, new Lazy<Color32[]>(new Color32[Area(width, height)]))
    {
    }

    /// <summary>A texture whose pixels are made by <paramref name="make"/> when they are first needed (on any thread, once).</summary>
    public Texture2D(string name, int width, int height, Func<Color32[]> make)
        : this(name, width, height, new Lazy<Color32[]>(() => Checked(make(), width, height)))
    {
    }

    private Texture2D(string name, int width, int height, Lazy<Color32[]> store)
    {
        Area(width, height);
        this.name = name;
        this.width = width;
        this.height = height;
        this.store = store;
    }

    /// <summary>
    /// The part of <paramref name="atlas"/> from (<paramref name="x"/>, <paramref name="y"/>), in its pixels
    /// from the top-left. It keeps the atlas's sampling; its pixels are read from the atlas.
    /// </summary>
    public static Texture2D Part(string name, Texture2D atlas, int x, int y, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        if (atlas.atlas is not null)
            throw new ArgumentException("an atlas cannot itself be a part of one", nameof(atlas));
        if (x < 0 || y < 0 || x + width > atlas.width || y + height > atlas.height)
            throw new ArgumentOutOfRangeException(nameof(x), $"the part {x},{y} {width}×{height} is not inside the atlas {atlas.width}×{atlas.height}");
        var part = new Texture2D(name, width, height, new Lazy<Color32[]>(() => Copy(atlas, x, y, width, height)))
        {
            atlas = atlas,
            atlasX = x,
            atlasY = y,
            smooth = atlas.smooth,
            repeat = false,
        };
        return part;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>Row-major pixels, row 0 at the top (made now if they are made on first use).</summary>
    public Color32[] pixels => store.Value;

    /// <summary>Whether the pixels exist yet (false only for one made on first use that has not been used).</summary>
    public bool isPainted => store.IsValueCreated;

    /// <summary>The texture this one is a part of, or null.</summary>
    public Texture2D? atlas { get; private init; }

    /// <summary>Where this part lies in its atlas, in the atlas's pixels from the top-left.</summary>
    public int atlasX { get; private init; }

    public int atlasY { get; private init; }

    /// <summary>Smooth (bilinear) rather than nearest-pixel sampling.</summary>
    public bool smooth { get; set; } = true;

    /// <summary>Repeats outside [0, 1] texture coordinates rather than clamping.</summary>
    public bool repeat { get; set; } = true;

    /// <summary>Grows each time the pixels change, so the host knows to upload them again.</summary>
    public int version { get; private set; }

    public void SetPixel(int x, int y, Color32 c)
    {
        if (atlas is not null)
            throw new InvalidOperationException($"\"{name}\" is a part of the atlas \"{atlas.name}\"; change the atlas instead");
        pixels[y * width + x] = c;
    }

    public Color32 GetPixel(int x, int y) =>
        atlas is null ? pixels[y * width + x] : atlas.GetPixel(atlasX + x, atlasY + y);

    public void Apply() => version++;

    public override string ToString() => name;

    private static int Area(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        return width * height;
    }

    private static Color32[] Checked(Color32[] made, int width, int height) =>
        made.Length == Area(width, height)
            ? made
            : throw new InvalidDataException($"a {width}×{height} texture was given {made.Length} pixels");

    private static Color32[] Copy(Texture2D atlas, int x, int y, int width, int height)
    {
        var source = atlas.pixels;
        var copy = new Color32[width * height];
        for (var row = 0; row < height; row++)
            Array.Copy(source, (y + row) * atlas.width + x, copy, row * width, width);
        return copy;
    }
}
