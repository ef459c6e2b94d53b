using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Golazo.Engine.Raylib;

/// <summary>
/// This frame's meshes, grouped by look (colour, texture, texture scale and offset, unlit). Within a
/// look, small meshes are merged in world space into shared chunks and drawn in one call each; large
/// ones (pitches, stands) are drawn one call per object. The groups and their lists are kept from frame
/// to frame, so steady drawing allocates nothing.
/// </summary>
internal sealed class MeshBatches : IDisposable
{
    /// <summary>Meshes up to this many vertices are merged on the CPU; bigger ones are drawn on their own.</summary>
    private const int SmallMesh = 2048;
    private const int EmptyFramesBeforeDrop = 120;

    private readonly record struct Look(Texture2D? texture, Color color, Vector2 scale, Vector2 offset, bool unlit, bool cutout);

    private readonly record struct Item(Mesh mesh, int subMesh, Matrix4x4 world);

    // Room for every part of a match's 23 figures in one look from the start, so that lists do not grow (and
    // allocate) frame after frame as figures come into view.
    private sealed class Group
    {
        public readonly List<Item> small = new(512);
        public readonly List<Item> large = new(16);
        public int lastUsed;

        public bool IsEmpty => small.Count == 0 && large.Count == 0;
    }

    private readonly Dictionary<Look, Group> groups = new();
    private readonly List<Look> dropped = new(64);
    // Room for every look of a scene: the fly-over's looks drop out after the kick-off without the stack growing.
    private readonly Stack<Group> spare = new(64);
    private readonly MergedMeshes merged = new();
    private readonly Action<RlMesh> drawMerged;
    private RlMaterial current;

    public MeshBatches() => drawMerged = DrawMerged;

    /// <summary>Draw calls made by the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles drawn by the last <see cref="Draw"/>.</summary>
    public int Triangles { get; private set; }

    public void Add(Mesh mesh, int subMesh, Material material, in Matrix4x4 localToWorld, int frame)
    {
        var look = new Look(material.mainTexture, material.color, material.mainTextureScale, material.mainTextureOffset, material.unlit, material.cutout);
        if (!groups.TryGetValue(look, out var group))
        {
            group = spare.Count > 0 ? spare.Pop() : new Group();
            groups[look] = group;
        }
        (mesh.vertices.Length <= SmallMesh ? group.small : group.large).Add(new Item(mesh, subMesh, localToWorld));
        group.lastUsed = frame;
    }

    /// <summary>Draws the opaque groups and empties them; <see cref="DrawSeeThrough"/> follows in the same frame.</summary>
    public void DrawOpaque(LitShaders shaders, RlMaterial material, GpuMeshes meshes, GpuTextures textures, int frame)
    {
        DrawCalls = 0;
        Triangles = 0;
        merged.Begin();
        DrawPass(opaque: true, shaders, material, meshes, textures, frame);
    }

    /// <summary>Draws the see-through groups over what is drawn so far and empties them for the next frame.</summary>
    public void DrawSeeThrough(LitShaders shaders, RlMaterial material, GpuMeshes meshes, GpuTextures textures, int frame)
    {
        DrawPass(opaque: false, shaders, material, meshes, textures, frame);
        foreach (var (look, group) in groups)
        {
            if (group.IsEmpty && frame - group.lastUsed > EmptyFramesBeforeDrop)
                dropped.Add(look);
        }
        foreach (var look in dropped)
        {
            spare.Push(groups[look]);
            groups.Remove(look);
        }
        dropped.Clear();
    }

    public void Dispose() => merged.Dispose();

    public static Raylib_cs.Color ToRaylib(Color c)
    {
        var b = Color32.From(c);
        return new Raylib_cs.Color(b.r, b.g, b.b, b.a);
    }

    private unsafe void DrawPass(bool opaque, LitShaders shaders, RlMaterial material, GpuMeshes meshes, GpuTextures textures, int frame)
    {
        foreach (var (look, group) in groups)
        {
            if (group.IsEmpty || look.color.a < 0.999f == opaque)
                continue;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(look.color);
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(look.texture, frame);
            var shader = shaders.For(look.texture is not null, look.cutout);
            material.Shader = shader.Shader;
            shader.SetSurface(look.scale, look.offset, look.unlit);
            current = material;
            foreach (var item in group.small)
            {
                var range = item.mesh.GetSubMesh(item.subMesh);
                merged.Add(item.mesh, range, item.world, drawMerged);
                Triangles += range.count / 3;
            }
            merged.Flush(drawMerged);
            foreach (var item in group.large)
            {
                var world = Matrix4x4.Transpose(item.world);
                foreach (var piece in meshes.Get(item.mesh, item.subMesh, frame))
                {
                    DrawMesh(piece, material, world);
                    DrawCalls++;
                    Triangles += piece.TriangleCount;
                }
            }
            group.small.Clear();
            group.large.Clear();
        }
    }

    private void DrawMerged(RlMesh mesh)
    {
        DrawMesh(mesh, current, Matrix4x4.Identity);
        DrawCalls++;
    }
}
