using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Golazo.Engine.Raylib;

/// <summary>
/// This frame's meshes, grouped by mesh and look so that each group is one instanced draw call.
/// The groups and their transform arrays are kept from frame to frame, so steady drawing allocates nothing.
/// </summary>
internal sealed class MeshBatches
{
    private const int EmptyFramesBeforeDrop = 120;

    private readonly record struct Look(Texture2D? texture, Color color, Vector2 scale, Vector2 offset, bool unlit);

    private readonly record struct Key(Mesh mesh, Look look);

    private sealed class Batch
    {
        public Matrix4x4[] transforms = new Matrix4x4[8];
        public int count;
        public int lastUsed;
    }

    private readonly Dictionary<Key, Batch> batches = new();
    private readonly List<KeyValuePair<Key, Batch>> order = new();
    private readonly List<Key> dropped = new();

    /// <summary>Draw calls made by the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    public void Add(Mesh mesh, Material material, in Matrix4x4 localToWorld, int frame)
    {
        var key = new Key(mesh, new Look(material.mainTexture, material.color, material.mainTextureScale, material.mainTextureOffset, material.unlit));
        if (!batches.TryGetValue(key, out var batch))
        {
            batch = new Batch();
            batches[key] = batch;
        }
        if (batch.count == batch.transforms.Length)
            Array.Resize(ref batch.transforms, batch.count * 2);
        batch.transforms[batch.count++] = Matrix4x4.Transpose(localToWorld);
        batch.lastUsed = frame;
    }

    /// <summary>Draws every group, opaque ones first, and empties them for the next frame.</summary>
    public unsafe void Draw(LitShader shader, RlMaterial material, GpuMeshes meshes, GpuTextures textures, int frame)
    {
        DrawCalls = 0;
        order.Clear();
        foreach (var pair in batches)
        {
            if (pair.Value.count > 0)
                order.Add(pair);
            else if (frame - pair.Value.lastUsed > EmptyFramesBeforeDrop)
                dropped.Add(pair.Key);
        }
        foreach (var key in dropped)
            batches.Remove(key);
        dropped.Clear();

        DrawPass(opaque: true);
        DrawPass(opaque: false);

        void DrawPass(bool opaque)
        {
            foreach (var (key, batch) in order)
            {
                if (key.look.color.a < 0.999f == opaque)
                    continue;
                var look = key.look;
                material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(look.color);
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(look.texture, frame);
                shader.SetSurface(look.scale, look.offset, look.unlit);
                foreach (var piece in meshes.Get(key.mesh, frame))
                {
                    DrawMeshInstanced(piece, material, batch.transforms, batch.count);
                    DrawCalls++;
                }
                batch.count = 0;
            }
        }
    }

    public static Raylib_cs.Color ToRaylib(Color c)
    {
        var b = Color32.From(c);
        return new Raylib_cs.Color(b.r, b.g, b.b, b.a);
    }
}
