using System.Numerics;

namespace Golazo.Engine.Raylib;

/// <summary>The six planes of a camera's view, for skipping what it cannot see.</summary>
internal struct ViewFrustum
{
    private Vector4 left, right, bottom, top, near, far;

    public static ViewFrustum Of(Camera camera)
    {
        var m = camera.worldToCameraMatrix * camera.projectionMatrix;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new ViewFrustum
        {
            left = Normalised(w + x),
            right = Normalised(w - x),
            bottom = Normalised(w + y),
            top = Normalised(w - y),
            near = Normalised(z),
            far = Normalised(w - z),
        };
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public readonly bool Sees(Vector3 centre, float radius) =>
        Side(left, centre) > -radius && Side(right, centre) > -radius && Side(bottom, centre) > -radius &&
        Side(top, centre) > -radius && Side(near, centre) > -radius && Side(far, centre) > -radius;

    /// <summary>Whether a mesh drawn with a world matrix may be seen: its bounds' sphere against the planes.</summary>
    public readonly bool Sees(Mesh mesh, in Matrix4x4 world)
    {
        var bounds = mesh.bounds;
        var centre = Vector3.Transform(bounds.center, world);
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return Sees(centre, bounds.extents.Length() * scale);
    }

    private static float Side(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    private static Vector4 Normalised(Vector4 plane) => plane / new Vector3(plane.X, plane.Y, plane.Z).Length();
}
