using Raylib_cs;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Clears the colour, depth and stencil of the picture being drawn. The library clears colour and depth only,
/// which keeps the stencil: the software renderer then reads, masks and writes back every depth-and-stencil
/// word instead of filling them, about a seventh of its pixel work in the fly-over. Nothing draws with the
/// stencil, so clearing it too costs nothing and lets the renderer fill. Where the system's OpenGL library
/// cannot be found, the library's own clear is used.
/// </summary>
internal static unsafe class FrameClear
{
    private const uint ColourDepthAndStencil = 0x4000 | 0x0100 | 0x0400;

    public static void To(Raylib_cs.Color colour)
    {
        if (SystemGl.Clear == null)
        {
            Raylib_cs.Raylib.ClearBackground(colour);
            return;
        }
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        SystemGl.Clear(ColourDepthAndStencil);
    }
}
