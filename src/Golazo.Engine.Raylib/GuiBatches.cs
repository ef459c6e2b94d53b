namespace Golazo.Engine.Raylib;

/// <summary>
/// Puts a frame's interface commands into groups that each draw from one texture, without changing what
/// the screen shows: a command moves ahead of earlier commands only when it covers none of their pixels.
/// Each command joins the first group of its texture at or after the last group it overlaps.
/// </summary>
internal sealed class GuiBatches
{
    // Bounds grow by this much, since glyphs and smoothed edges may reach a little past a measured box.
    private const float Margin = 1f;

    private int[] command = new int[256];
    private uint[] texture = new uint[256];
    private Rect[] bounds = new Rect[256];
    private int[] next = new int[256];
    private int items;

    private uint[] batchTexture = new uint[64];
    private Rect[] batchBounds = new Rect[64];
    private int[] batchFirst = new int[64];
    private int[] batchLast = new int[64];
    private int batches;

    private (int Command, uint Texture)[] ordered = new (int, uint)[256];

    public void Clear()
    {
        items = 0;
        batches = 0;
    }

    public void Add(int commandIndex, uint textureId, Rect area)
    {
        Grow(ref command, items);
        Grow(ref texture, items);
        Grow(ref bounds, items);
        Grow(ref next, items);
        var item = items++;
        command[item] = commandIndex;
        texture[item] = textureId;
        bounds[item] = new Rect(area.x - Margin, area.y - Margin, area.width + 2 * Margin, area.height + 2 * Margin);
        next[item] = -1;

        var batch = FirstOfTexture(LastOverlapped(bounds[item]), textureId);
        if (batch < 0)
            batch = NewBatch(textureId, item);
        else
            Append(batch, item);
    }

    /// <summary>The commands by group, each group in the order its commands were added.</summary>
    public ReadOnlySpan<(int Command, uint Texture)> InDrawingOrder()
    {
        Grow(ref ordered, items - 1);
        var n = 0;
        for (var b = 0; b < batches; b++)
        {
            for (var i = batchFirst[b]; i >= 0; i = next[i])
                ordered[n++] = (command[i], texture[i]);
        }
        return ordered.AsSpan(0, n);
    }

    /// <summary>How many groups the commands added so far make.</summary>
    public int Groups => batches;

    private int LastOverlapped(Rect area)
    {
        for (var b = batches - 1; b >= 0; b--)
        {
            if (!Overlap(batchBounds[b], area))
                continue;
            for (var i = batchFirst[b]; i >= 0; i = next[i])
            {
                if (Overlap(bounds[i], area))
                    return b;
            }
        }
        return 0;
    }

    private int FirstOfTexture(int from, uint textureId)
    {
        for (var b = from; b < batches; b++)
        {
            if (batchTexture[b] == textureId)
                return b;
        }
        return -1;
    }

    private int NewBatch(uint textureId, int item)
    {
        Grow(ref batchTexture, batches);
        Grow(ref batchBounds, batches);
        Grow(ref batchFirst, batches);
        Grow(ref batchLast, batches);
        var b = batches++;
        batchTexture[b] = textureId;
        batchBounds[b] = bounds[item];
        batchFirst[b] = item;
        batchLast[b] = item;
        return b;
    }

    private void Append(int batch, int item)
    {
        next[batchLast[batch]] = item;
        batchLast[batch] = item;
        var a = batchBounds[batch];
        var r = bounds[item];
        var x = MathF.Min(a.x, r.x);
        var y = MathF.Min(a.y, r.y);
        batchBounds[batch] = new Rect(x, y, MathF.Max(a.xMax, r.xMax) - x, MathF.Max(a.yMax, r.yMax) - y);
    }

    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    private static void Grow<T>(ref T[] array, int index)
    {
        if (index >= array.Length)
            Array.Resize(ref array, Math.Max(array.Length * 2, index + 1));
    }
}
