using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlRectangle = Raylib_cs.Rectangle;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Keeps the picture of a screen that covers the whole window and stands still (a menu page nobody is
/// touching): when a frame asks for the same commands as the frame before, with the same textures, the
/// picture is drawn once into a texture and then shown as one quad until something changes. A moving
/// screen is drawn as usual, at the cost of comparing its commands.
/// </summary>
internal sealed class StillScreen : IDisposable
{
    public enum Use
    {
        /// <summary>Draw the interface as usual.</summary>
        Direct,

        /// <summary>Draw it between <see cref="BeginRefresh"/> and <see cref="EndRefresh"/>, then <see cref="Show"/>.</summary>
        Refresh,

        /// <summary>Only <see cref="Show"/> the kept picture.</summary>
        Kept,
    }

    private readonly List<DrawCommand> gui = new(256);
    private readonly List<DrawCommand> canvas = new(256);
    private readonly List<int> versions = new(256);

    // The labels' characters that the frame's draw list kept only for that frame.
    private readonly KeptCharacters texts = new();
    private RenderTexture2D picture;
    private int width;
    private int height;
    private bool remembered;
    private bool kept;

    /// <summary>
    /// What to do with this frame's interface: <paramref name="guiCommands"/> from <paramref name="cover"/>
    /// (a command that paints the whole screen opaque, or -1), then <paramref name="canvasCommands"/>.
    /// </summary>
    public Use Next(IReadOnlyList<DrawCommand> guiCommands, int cover, IReadOnlyList<DrawCommand> canvasCommands, int screenWidth, int screenHeight, bool capturing)
    {
        if (cover < 0)
        {
            remembered = kept = false;
            return Use.Direct;
        }
        if (!remembered || screenWidth != width || screenHeight != height || !Same(guiCommands, cover, canvasCommands))
        {
            Remember(guiCommands, cover, canvasCommands, screenWidth, screenHeight);
            return Use.Direct;
        }
        // A capture draws into a texture of its own, inside which the picture can be shown but not redrawn.
        if (kept)
            return Use.Kept;
        return capturing ? Use.Direct : Use.Refresh;
    }

    public void BeginRefresh()
    {
        if (picture.Texture.Width != width || picture.Texture.Height != height)
        {
            if (picture.Id != 0)
                UnloadRenderTexture(picture);
            picture = LoadRenderTexture(width, height);
        }
        BeginTextureMode(picture);
        ClearBackground(Raylib_cs.Color.Black);
    }

    public void EndRefresh()
    {
        EndTextureMode();
        kept = true;
    }

    /// <summary>Shows the kept picture as it is: its see-through corners were painted over the opaque cover.</summary>
    public void Show()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawTextureRec(picture.Texture, new RlRectangle(0, 0, width, -height), System.Numerics.Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (picture.Id != 0)
            UnloadRenderTexture(picture);
        picture = default;
    }

    private void Remember(IReadOnlyList<DrawCommand> guiCommands, int cover, IReadOnlyList<DrawCommand> canvasCommands, int screenWidth, int screenHeight)
    {
        gui.Clear();
        canvas.Clear();
        versions.Clear();
        texts.Clear();
        for (var i = cover; i < guiCommands.Count; i++)
            Add(gui, guiCommands[i]);
        for (var i = 0; i < canvasCommands.Count; i++)
            Add(canvas, canvasCommands[i]);
        (width, height) = (screenWidth, screenHeight);
        remembered = true;
        kept = false;
    }

    private void Add(List<DrawCommand> list, DrawCommand c)
    {
        if (!MemoryMarshal.TryGetString(c.chars, out _, out _, out _))
            c.chars = texts.Keep(c.chars.Span);
        list.Add(c);
        versions.Add(Version(c));
    }

    private bool Same(IReadOnlyList<DrawCommand> guiCommands, int cover, IReadOnlyList<DrawCommand> canvasCommands)
    {
        if (guiCommands.Count - cover != gui.Count || canvasCommands.Count != canvas.Count)
            return false;
        for (var i = 0; i < gui.Count; i++)
        {
            if (!Same(gui[i], guiCommands[cover + i], versions[i]))
                return false;
        }
        for (var i = 0; i < canvas.Count; i++)
        {
            if (!Same(canvas[i], canvasCommands[i], versions[gui.Count + i]))
                return false;
        }
        return true;
    }

    // Everything that shows: the call order only counts through the order of the lists.
    private static bool Same(in DrawCommand a, in DrawCommand b, int version) =>
        a.kind == b.kind && a.rect == b.rect && a.depth == b.depth && a.color == b.color
        && ReferenceEquals(a.texture, b.texture) && version == Version(b) && a.source == b.source
        && a.chars.Span.SequenceEqual(b.chars.Span) && ReferenceEquals(a.font, b.font)
        && a.fontSize == b.fontSize && a.alignment == b.alignment && a.cornerRadius == b.cornerRadius && a.rotation == b.rotation;

    private static int Version(in DrawCommand c) => c.texture is null ? 0 : (c.texture.atlas ?? c.texture).version;
}
