using System.Numerics;

namespace Golazo.Engine;

/// <summary>A range of a mesh's triangle indices: the first index and how many (a multiple of 3).</summary>
public readonly record struct SubMesh(int start, int count);

/// <summary>
/// Triangle mesh data made by content code. Front faces wind clockwise seen from outside, in the
/// left-handed world; the window host uploads a mesh once (and again when its version grows).
/// </summary>
public sealed class Mesh
{
    public Mesh(string name) => this.name = name;

    public string name { get; }
    public Vector3[] vertices { get; set; } = [];
    public Vector3[] normals { get; set; } = [];
    public Vector2[] uv { get; set; } = [];

    /// <summary>Optional per-vertex colours (multiplied with the material colour); empty for none.</summary>
    public Color[] colors { get; set; } = [];

    public int[] triangles { get; set; } = [];

    /// <summary>
    /// Ranges of <see cref="triangles"/> drawn each with its own material slot of a <see cref="MeshRenderer"/>;
    /// empty for one part holding every triangle.
    /// </summary>
    public SubMesh[] subMeshes { get; set; } = [];

    public int subMeshCount => Math.Max(1, subMeshes.Length);

    /// <summary>The i-th part's range of triangle indices.</summary>
    public SubMesh GetSubMesh(int index) => subMeshes.Length == 0 ? new SubMesh(0, triangles.Length) : subMeshes[index];

    /// <summary>Grows when the data changes, so the host knows to upload it again.</summary>
    public int version { get; private set; }

    public Bounds bounds { get; private set; }

    /// <summary>Call after changing the arrays: recomputes the bounds and marks the mesh for upload.</summary>
    public void Apply()
    {
        if (vertices.Length > 0)
        {
            var min = vertices[0];
            var max = vertices[0];
            foreach (var v in vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            bounds = Bounds.FromMinMax(min, max);
        }
        version++;
    }

    public override string ToString() => name;
}
