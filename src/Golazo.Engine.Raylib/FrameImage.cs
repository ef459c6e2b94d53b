using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Golazo.Engine.Raylib;

/// <summary>The pixels of one drawn frame, row 0 at the top.</summary>
public sealed class FrameImage(int width, int height, Color32[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public Color32[] Pixels { get; } = pixels;

    public Color32 GetPixel(int x, int y) => Pixels[y * Width + x];

    /// <summary>Writes the frame as a PNG file, making its folder if needed; false if it could not be written.</summary>
    public unsafe bool SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        fixed (Color32* data = Pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return ExportImage(image, full);
        }
    }
}
