/*
 * Gathers vertex attributes in parallel lists, with triangles as index triples into them, then
 * copies everything into a mesh. Add and Triangle append without checks, Quad builds on both, and
 * ToMesh comes last because later additions do not reach the mesh.
 */
using System.Numerics;

namespace Golazo.Engine;

/// <summary>Growing vertex and triangle lists that the mesh builders fill before making a <see cref="Mesh"/>.</summary>
internal sealed class MeshData
{
    public readonly List<Vector3> vertices = new();
    public readonly List<Vector3> normals = new();
    public readonly List<Vector2> uv = new();
    /// <summary>
    /// Add leaves this list alone, so a caller that wants colours must append one per vertex; on
    /// any count mismatch ToMesh passes on none.
    /// </summary>
    public readonly List<Color> colors = new();
    public readonly List<int> triangles = new();

    public int Add(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        vertices.Add(position);
        normals.Add(normal);
        uv.Add(texCoord);
        return vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>A flat four-cornered face; corners in order around it, turned so it faces along <paramref name="normal"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var i = Add(a, normal, new Vector2(0, 1));
        Add(b, normal, new Vector2(1, 1));
        Add(c, normal, new Vector2(1, 0));
        Add(d, normal, new Vector2(0, 0));
        // The corner order's own normal is compared with the wanted one, and a negative dot swaps
        // two indices per triangle. Corners (-1,-1,0), (1,-1,0), (1,1,0) give a cross product of
        // (0,0,4); against a normal of -z the dot is -4, so the second branch runs.
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) >= 0f)
        {
            Triangle(i, i + 1, i + 2);
            Triangle(i, i + 2, i + 3);
        }
        else
        {
            Triangle(i, i + 2, i + 1);
            Triangle(i, i + 3, i + 2);
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = vertices.ToArray(),
            normals = normals.ToArray(),
            uv = uv.ToArray(),
            colors = colors.Count == vertices.Count ? colors.ToArray() : [],
            triangles = triangles.ToArray(),
        };
        mesh.Apply();
        return mesh;
    }
}
