using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Golazo.Engine.Raylib;

/// <summary>
/// The one place where the game's left-handed world meets the graphics library's right-handed one:
/// the camera is mirrored in z and the mirror is put back on top of the view, so everything is drawn
/// in world coordinates; mirroring turns the winding over, so the culled face flips while the world draws.
/// </summary>
internal static class WorldMirror
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>The library camera that sees what the game camera sees, once the mirror is applied.</summary>
    public static Camera3D CameraOf(Camera camera)
    {
        var t = camera.transform;
        var position = t.position;
        return new Camera3D(Flip(position), Flip(position + t.forward), Flip(t.up), camera.fieldOfView, CameraProjection.Perspective);
    }

    /// <summary>Starts drawing in world coordinates through the camera.</summary>
    public static void Begin(Camera camera)
    {
        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        BeginMode3D(CameraOf(camera));
        Rlgl.MultMatrixf(MirrorZ);
        Rlgl.SetCullFace(CullFront);
    }

    public static void End()
    {
        EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }
}
