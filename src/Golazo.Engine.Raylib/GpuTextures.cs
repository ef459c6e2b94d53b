using Raylib_cs;
using static Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Golazo.Engine.Raylib;

/// <summary>
/// The textures on the graphics card: each engine texture is uploaded on first use, its pixels sent
/// again when its version grows, and freed once unused for a while or when the host closes.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private const int UnusedFramesBeforeFree = 600;

    private sealed class Entry
    {
        public RlTexture texture;
        public int version;
        public int lastUsed;
    }

    private readonly Dictionary<Texture2D, Entry> entries = new(ReferenceEqualityComparer.Instance);
    // Sized for a scene change's worth of textures falling out of use, so that the checks in play allocate nothing.
    private readonly List<Texture2D> stale = new(64);

    public int Count => entries.Count;

    /// <summary>A 1×1 white texture for untextured draws.</summary>
    public RlTexture White { get; private set; }

    public GpuTextures()
    {
        var image = GenImageColor(1, 1, Raylib_cs.Color.White);
        White = LoadTextureFromImage(image);
        UnloadImage(image);
    }

    public RlTexture Get(Texture2D? texture, int frame)
    {
        if (texture is null)
            return White;
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { texture = Upload(texture), version = texture.version };
            entries[texture] = entry;
        }
        else if (entry.version != texture.version)
        {
            Refresh(entry.texture, texture);
            entry.version = texture.version;
        }
        entry.lastUsed = frame;
        return entry.texture;
    }

    public void FreeUnused(int frame)
    {
        foreach (var (texture, entry) in entries)
        {
            if (frame - entry.lastUsed > UnusedFramesBeforeFree)
                stale.Add(texture);
        }
        foreach (var texture in stale)
        {
            UnloadTexture(entries[texture].texture);
            entries.Remove(texture);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            UnloadTexture(entry.texture);
        entries.Clear();
        UnloadTexture(White);
    }

    private static unsafe RlTexture Upload(Texture2D source)
    {
        RlTexture texture;
        fixed (Color32* pixels = source.pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = source.width,
                Height = source.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }
        if (source.smooth)
        {
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            SetTextureFilter(texture, TextureFilter.Point);
        }
        SetTextureWrap(texture, source.repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    private static unsafe void Refresh(RlTexture texture, Texture2D source)
    {
        fixed (Color32* pixels = source.pixels)
            UpdateTexture(texture, pixels);
        if (source.smooth)
            GenTextureMipmaps(ref texture);
    }
}
