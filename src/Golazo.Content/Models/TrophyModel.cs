using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>The cup: a gold trophy with two handles on a navy plinth with a gold band, standing on its object's origin.</summary>
public static class TrophyModel
{
    private const float PlinthHeight = 0.9f;

    private static readonly Color Gold = new(0.98f, 0.76f, 0.22f);
    private static readonly Color Navy = new(0.07f, 0.11f, 0.24f);

    // The trophy's outline from the foot up the outside of the bowl and back down its inside.
    private static readonly Mesh Cup = MeshBuilder.Lathe(
    [
        new(0f, 0f), new(0.26f, 0f), new(0.26f, 0f), new(0.26f, 0.08f), new(0.26f, 0.08f), new(0.12f, 0.14f),
        new(0.06f, 0.32f), new(0.11f, 0.38f), new(0.06f, 0.44f), new(0.1f, 0.55f), new(0.24f, 0.72f),
        new(0.31f, 0.95f), new(0.33f, 1.04f), new(0.3f, 1.04f), new(0.27f, 0.95f), new(0.02f, 0.62f),
    ], 28, "Trophy");

    private static readonly Mesh Handle = Torus(0.14f, 0.025f);
    private static readonly Mesh Plinth = MeshBuilder.Cylinder(0.42f, PlinthHeight, 24, "Plinth");
    private static readonly Mesh Band = MeshBuilder.Cylinder(0.44f, 0.08f, 24, "PlinthBand");

    public static GameObject Build(Transform? parent = null)
    {
        var root = new GameObject("Trophy", parent);
        Piece(root.transform, "Plinth", Plinth, Navy, new Vector3(0f, PlinthHeight * 0.5f, 0f));
        Piece(root.transform, "PlinthBand", Band, Gold, new Vector3(0f, PlinthHeight - 0.12f, 0f));
        var cup = Piece(root.transform, "Cup", Cup, Gold, new Vector3(0f, PlinthHeight, 0f));
        for (var side = -1; side <= 1; side += 2)
        {
            var handle = Piece(cup.transform, "Handle", Handle, Gold, new Vector3(side * 0.33f, 0.78f, 0f));
            handle.transform.localRotation = Rotations.Euler(90f, 0f, 0f);
        }
        return root;
    }

    private static GameObject Piece(Transform parent, string name, Mesh mesh, Color colour, Vector3 position)
    {
        var obj = new GameObject(name, parent);
        obj.transform.localPosition = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(name, colour);
        return obj;
    }

    // A ring about y: the tube's circle, centred at the ring radius, traced outside up and inside down.
    private static Mesh Torus(float ring, float tube)
    {
        var profile = new Vector2[25];
        for (var i = 0; i < profile.Length; i++)
        {
            var t = -MathF.PI / 2f + MathF.Tau * i / (profile.Length - 1);
            profile[i] = new Vector2(ring + tube * MathF.Cos(t), tube * MathF.Sin(t));
        }
        return MeshBuilder.Lathe(profile, 24, "Handle");
    }
}
