using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlRectangle = Raylib_cs.Rectangle;
using RlTexture = Raylib_cs.Texture2D;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Draws the GUI pass's and the canvases' commands in screen pixels from the top-left. Commands are
/// grouped by the texture they draw from (<see cref="GuiBatches"/>), so that the library sends a screen
/// in a handful of draw calls instead of one per change of texture.
/// </summary>
internal sealed class GuiDrawer(FontLibrary fonts, GpuTextures textures)
{
    private const int DefaultSize = 32;

    // Below 4 the library picks each corner's segments from its radius (within half a pixel of the arc):
    // one or two for the small corners of most panels instead of eight, a large part of a screen's triangles.
    private const int RoundedSegments = 0;

    // Opaque rectangles at least this many pixels large are drawn with blending off: the same pixels, without the
    // renderer reading what lies under them, worth the two extra draw calls (the match panel is 200,000 pixels).
    private const float UnblendedArea = 20000f;

    private readonly GuiBatches batches = new();
    private uint lastTexture;

    /// <summary>Changes of texture in the last frame's interface: each one is a draw call.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Call at the start of a frame's interface, before its lists are drawn.</summary>
    public void BeginFrame()
    {
        DrawCalls = 0;
        lastTexture = uint.MaxValue;
    }

    /// <summary>
    /// The last command that paints the whole screen opaque (an unrounded rectangle of full colour over
    /// it), or -1: nothing drawn before it shows, the 3D scene included.
    /// </summary>
    public static int LastCover(IReadOnlyList<DrawCommand> commands, int width, int height)
    {
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            var c = commands[i];
            if (c.kind == DrawKind.Rect && c.cornerRadius <= 0f && c.color.a >= 1f
                && c.rect.x <= 0f && c.rect.y <= 0f && c.rect.xMax >= width && c.rect.yMax >= height)
                return i;
        }
        return -1;
    }

    /// <summary>Draws the commands from <paramref name="first"/> on.</summary>
    public void Draw(IReadOnlyList<DrawCommand> commands, int frame, int first = 0)
    {
        batches.Clear();
        for (var i = first; i < commands.Count; i++)
        {
            var c = commands[i];
            if (Bounds(c, frame, out var texture) is { } bounds)
                batches.Add(i, texture, bounds);
        }
        foreach (var (index, texture) in batches.InDrawingOrder())
        {
            if (texture != lastTexture)
                DrawCalls++;
            lastTexture = texture;
            Draw(commands[index], frame);
        }
    }

    public void DrawLabel(ReadOnlySpan<char> text, Font? font, int size, Rect rect, TextAnchor anchor, Color color)
    {
        var pixelSize = PixelSize(size);
        fonts.Draw(text, font, pixelSize, LabelPlace(text, font, pixelSize, rect, anchor).Corner, MeshBatches.ToRaylib(color));
    }

    private void Draw(in DrawCommand c, int frame)
    {
        switch (c.kind)
        {
            case DrawKind.Rect:
                DrawRect(c);
                break;
            case DrawKind.Texture:
                DrawTextureCommand(c, frame);
                break;
            case DrawKind.Label:
                DrawLabel(c.chars.Span, c.font, c.fontSize, c.rect, c.alignment, c.color);
                break;
        }
    }

    // What a command covers on the screen and the texture it draws from, or null when it draws nothing.
    private Rect? Bounds(in DrawCommand c, int frame, out uint texture)
    {
        switch (c.kind)
        {
            case DrawKind.Rect:
                texture = GetShapesTexture().Id;
                return c.rect;
            case DrawKind.Texture when c.texture is not null:
                texture = textures.Get(c.texture.atlas ?? c.texture, frame).Id;
                return c.rotation == 0f ? c.rect : Turned(c.rect);
            case DrawKind.Label when !c.chars.IsEmpty:
                var size = PixelSize(c.fontSize);
                texture = fonts.Get(c.font, size).Texture.Id;
                var (corner, extent) = LabelPlace(c.chars.Span, c.font, size, c.rect, c.alignment);
                return Union(c.rect, new Rect(corner.X, corner.Y, extent.X, extent.Y));
            default:
                texture = 0;
                return null;
        }
    }

    // Where the text's top-left corner goes in its rectangle, and the text's size.
    private (Vector2 Corner, Vector2 Extent) LabelPlace(ReadOnlySpan<char> text, Font? font, int pixelSize, Rect rect, TextAnchor anchor)
    {
        var extent = fonts.Measure(text, font, pixelSize);
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        var x = rect.x + (rect.width - extent.X) * column * 0.5f;
        var y = rect.y + (rect.height - extent.Y) * row * 0.5f;
        return (new Vector2(MathF.Round(x), MathF.Round(y)), extent);
    }

    private static int PixelSize(int size) => size > 0 ? size : DefaultSize;

    private static void DrawRect(in DrawCommand c)
    {
        var r = new RlRectangle(c.rect.x, c.rect.y, c.rect.width, c.rect.height);
        var colour = MeshBatches.ToRaylib(c.color);
        var shortest = MathF.Min(r.Width, r.Height);
        var unblended = InterfaceMask.IsOpaque(c) && r.Width * r.Height >= UnblendedArea;
        if (unblended)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        if (c.cornerRadius > 0f && shortest > 0f)
            DrawRectangleRounded(r, Math.Min(1f, 2f * c.cornerRadius / shortest), RoundedSegments, colour);
        else
            DrawRectangleRec(r, colour);
        if (unblended)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private void DrawTextureCommand(in DrawCommand c, int frame)
    {
        var picture = c.texture!;
        var sheet = picture.atlas ?? picture;
        var texture = textures.Get(sheet, frame);
        var s = c.source.width > 0f && c.source.height > 0f ? c.source : new Rect(0f, 0f, 1f, 1f);
        var source = new RlRectangle(
            picture.atlasX + s.x * picture.width, picture.atlasY + s.y * picture.height,
            s.width * picture.width, s.height * picture.height);
        var half = new Vector2(c.rect.width, c.rect.height) * 0.5f;
        var dest = new RlRectangle(c.rect.x + half.X, c.rect.y + half.Y, c.rect.width, c.rect.height);
        DrawTexturePro(texture, source, dest, half, c.rotation, MeshBatches.ToRaylib(c.color));
    }

    // A turned rectangle stays inside the square round its centre whose side is its diagonal.
    private static Rect Turned(Rect r)
    {
        var diagonal = MathF.Sqrt(r.width * r.width + r.height * r.height);
        return new Rect(r.center.X - diagonal / 2f, r.center.Y - diagonal / 2f, diagonal, diagonal);
    }

    private static Rect Union(Rect a, Rect b)
    {
        var x = MathF.Min(a.x, b.x);
        var y = MathF.Min(a.y, b.y);
        return new Rect(x, y, MathF.Max(a.xMax, b.xMax) - x, MathF.Max(a.yMax, b.yMax) - y);
    }
}
