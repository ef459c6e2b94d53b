using System.Numerics;
using Raylib_cs;

namespace Golazo.Engine.Raylib;

/// <summary>
/// The sky's gradient, from its top colour at the top of the picture to the horizon colour at the bottom, drawn
/// as one quad just inside the camera's far plane after the opaque world: the depth test then leaves every pixel
/// the world covers alone, so the software renderer shades only the sky that shows.
/// </summary>
internal static class FarSky
{
    private const int Quads = 0x0007;

    // Of the far plane's distance: far enough to lie behind everything drawn, near enough to pass the depth test.
    private const float Depth = 0.99f;

    /// <summary>Draws the sky; call inside the world's 3D mode, after the opaque meshes.</summary>
    public static void Draw(Camera camera, float aspect, Raylib_cs.Color top, Raylib_cs.Color horizon)
    {
        var t = camera.transform;
        var distance = camera.farClipPlane * Depth;
        var halfHeight = distance * MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var centre = t.position + t.forward * distance;
        var up = t.up * halfHeight;
        var right = t.right * (halfHeight * aspect);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(0);
        Rlgl.Begin(Quads);
        Corner(centre + up - right, top);
        Corner(centre - up - right, horizon);
        Corner(centre - up + right, horizon);
        Corner(centre + up + right, top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector3 p, Raylib_cs.Color colour)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
