using System.Numerics;
using Raylib_cs;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Marks the pixels that the interface's opaque rectangles will cover as nearest in the depth buffer before the
/// world is drawn, writing no colour: the depth test then leaves them alone, so the software renderer shades none of
/// the world (sky, meshes, effects) that a panel hides. A rounded rectangle marks the cross its corners leave
/// whole, and every mark stays clear of the edge, where smoothing or a stretched smaller scene may show through.
/// </summary>
internal static class InterfaceMask
{
    private const int Quads = 0x0007;

    // Just inside the near plane, so the quads are never clipped, and nearer than anything the world draws.
    private const float NearestDepth = -0.9999f;

    /// <summary>
    /// Marks the opaque rectangles of both lists, given in window pixels, on a target of <paramref name="targetWidth"/>
    /// × <paramref name="targetHeight"/> pixels stretched over the window, kept <paramref name="inset"/> target pixels
    /// inside their edges.
    /// </summary>
    public static void Draw(IReadOnlyList<DrawCommand> gui, IReadOnlyList<DrawCommand> canvas,
        int windowWidth, int windowHeight, int targetWidth, int targetHeight, float inset)
    {
        if (!AnyOpaque(gui) && !AnyOpaque(canvas))
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.SetTexture(0);
        Rlgl.Begin(Quads);
        var target = new Vector2(targetWidth, targetHeight);
        var scale = target / new Vector2(windowWidth, windowHeight);
        Mark(gui, scale, target, inset);
        Mark(canvas, scale, target, inset);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>Whether the command paints every pixel of its rectangle in a colour nothing shows through.</summary>
    internal static bool IsOpaque(in DrawCommand c) => c.kind == DrawKind.Rect && c.color.a >= 1f && c.rect.width > 0f && c.rect.height > 0f;

    /// <summary>
    /// The parts of an opaque rectangle that are painted whole, in window pixels: for rounded corners the band
    /// between the left and right corners and the band between the top and bottom ones (either may be empty).
    /// </summary>
    private static (Rect Across, Rect Down) Whole(in DrawCommand c)
    {
        var r = c.rect;
        var radius = c.cornerRadius > 0f ? MathF.Min(c.cornerRadius, MathF.Min(r.width, r.height) / 2f) : 0f;
        return (new Rect(r.x + radius, r.y, r.width - 2f * radius, r.height),
            new Rect(r.x, r.y + radius, r.width, r.height - 2f * radius));
    }

    private static bool AnyOpaque(IReadOnlyList<DrawCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            if (IsOpaque(commands[i]))
                return true;
        }
        return false;
    }

    private static void Mark(IReadOnlyList<DrawCommand> commands, Vector2 scale, Vector2 target, float inset)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (!IsOpaque(c))
                continue;
            var (across, down) = Whole(c);
            Quad(across, scale, target, inset);
            Quad(down, scale, target, inset);
        }
    }

    // A rectangle of window pixels as a quad in the target's clip space, which runs from -1 to 1 with y up,
    // shrunk by the inset in target pixels.
    private static void Quad(Rect r, Vector2 scale, Vector2 target, float inset)
    {
        var left = r.x * scale.X + inset;
        var right = r.xMax * scale.X - inset;
        var top = r.y * scale.Y + inset;
        var bottom = r.yMax * scale.Y - inset;
        if (right <= left || bottom <= top)
            return;
        var x0 = 2f * left / target.X - 1f;
        var x1 = 2f * right / target.X - 1f;
        var y0 = 1f - 2f * top / target.Y;
        var y1 = 1f - 2f * bottom / target.Y;
        Rlgl.Vertex3f(x0, y0, NearestDepth);
        Rlgl.Vertex3f(x0, y1, NearestDepth);
        Rlgl.Vertex3f(x1, y1, NearestDepth);
        Rlgl.Vertex3f(x1, y0, NearestDepth);
    }
}
