using System.Numerics;

namespace Golazo.Engine;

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
