using System.Numerics;

namespace Golazo.Engine;

/// <summary>One mesh placed into a merged mesh, with the colour its vertices take.</summary>
public readonly record struct MeshPiece(Mesh mesh, Matrix4x4 transform, Color color);

/// <summary>
/// Procedural meshes for content code: all centred on the origin, in metres, with normals, texture
/// coordinates and front faces wound clockwise seen from outside (the left-handed world's rule).
/// </summary>
public static class MeshBuilder
{
    /// <summary>A box of the given full size with a hard edge at every face.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var data = new MeshData();
        var h = size * 0.5f;
        Face(data, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(data, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h);
        Face(data, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(data, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h);
        Face(data, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h);
        Face(data, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        return data.ToMesh(name);
    }

    /// <summary>A flat rectangle on y = 0 facing up; texture v runs from the far (+z) edge to the near one.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1, string name = "Plane")
    {
        var n = Math.Max(1, subdivisions);
        var data = new MeshData();
        for (var row = 0; row <= n; row++)
        {
            for (var col = 0; col <= n; col++)
            {
                var u = col / (float)n;
                var v = row / (float)n;
                data.Add(new Vector3((u - 0.5f) * width, 0f, (0.5f - v) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }
        for (var row = 0; row < n; row++)
        {
            for (var col = 0; col < n; col++)
            {
                var a = row * (n + 1) + col;
                var below = a + n + 1;
                data.Triangle(a, a + 1, below + 1);
                data.Triangle(a, below + 1, below);
            }
        }
        return data.ToMesh(name);
    }

    /// <summary>A rectangle in the xy plane facing −z, towards a camera that looks along +z.</summary>
    public static Mesh Quad(float width, float height, string name = "Quad")
    {
        var data = new MeshData();
        var w = width * 0.5f;
        var h = height * 0.5f;
        data.Quad(new(-w, -h, 0), new(w, -h, 0), new(w, h, 0), new(-w, h, 0), -Vector3.UnitZ);
        return data.ToMesh(name);
    }

    public static Mesh Sphere(float radius, int segments = 16, int rings = 10, string name = "Sphere")
    {
        var profile = new Vector2[Math.Max(2, rings) + 1];
        for (var i = 0; i < profile.Length; i++)
        {
            var angle = MathF.PI * (i / (float)(profile.Length - 1) - 0.5f);
            profile[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        profile[0].X = 0f;
        profile[^1].X = 0f;
        return Lathe(profile, segments, name);
    }

    /// <summary>A capsule standing along y; <paramref name="height"/> is the whole length, caps included.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int capRings = 4, string name = "Capsule")
    {
        var rings = Math.Max(1, capRings);
        var half = Math.Max(0f, height * 0.5f - radius);
        var profile = new List<Vector2>();
        for (var i = 0; i <= rings; i++)
        {
            var angle = -MathF.PI * 0.5f + MathF.PI * 0.5f * i / rings;
            profile.Add(new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius - half));
        }
        for (var i = 0; i <= rings; i++)
        {
            var angle = MathF.PI * 0.5f * i / rings;
            profile.Add(new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius + half));
        }
        profile[0] = new Vector2(0f, profile[0].Y);
        profile[^1] = new Vector2(0f, profile[^1].Y);
        return Lathe(profile.ToArray(), segments, name);
    }

    /// <summary>A closed cylinder standing along y, centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, string name = "Cylinder")
    {
        var h = height * 0.5f;
        Vector2[] profile = [new(0, -h), new(radius, -h), new(radius, -h), new(radius, h), new(radius, h), new(0, h)];
        return Lathe(profile, segments, name);
    }

    /// <summary>
    /// A surface of revolution about y. Each profile point is (radius, height), listed from bottom to top;
    /// a point given twice in a row makes a hard edge there.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments = 16, string name = "Lathe")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(profile.Count, 2);
        var s = Math.Max(3, segments);
        var data = new MeshData();
        for (var k = 0; k < profile.Count; k++)
        {
            var n2 = ProfileNormal(profile, k);
            var v = k / (float)(profile.Count - 1);
            for (var i = 0; i <= s; i++)
            {
                var angle = MathF.Tau * i / s;
                var (sin, cos) = MathF.SinCos(angle);
                var p = profile[k];
                data.Add(new Vector3(p.X * cos, p.Y, p.X * sin), Vector3.Normalize(new Vector3(n2.X * cos, n2.Y, n2.X * sin)), new Vector2(i / (float)s, 1f - v));
            }
        }
        for (var k = 0; k + 1 < profile.Count; k++)
        {
            if (profile[k] == profile[k + 1])
                continue;
            // A point on the axis is the same point all the way round: the half of each quad with two corners there
            // has no area, and is left out rather than sent to the renderer.
            var bottomOnAxis = profile[k].X == 0f;
            var topOnAxis = profile[k + 1].X == 0f;
            for (var i = 0; i < s; i++)
            {
                var a = k * (s + 1) + i;
                var d = a + s + 1;
                if (!topOnAxis)
                    data.Triangle(a, d, d + 1);
                if (!bottomOnAxis)
                    data.Triangle(a, d + 1, a + 1);
            }
        }
        return data.ToMesh(name);
    }

    /// <summary>
    /// A flat outline in the xy plane (either winding, convex or not) pulled out to a prism along z,
    /// from −depth/2 to +depth/2, with hard edges.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, string name = "Extrusion")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(outline.Count, 3);
        var points = outline.ToList();
        if (SignedArea(points) < 0f)
            points.Reverse();
        var data = new MeshData();
        var zf = -depth * 0.5f;
        var zb = depth * 0.5f;
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            var edge = q - p;
            if (edge.LengthSquared() < 1e-12f)
                continue;
            var normal = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0f));
            data.Quad(new(p, zf), new(q, zf), new(q, zb), new(p, zb), normal);
        }
        var caps = Triangulate(points);
        Cap(data, points, caps, zf, -Vector3.UnitZ);
        Cap(data, points, caps, zb, Vector3.UnitZ);
        return data.ToMesh(name);
    }

    /// <summary>Merges meshes into one, each moved by its transform and coloured through vertex colours.</summary>
    public static Mesh Merge(IReadOnlyList<MeshPiece> pieces, string name = "Merged")
    {
        var data = new MeshData();
        foreach (var piece in pieces)
        {
            var offset = data.vertices.Count;
            var m = piece.mesh;
            var flips = piece.transform.GetDeterminant() < 0f;
            for (var i = 0; i < m.vertices.Length; i++)
            {
                var normal = i < m.normals.Length ? Vector3.Normalize(Vector3.TransformNormal(m.normals[i], NormalMatrix(piece.transform))) : Vector3.UnitY;
                data.Add(Vector3.Transform(m.vertices[i], piece.transform), normal, i < m.uv.Length ? m.uv[i] : Vector2.Zero);
                data.colors.Add(i < m.colors.Length ? m.colors[i] * piece.color : piece.color);
            }
            for (var t = 0; t < m.triangles.Length; t += 3)
            {
                if (flips)
                    data.Triangle(offset + m.triangles[t], offset + m.triangles[t + 2], offset + m.triangles[t + 1]);
                else
                    data.Triangle(offset + m.triangles[t], offset + m.triangles[t + 1], offset + m.triangles[t + 2]);
            }
        }
        return data.ToMesh(name);
    }

    private static void Face(MeshData data, Vector3 normal, Vector3 u, Vector3 v, Vector3 half)
    {
        var c = normal * half;
        var du = u * half;
        var dv = v * half;
        data.Quad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, normal);
    }

    private static Vector2 ProfileNormal(IReadOnlyList<Vector2> profile, int k)
    {
        var previous = k > 0 && profile[k - 1] != profile[k] ? profile[k - 1] : profile[k];
        var next = k + 1 < profile.Count && profile[k + 1] != profile[k] ? profile[k + 1] : profile[k];
        var tangent = next - previous;
        if (tangent.LengthSquared() < 1e-12f)
            return Vector2.UnitY;
        return Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 m) =>
        Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;

    private static void Cap(MeshData data, List<Vector2> points, List<int> triangles, float z, Vector3 normal)
    {
        var offset = data.vertices.Count;
        foreach (var p in points)
            data.Add(new Vector3(p, z), normal, p);
        var facingBack = normal.Z > 0f;
        for (var t = 0; t < triangles.Count; t += 3)
        {
            if (facingBack)
                data.Triangle(offset + triangles[t], offset + triangles[t + 1], offset + triangles[t + 2]);
            else
                data.Triangle(offset + triangles[t], offset + triangles[t + 2], offset + triangles[t + 1]);
        }
    }

    private static float SignedArea(List<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area * 0.5f;
    }

    /// <summary>Ear clipping of a counter-clockwise simple polygon; returns index triples, counter-clockwise.</summary>
    private static List<int> Triangulate(List<Vector2> points)
    {
        var result = new List<int>();
        var remaining = Enumerable.Range(0, points.Count).ToList();
        var guard = remaining.Count * remaining.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            for (var i = 0; i < remaining.Count; i++)
            {
                var a = remaining[(i + remaining.Count - 1) % remaining.Count];
                var b = remaining[i];
                var c = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, a, b, c))
                    continue;
                result.AddRange([a, b, c]);
                remaining.RemoveAt(i);
                break;
            }
        }
        if (remaining.Count == 3)
            result.AddRange(remaining);
        return result;
    }

    private static bool IsEar(List<Vector2> points, List<int> remaining, int a, int b, int c)
    {
        var pa = points[a];
        var pb = points[b];
        var pc = points[c];
        if (Cross(pb - pa, pc - pa) <= 0f)
            return false;
        foreach (var j in remaining)
        {
            if (j != a && j != b && j != c && Inside(points[j], pa, pb, pc))
                return false;
        }
        return true;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
