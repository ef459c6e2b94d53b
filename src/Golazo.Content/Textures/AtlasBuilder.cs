using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Packs pictures into atlas textures ("sheets"), row by row, so that a screen of flags or portraits draws
/// from one texture. Each picture sits on a cell aligned to <see cref="Padding"/> pixels, with a border of
/// that width filled with its own edge pixels, so that smooth sampling and the smaller mipmap levels (down
/// to an eighth of the size) never reach a neighbour. A sheet is painted when it is first drawn (through
/// the art cache), all its pictures at once.
/// </summary>
internal sealed class AtlasBuilder(string name, string source, int sheetWidth = AtlasBuilder.DefaultSheetWidth, int sheetHeight = AtlasBuilder.DefaultSheetHeight)
{
    public const int Padding = 8;
    public const int DefaultSheetWidth = 2048;
    public const int DefaultSheetHeight = 2048;

    private readonly List<Picture> pictures = new();

    /// <summary>Adds a picture; its part of a sheet is <c>Build()[index]</c>.</summary>
    public int Add(Picture picture)
    {
        if (picture.Width + 2 * Padding > sheetWidth || picture.Height + 2 * Padding > sheetHeight)
            throw new ArgumentException($"\"{picture.Name}\" ({picture.Width}×{picture.Height}) does not fit on a {sheetWidth}×{sheetHeight} sheet", nameof(picture));
        pictures.Add(picture);
        return pictures.Count - 1;
    }

    /// <summary>Lays the pictures out in the order added and gives each its part of a sheet.</summary>
    public Texture2D[] Build()
    {
        var places = new (int sheet, int x, int y)[pictures.Count];
        var heights = new List<int>();
        var (x, y, rowHeight) = (0, 0, 0);
        for (var i = 0; i < pictures.Count; i++)
        {
            var (w, h) = Cell(pictures[i]);
            if (x + w > sheetWidth)
                (x, y, rowHeight) = (0, y + rowHeight, 0);
            if (y + h > sheetHeight || heights.Count == 0)
            {
                heights.Add(0);
                (x, y, rowHeight) = (0, 0, 0);
            }
            places[i] = (heights.Count - 1, x + Padding, y + Padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
            heights[^1] = Math.Max(heights[^1], y + h);
        }
        var sheets = new Texture2D[heights.Count];
        for (var s = 0; s < sheets.Length; s++)
            sheets[s] = Sheet(s, heights[s], places);
        var parts = new Texture2D[pictures.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            var (sheet, px, py) = places[i];
            parts[i] = Texture2D.Part(pictures[i].Name, sheets[sheet], px, py, pictures[i].Width, pictures[i].Height);
        }
        return parts;
    }

    // A picture's cell: the picture and its border, rounded up to whole steps of the padding.
    private static (int Width, int Height) Cell(Picture p) => (Aligned(p.Width) + 2 * Padding, Aligned(p.Height) + 2 * Padding);

    private static int Aligned(int size) => (size + Padding - 1) / Padding * Padding;

    private Texture2D Sheet(int index, int height, (int sheet, int x, int y)[] places)
    {
        var sheetName = $"{name}{index + 1}";
        var on = Enumerable.Range(0, pictures.Count).Where(i => places[i].sheet == index).ToArray();
        var key = source + "\n" + string.Join("\n", on.Select(i => $"{pictures[i].Name} {places[i].x},{places[i].y}"));
        return new Texture2D(sheetName, sheetWidth, height,
            () => ArtCache.Game.Pixels(sheetName, sheetWidth, height, key, () => Paint(height, on, places)))
        {
            repeat = false,
        };
    }

    private Color32[] Paint(int height, int[] on, (int sheet, int x, int y)[] places)
    {
        var pixels = new Color32[sheetWidth * height];
        Parallel.ForEach(on, i =>
        {
            TexturePainter.Fill(pictures[i], pixels, sheetWidth, places[i].x, places[i].y);
            Border(pixels, places[i].x, places[i].y, pictures[i].Width, pictures[i].Height);
        });
        return pixels;
    }

    // Repeats the picture's outermost pixels across its border, as clamping at its edge would.
    private void Border(Color32[] pixels, int x, int y, int width, int height)
    {
        for (var row = y; row < y + height; row++)
        {
            var line = row * sheetWidth;
            Array.Fill(pixels, pixels[line + x], line + x - Padding, Padding);
            Array.Fill(pixels, pixels[line + x + width - 1], line + x + width, Padding);
        }
        var left = x - Padding;
        var span = width + 2 * Padding;
        for (var p = 1; p <= Padding; p++)
        {
            Array.Copy(pixels, y * sheetWidth + left, pixels, (y - p) * sheetWidth + left, span);
            Array.Copy(pixels, (y + height - 1) * sheetWidth + left, pixels, (y + height - 1 + p) * sheetWidth + left, span);
        }
    }
}
