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
/// Large ones (pitches, stands) are drawn one call per object. <see cref="Prepare"/> does the merging and
/// lays out the frame's draws on the CPU alone; <see cref="DrawOpaque"/> and <see cref="DrawSeeThrough"/>
/// make them. The groups and their lists are kept from frame to frame, so steady drawing allocates nothing.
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

    /// <summary>One laid-out draw: a look's large meshes, or a run of merged chunks, in the look and colour to use.</summary>
    private readonly record struct Step(Look look, Color color, Group? large, int firstChunk, int endChunk);

    private static readonly Look LitShared = new(null, Color.white, Vector2.One, Vector2.Zero, unlit: false, cutout: false);
    private static readonly Look UnlitShared = LitShared with { unlit = true };

    private readonly Dictionary<Look, Group> groups = new();
    private readonly List<Look> dropped = new(64);
    // Room for every look of a scene: the fly-over's looks drop out after the kick-off without the stack growing.
    private readonly Stack<Group> spare = new(64);
    private readonly List<Step> steps = new(128);
    private readonly MergedMeshes merged = new();
    private readonly Action<RlMesh> drawMerged;
    private int seeThroughFrom;
    private RlMaterial current;

    public MeshBatches() => drawMerged = DrawMerged;

    /// <summary>Draw calls made by the last frame's drawing.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles drawn by the last frame's drawing.</summary>
    public int Triangles { get; private set; }

    /// <summary>Whether what <see cref="Prepare"/> laid out draws anything.</summary>
    public bool HasDraws { get; private set; }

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

    /// <summary>Merges the small meshes added this frame and lays out both passes' draws.</summary>
    public void Prepare()
    {
        DrawCalls = 0;
        Triangles = 0;
        steps.Clear();
        merged.Begin();
        PreparePass(opaque: true);
        seeThroughFrom = steps.Count;
        PreparePass(opaque: false);
        HasDraws = merged.Closed > 0 || steps.Exists(s => s.large is not null);
    }

    /// <summary>Draws the opaque part of what <see cref="Prepare"/> laid out; <see cref="DrawSeeThrough"/> follows in the same frame.</summary>
    public void DrawOpaque(LitShaders shaders, RlMaterial material, GpuMeshes meshes, GpuTextures textures, int frame) =>
        DrawSteps(0, seeThroughFrom, shaders, material, meshes, textures, frame);

    /// <summary>Draws the see-through groups over what is drawn so far and lets go of looks no longer seen.</summary>
    public void DrawSeeThrough(LitShaders shaders, RlMaterial material, GpuMeshes meshes, GpuTextures textures, int frame)
    {
        DrawSteps(seeThroughFrom, steps.Count, shaders, material, meshes, textures, frame);
        steps.Clear();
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
    private void PreparePass(bool opaque)
    {
        foreach (var (look, group) in groups)
        {
            if (group.IsEmpty || look.color.a < 0.999f == opaque)
                continue;
            if (group.large.Count > 0)
                steps.Add(new Step(look, look.color, group, 0, 0));
            if (!opaque || look.texture is not null)
            {
                var first = merged.Closed;
                Merge(group, look.color);
                merged.Close();
                steps.Add(new Step(look, Color.white, null, first, merged.Closed));
            }
        }
        if (opaque)
        {
            PrepareShared(LitShared);
            PrepareShared(UnlitShared);
        }
    }

    private void PrepareShared(Look shading)
    {
        var first = merged.Closed;
        foreach (var (look, group) in groups)
        {
            if (look.texture is not null || look.unlit != shading.unlit || look.color.a < 0.999f || group.small.Count == 0)
                continue;
            Merge(group, look.color);
        }
        merged.Close();
        steps.Add(new Step(shading, Color.white, null, first, merged.Closed));
    }

    private void Merge(Group group, Color tint)
    {
        foreach (var item in group.small)
        {
            var range = item.mesh.GetSubMesh(item.subMesh);
            merged.Add(item.mesh, range, item.world, tint);
            Triangles += range.count / 3;
        }
        group.small.Clear();
    }

    private void DrawSteps(int from, int end, LitShaders shaders, RlMaterial material, GpuMeshes meshes, GpuTextures textures, int frame)
    {
        for (var i = from; i < end; i++)
        {
            var step = steps[i];
            if (step.large is null && step.firstChunk == step.endChunk)
                continue;
            Use(shaders, material, step.look, step.color, textures, frame);
            if (step.large is { } group)
                DrawLarge(group, material, meshes, frame);
            for (var chunk = step.firstChunk; chunk < step.endChunk; chunk++)
                merged.Draw(chunk, drawMerged);
        }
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
