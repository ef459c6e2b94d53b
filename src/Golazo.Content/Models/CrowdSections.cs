using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// One stand's crowd as cards: every row of spectators is a strip of the painted crowd, cut along the
/// stand into sections of about 12 m. A section is its own small mesh, one card per row, and its own
/// swaying group: the window host skips the sections the camera cannot see and draws the rest together.
/// </summary>
internal sealed class CrowdSections
{
    private const float SectionMetres = 12f;

    private readonly List<Row> rows = new();

    /// <summary>
    /// One row's card in the stand's frame <paramref name="place"/> (x along the row, centred; y up;
    /// −z facing the pitch): <paramref name="length"/> long from <paramref name="bottom"/> to
    /// <paramref name="top"/> at depth <paramref name="z"/>, showing a strip of the crowd texture from
    /// <paramref name="start"/> (in texture lengths).
    /// </summary>
    public readonly record struct Row(Matrix4x4 place, float length, float bottom, float top, float z, int strip, float start);

    public void Add(in Row row) => rows.Add(row);

    /// <summary>Builds the sections as children of the wave's object, one renderer each, all in <paramref name="material"/>.</summary>
    public void AddTo(CrowdWave wave, Material material, float standLength)
    {
        if (rows.Count == 0)
            return;
        var sections = Math.Max(1, (int)(standLength / SectionMetres));
        for (var k = 0; k < sections; k++)
        {
            var data = new MeshData();
            foreach (var row in rows)
                Card(data, row, k / (float)sections, (k + 1) / (float)sections);
            var name = $"Crowd{wave.groups.Count + 1}";
            var go = new GameObject(name, wave.transform);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = data.ToMesh(name);
            renderer.material = material;
            wave.groups.Add(go.transform);
        }
    }

    // The part of a row between two fractions of its length.
    private static void Card(MeshData data, Row row, float from, float to)
    {
        var x0 = (from - 0.5f) * row.length;
        var x1 = (to - 0.5f) * row.length;
        var place = row.place;
        Vector3 At(float x, float y) => Vector3.Transform(new Vector3(x, y, row.z), place);
        var normal = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, place));
        var first = data.vertices.Count;
        data.Quad(At(x0, row.bottom), At(x1, row.bottom), At(x1, row.top), At(x0, row.top), normal);
        var (v0, v1) = CrowdTexture.StripRows(row.strip);
        var u0 = row.start + x0 / CrowdTexture.StripMetres;
        var u1 = row.start + x1 / CrowdTexture.StripMetres;
        data.uv[first] = new Vector2(u0, v1);
        data.uv[first + 1] = new Vector2(u1, v1);
        data.uv[first + 2] = new Vector2(u1, v0);
        data.uv[first + 3] = new Vector2(u0, v0);
    }
}
