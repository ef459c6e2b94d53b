using System.Numerics;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Small meshes of one shading at a time, moved into world space and tinted on the CPU and drawn together as one
/// mesh per chunk. The software renderer shades an instanced draw's vertices several times slower than a plain
/// draw's, so for many small parts (footballers' limbs) one merged draw is the cheapest.
/// </summary>
internal sealed class MergedMeshes : IDisposable
{
    private const int ChunkVertices = 8192;
    private const int ChunkIndices = ChunkVertices * 3;

    private readonly List<RlMesh> chunks = new();
    private int chunk;
    private int vertexCount;
    private int indexCount;

    /// <summary>
    /// Starts a frame: chunks are reused from the first. Each flush moves on to a fresh chunk, so no
    /// buffer is rewritten while a draw of this frame still reads it.
    /// </summary>
    public void Begin()
    {
        chunk = 0;
        vertexCount = 0;
        indexCount = 0;
    }

    /// <summary>
    /// Adds a range of a mesh's triangles moved by a world matrix, its vertex colours times a tint; flushes a full
    /// chunk through the draw callback.
    /// </summary>
    public unsafe void Add(Mesh mesh, SubMesh range, in Matrix4x4 world, Color tint, Action<RlMesh> draw)
    {
        var vertices = mesh.vertices;
        var triangles = mesh.triangles;
        var start = Math.Clamp(range.start, 0, triangles.Length);
        var count = Math.Clamp(range.count, 0, triangles.Length - start) / 3 * 3;
        if (vertices.Length > ChunkVertices || count > ChunkIndices || count == 0)
            return;
        if (vertexCount + vertices.Length > ChunkVertices || indexCount + count > ChunkIndices)
            Flush(draw);
        var target = Current();
        var positions = target.VerticesAs<Vector3>();
        var normals = target.NormalsAs<Vector3>();
        var uv = target.TexCoordsAs<Vector2>();
        var colors = target.ColorsAs<Color32>();
        var indices = target.IndicesAs<ushort>();
        var n = vertices.Length;
        var move = world;
        Place(vertices, positions.Slice(vertexCount, n), move);
        if (mesh.normals.Length == n)
            Turn(mesh.normals, normals.Slice(vertexCount, n), move);
        else
            normals.Slice(vertexCount, n).Fill(Vector3.UnitY);
        if (mesh.uv.Length == n)
            mesh.uv.CopyTo(uv.Slice(vertexCount, n));
        else
            uv.Slice(vertexCount, n).Clear();
        if (mesh.colors.Length == n)
            Tint(mesh.colors, colors.Slice(vertexCount, n), tint);
        else
            colors.Slice(vertexCount, n).Fill(Color32.From(tint));
        for (var i = 0; i < count; i++)
            indices[indexCount + i] = (ushort)(vertexCount + triangles[start + i]);
        vertexCount += vertices.Length;
        indexCount += count;
    }

    private static void Place(Vector3[] source, Span<Vector3> target, Matrix4x4 world)
    {
        for (var i = 0; i < source.Length; i++)
            target[i] = Vector3.Transform(source[i], world);
    }

    private static void Turn(Vector3[] source, Span<Vector3> target, Matrix4x4 world)
    {
        for (var i = 0; i < source.Length; i++)
            target[i] = Vector3.TransformNormal(source[i], world);
    }

    private static void Tint(Color[] source, Span<Color32> target, Color tint)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var c = source[i];
            target[i] = new Color32(ToByte(c.r * tint.r), ToByte(c.g * tint.g), ToByte(c.b * tint.b), ToByte(c.a * tint.a));
        }
    }

    private static byte ToByte(float f) => (byte)Math.Clamp(f * 255f + 0.5f, 0f, 255f);

    /// <summary>Uploads and draws what has been added since the last flush.</summary>
    public unsafe void Flush(Action<RlMesh> draw)
    {
        if (indexCount == 0)
            return;
        var target = Current();
        UpdateMeshBuffer(target, 0, target.Vertices, vertexCount * sizeof(Vector3), 0);
        UpdateMeshBuffer(target, 1, target.TexCoords, vertexCount * sizeof(Vector2), 0);
        UpdateMeshBuffer(target, 2, target.Normals, vertexCount * sizeof(Vector3), 0);
        UpdateMeshBuffer(target, 3, target.Colors, vertexCount * 4, 0);
        UpdateMeshBuffer(target, 6, target.Indices, indexCount * sizeof(ushort), 0);
        target.VertexCount = vertexCount;
        target.TriangleCount = indexCount / 3;
        draw(target);
        chunk++;
        vertexCount = 0;
        indexCount = 0;
    }

    public void Dispose()
    {
        foreach (var mesh in chunks)
            UnloadMesh(mesh);
        chunks.Clear();
    }

    private RlMesh Current()
    {
        while (chunks.Count <= chunk)
            chunks.Add(NewChunk());
        return chunks[chunk];
    }

    private static RlMesh NewChunk()
    {
        var mesh = new RlMesh(ChunkVertices, ChunkIndices / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        UploadMesh(ref mesh, true);
        return mesh;
    }
}
