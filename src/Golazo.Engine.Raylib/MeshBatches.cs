using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Golazo.Engine.Raylib;

/// <summary>
/// This frame's meshes, grouped by look (colour, texture, texture scale and offset, unlit). Small meshes
/// are merged in world space into shared chunks, their look's colour put into their vertices, and drawn in
/// one call each: per look when textured or see-through, across every colour when opaque and untextured.
/// Large ones (pitches, stands) are drawn one call per object. The groups and their lists are kept from
/// frame to frame, so steady drawing allocates nothing.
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

    // Opaque surfaces without a texture share one merged stream per lit or unlit shading, whatever their colour: the
    // colour goes into the merged vertices, so a match's many kits, skins and stands take a few draw calls, not one each.
    // Textured and see-through surfaces keep a stream per look, see-through ones in the groups' order.
    private void DrawPass(bool opaque, LitShaders shaders, RlMaterial material, GpuMeshes meshes, GpuTextures textures, int frame)
    {
        foreach (var (look, group) in groups)
        {
            if (group.IsEmpty || look.color.a < 0.999f == opaque)
                continue;
            if (group.large.Count > 0)
            {
                Use(shaders, material, look, look.color, textures, frame);
                DrawLarge(group, material, meshes, frame);
            }
            if (!opaque || look.texture is not null)
            {
                Use(shaders, material, look, Color.white, textures, frame);
                Merge(group, look.color);
                merged.Flush(drawMerged);
                group.small.Clear();
            }
        }
        if (opaque)
        {
            DrawShared(unlit: false, shaders, material, textures, frame);
            DrawShared(unlit: true, shaders, material, textures, frame);
        }
    }

    private void DrawShared(bool unlit, LitShaders shaders, RlMaterial material, GpuTextures textures, int frame)
    {
        var shading = new Look(null, Color.white, Vector2.One, Vector2.Zero, unlit, cutout: false);
        Use(shaders, material, shading, Color.white, textures, frame);
        foreach (var (look, group) in groups)
        {
            if (look.texture is not null || look.unlit != unlit || look.color.a < 0.999f || group.small.Count == 0)
                continue;
            Merge(group, look.color);
            group.small.Clear();
        }
        merged.Flush(drawMerged);
    }

    private unsafe void Use(LitShaders shaders, RlMaterial material, in Look look, Color color, GpuTextures textures, int frame)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(look.texture, frame);
        var shader = shaders.For(look.texture is not null, look.cutout);
        material.Shader = shader.Shader;
        shader.SetSurface(look.scale, look.offset, look.unlit);
        current = material;
    }

    private void Merge(Group group, Color tint)
    {
        foreach (var item in group.small)
        {
            var range = item.mesh.GetSubMesh(item.subMesh);
            merged.Add(item.mesh, range, item.world, tint, drawMerged);
            Triangles += range.count / 3;
        }
    }

    private void DrawLarge(Group group, RlMaterial material, GpuMeshes meshes, int frame)
    {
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
        group.large.Clear();
    }

    private void DrawMerged(RlMesh mesh)
    {
        DrawMesh(mesh, current, Matrix4x4.Identity);
        DrawCalls++;
    }
}
