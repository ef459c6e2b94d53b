/*
 * Turns engine meshes into library meshes ready to draw. A lookup with the current frame number
 * finds the mesh's entry, rebuilds all its sub-meshes if the stored version differs, and stamps
 * the entry as used. Building renumbers each sub-mesh's triangles into pieces with their own small
 * vertex lists, then copies and uploads each piece. The cache owns the pieces it hands out, so
 * callers must not unload them or keep them past a later lookup, cleanup or disposal.
 */
using System.Numerics;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Golazo.Engine.Raylib;

/// <summary>
/// The meshes on the graphics card: each engine mesh is uploaded on first use and again when its
/// version grows, split into pieces of at most 65 535 vertices (the library's index size), and freed
/// once it has not been drawn for a while or when the host closes.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    /// <summary>
    /// A full piece uses indices 0 to 65,534, so each one fits a ushort.
    /// </summary>
    private const int MaxVertices = ushort.MaxValue;
    private const int UnusedFramesBeforeFree = 600;

    private sealed class Entry
    {
        public RlMesh[][] parts = [];
        /// <summary>
        /// Starts at -1 so that a new entry differs from a mesh at version 0 and is uploaded by the
        /// same path as a changed one.
        /// </summary>
        public int version = -1;
        public int lastUsed;
    }

    /// <summary>
    /// Keyed by object identity: two meshes with equal contents get separate entries.
    /// </summary>
    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    // Sized for a scene change's worth of meshes falling out of use, so that the checks in play allocate nothing.
    private readonly List<Mesh> stale = new(64);

    public int Count => entries.Count;

    /// <summary>The uploaded pieces of one sub-mesh.</summary>
    public RlMesh[] Get(Mesh mesh, int subMesh, int frame)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            entries[mesh] = entry;
        }
        if (entry.version != mesh.version)
        {
            Free(entry);
            entry.parts = new RlMesh[mesh.subMeshCount][];
            for (var i = 0; i < entry.parts.Length; i++)
                entry.parts[i] = Upload(mesh, mesh.GetSubMesh(i));
            entry.version = mesh.version;
        }
        entry.lastUsed = frame;
        return entry.parts[Math.Clamp(subMesh, 0, entry.parts.Length - 1)];
    }

    /// <summary>Frees the meshes that have not been drawn lately.</summary>
    public void FreeUnused(int frame)
    {
        foreach (var (mesh, entry) in entries)
        {
            // A mesh last used in frame 1000 is kept through frame 1600 and freed at 1601.
            if (frame - entry.lastUsed > UnusedFramesBeforeFree)
                stale.Add(mesh);
        }
        foreach (var mesh in stale)
        {
            Free(entries[mesh]);
            entries.Remove(mesh);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Free(entry);
        entries.Clear();
    }

    private static void Free(Entry entry)
    {
        foreach (var part in entry.parts)
        {
            foreach (var piece in part)
                UnloadMesh(piece);
        }
        entry.parts = [];
    }

    private static RlMesh[] Upload(Mesh mesh, SubMesh range)
    {
        var pieces = new List<RlMesh>();
        var triangles = mesh.triangles;
        var remap = new Dictionary<int, int>();
        var order = new List<int>();
        var indices = new List<int>();
        var start = Math.Clamp(range.start, 0, triangles.Length);
        var end = Math.Clamp(range.start + range.count, start, triangles.Length);
        // Only whole triangles are taken: a range of 7 indices gives two triangles and its last
        // index is ignored.
        for (var t = start; t + 2 < end; t += 3)
        {
            // A triangle adds at most three vertices, so the piece is closed beforehand and no
            // triangle is split between pieces.
            if (order.Count + 3 > MaxVertices)
                Flush();
            for (var k = 0; k < 3; k++)
            {
                var source = triangles[t + k];
                // Shared vertices are stored once per piece: triangles 10, 11, 12 and 12, 11, 13
                // give the order 10, 11, 12, 13 and the indices 0, 1, 2, 2, 1, 3.
                if (!remap.TryGetValue(source, out var local))
                {
                    local = order.Count;
                    remap[source] = local;
                    order.Add(source);
                }
                indices.Add(local);
            }
        }
        Flush();
        return pieces.ToArray();

        void Flush()
        {
            // An empty range reaches here with no indices, so it yields no pieces.
            if (indices.Count > 0)
                pieces.Add(UploadPiece(mesh, order, indices));
            remap.Clear();
            order.Clear();
            indices.Clear();
        }
    }

    private static unsafe RlMesh UploadPiece(Mesh mesh, List<int> order, List<int> indices)
    {
        var m = new RlMesh(order.Count, indices.Count / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        // Colours are used only when there is exactly one per vertex; otherwise the piece has no
        // colour array.
        var hasColors = mesh.colors.Length == mesh.vertices.Length;
        if (hasColors)
            m.AllocColors();
        var positions = m.VerticesAs<Vector3>();
        var normals = m.NormalsAs<Vector3>();
        var uv = m.TexCoordsAs<Vector2>();
        for (var i = 0; i < order.Count; i++)
        {
            var source = order[i];
            positions[i] = mesh.vertices[source];
            // Vertices beyond the end of the normals point straight up, and those beyond the
            // texture coordinates get zero.
            normals[i] = source < mesh.normals.Length ? mesh.normals[source] : Vector3.UnitY;
            uv[i] = source < mesh.uv.Length ? mesh.uv[source] : Vector2.Zero;
        }
        if (hasColors)
        {
            var colors = m.ColorsAs<byte>();
            for (var i = 0; i < order.Count; i++)
            {
                var c = Color32.From(mesh.colors[order[i]]);
                colors[i * 4] = c.r;
                colors[i * 4 + 1] = c.g;
                colors[i * 4 + 2] = c.b;
                colors[i * 4 + 3] = c.a;
            }
        }
        var index = m.IndicesAs<ushort>();
        for (var i = 0; i < indices.Count; i++)
            index[i] = (ushort)indices[i];
        // Upload writes the buffer ids into m, so it must come before the struct is returned by
        // value; false marks the buffers as static.
        UploadMesh(ref m, false);
        return m;
    }
}
