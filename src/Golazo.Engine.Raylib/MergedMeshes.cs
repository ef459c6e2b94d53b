using System.Numerics;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Small meshes of one shading at a time, moved into world space and tinted on the CPU and drawn together as one
/// mesh per chunk. The software renderer shades an instanced draw's vertices several times slower than a plain
/// draw's, so for many small parts (footballers' limbs) one merged draw is the cheapest. A frame's chunks are all
/// filled first, on the CPU alone, and uploaded and drawn afterwards, one by one.
/// </summary>
internal sealed class MergedMeshes : IDisposable
{
    private const int ChunkVertices = 8192;
    private const int ChunkIndices = ChunkVertices * 3;

    private readonly List<RlMesh> chunks = new();
    private readonly List<(int vertices, int indices)> filled = new();
    private int vertexCount;
    private int indexCount;

    /// <summary>Chunks closed so far this frame; a run of them is drawn by <see cref="Draw"/>.</summary>
    public int Closed { get; private set; }

    /// <summary>Starts a frame: chunks are reused from the first, and none is written twice in a frame.</summary>
    public void Begin()
    {
        Closed = 0;
        vertexCount = 0;
        indexCount = 0;
    }

    /// <summary>Adds a range of a mesh's triangles moved by a world matrix, its vertex colours times a tint; a full chunk is closed and the next one begun.</summary>
    public unsafe void Add(Mesh mesh, SubMesh range, in Matrix4x4 world, Color tint)
    {
        var vertices = mesh.vertices;
        var triangles = mesh.triangles;
        var start = Math.Clamp(range.start, 0, triangles.Length);
        var count = Math.Clamp(range.count, 0, triangles.Length - start) / 3 * 3;
        if (vertices.Length > ChunkVertices || count > ChunkIndices || count == 0)
            return;
        if (vertexCount + vertices.Length > ChunkVertices || indexCount + count > ChunkIndices)
            Close();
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

    /// <summary>Closes the chunk being filled, if anything went into it, so that what is added next starts a new draw.</summary>
    public void Close()
    {
        if (indexCount == 0)
            return;
        while (filled.Count <= Closed)
            filled.Add(default);
        filled[Closed] = (vertexCount, indexCount);
        Closed++;
        vertexCount = 0;
        indexCount = 0;
    }

    /// <summary>Uploads and draws one closed chunk of this frame.</summary>
    public unsafe void Draw(int index, Action<RlMesh> draw)
    {
        var target = chunks[index];
        var (vertices, indices) = filled[index];
        UpdateMeshBuffer(target, 0, target.Vertices, vertices * sizeof(Vector3), 0);
        UpdateMeshBuffer(target, 1, target.TexCoords, vertices * sizeof(Vector2), 0);
        UpdateMeshBuffer(target, 2, target.Normals, vertices * sizeof(Vector3), 0);
        UpdateMeshBuffer(target, 3, target.Colors, vertices * 4, 0);
        UpdateMeshBuffer(target, 6, target.Indices, indices * sizeof(ushort), 0);
        target.VertexCount = vertices;
        target.TriangleCount = indices / 3;
        draw(target);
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

    // Four channels at once, each worked out as (colour × tint) × 255 + ½, clamped and cut to a byte.
    private static void Tint(Color[] source, Span<Color32> target, Color tint)
    {
        var by = new Vector4(tint.r, tint.g, tint.b, tint.a);
        var half = new Vector4(0.5f);
        var most = new Vector4(255f);
        for (var i = 0; i < source.Length; i++)
        {
            var c = source[i];
            var v = Vector4.Clamp(new Vector4(c.r, c.g, c.b, c.a) * by * 255f + half, Vector4.Zero, most);
            target[i] = new Color32((byte)v.X, (byte)v.Y, (byte)v.Z, (byte)v.W);
        }
    }

    public void Dispose()
    {
        foreach (var mesh in chunks)
            UnloadMesh(mesh);
        chunks.Clear();
    }

    // The chunk being filled; a new one is made (and its buffers put on the card) only the first time a frame needs that many.
    private RlMesh Current()
    {
        while (chunks.Count <= Closed)
            chunks.Add(NewChunk());
        return chunks[Closed];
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
