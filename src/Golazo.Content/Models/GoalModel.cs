/*
 * Builds a goal from two separate scene objects: a root holding the trigger box and the Goal
 * component, and a "Frame" whose children are the posts, bars and net panels. Build works out
 * positions in world space from the signed end line, then hands rigid pieces to Solid and panels
 * to Net. Meshes and the net texture are static, so goals share them. The frame is not parented to
 * the root, so moving the returned Goal's transform does not carry the posts and net with it.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Content;

/// <summary>
/// A goal at one end line: white posts and crossbar, a net held back by stanchions, colliders for the
/// frame and the net, and the goal's trigger box over the mouth from the end line to the back of the net.
/// </summary>
internal static class GoalModel
{
    public const float HalfWidth = 3.66f;
    public const float Height = 2.44f;
    public const float Depth = 2f;
    private const float PostRadius = 0.06f;

    private static readonly Mesh Post = MeshBuilder.Cylinder(PostRadius, Height, 10, "Post");
    /// <summary>
    /// The length reaches from one post's centre to the other's: 7.32 + 0.12 = 7.44, with the posts
    /// centred at ±3.72.
    /// </summary>
    private static readonly Mesh Bar = MeshBuilder.Cylinder(PostRadius, 2f * HalfWidth + 2f * PostRadius, 10, "Crossbar");
    private static readonly Mesh Stanchion = MeshBuilder.Cylinder(0.03f, Depth, 6, "Stanchion");
    private static readonly Mesh BackPostMesh = MeshBuilder.Cylinder(0.03f, Height, 6, "BackPost");
    /// <summary>
    /// Painted on the first net panel's request and then reused by later ones.
    /// </summary>
    private static readonly Lazy<Texture2D> NetTexture = new(PaintNet);

    /// <summary>Builds the goal on the end line at x = <paramref name="side"/> × <paramref name="fieldX"/>.</summary>
    public static Goal Build(string name, float side, float fieldX)
    {
        var x = side * fieldX;
        var root = new GameObject(name);
        // With Depth 2 the centre lies 0.99 beyond the line, so the trigger runs from 0.01 on the
        // pitch side to 1.99 behind it. Multiplying by side mirrors this at the other end, which
        // is why side has to be 1 or -1.
        root.transform.position = new Vector3(x + side * (Depth * 0.5f - 0.01f), Height * 0.5f, 0f);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(Depth, Height, 2f * HalfWidth);
        var goal = root.AddComponent<Goal>();

        var frame = new GameObject("Frame");
        var white = new Material("GoalFrame", new Color(0.97f, 0.97f, 0.97f));
        // Post centres sit one radius outside HalfWidth, so the inner faces are exactly 7.32
        // apart.
        foreach (var z in (ReadOnlySpan<float>)[-HalfWidth - PostRadius, HalfWidth + PostRadius])
        {
            Solid(frame, "Post", Post, white, new Vector3(x, Height * 0.5f, z), Quaternion.Identity, new Vector3(0.12f, Height, 0.12f));
            Solid(frame, "Stanchion", Stanchion, white, new Vector3(x + side * Depth * 0.5f, Height - 0.05f, z), Rotations.Euler(0f, 0f, 90f), null);
            Solid(frame, "BackPost", BackPostMesh, white, new Vector3(x + side * Depth, Height * 0.5f, z), Quaternion.Identity, null);
            Net(frame, "SideNet", new Vector3(x + side * Depth * 0.5f, Height * 0.5f, z), Quaternion.Identity, new Vector2(Depth, Height), new Vector3(Depth, Height, 0.05f));
        }
        // The collider is longer than the mesh: 7.56 reaches the outer faces of both posts and
        // closes the corners.
        Solid(frame, "Crossbar", Bar, white, new Vector3(x, Height, 0f), Rotations.Euler(90f, 0f, 0f), new Vector3(0.12f, 0.12f, 2f * HalfWidth + 0.24f));
        Net(frame, "BackNet", new Vector3(x + side * Depth, Height * 0.5f, 0f), Rotations.Euler(0f, 90f, 0f), new Vector2(2f * HalfWidth, Height), new Vector3(0.05f, Height, 2f * HalfWidth));
        Net(frame, "RoofNet", new Vector3(x + side * Depth * 0.5f, Height, 0f), Rotations.Euler(90f, 0f, 0f), new Vector2(Depth, 2f * HalfWidth), new Vector3(Depth, 0.05f, 2f * HalfWidth));
        return goal;
    }

    /// <summary>
    /// A null colliderSize makes the part visual only, as for the stanchions and back posts.
    /// </summary>
    private static void Solid(GameObject parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation, Vector3? colliderSize)
    {
        var part = new GameObject(name, parent.transform);
        part.transform.SetPositionAndRotation(position, rotation);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        if (colliderSize is { } size)
        {
            // The collider gets its own unrotated object, because the sizes passed in are along
            // the world axes while the mesh may be turned. On the rotated part, the crossbar's box
            // would point the wrong way.
            var collider = new GameObject(name + "Collider", parent.transform).AddComponent<BoxCollider>();
            collider.transform.position = position;
            collider.size = size;
            collider.bounciness = 0.7f;
        }
    }

    // A net panel seen from both sides, and a soft collider that stops the ball.
    private static void Net(GameObject parent, string name, Vector3 centre, Quaternion rotation, Vector2 size, Vector3 colliderSize)
    {
        var panel = new GameObject(name, parent.transform);
        panel.transform.SetPositionAndRotation(centre, rotation);
        var front = MeshBuilder.Quad(size.X, size.Y, name);
        var material = new Material("Net", new Color(1f, 1f, 1f, 0.9f)) { mainTexture = NetTexture.Value, mainTextureScale = size * 3f, unlit = true };
        // The same quad is merged twice, the second turned half a turn about y, so that one face
        // looks each way.
        var faces = MeshBuilder.Merge([
            new MeshPiece(front, Matrix4x4.Identity, Color.white),
            new MeshPiece(front, Matrix4x4.CreateRotationY(MathF.PI), Color.white),
        ], name);
        var renderer = panel.AddComponent<MeshRenderer>();
        renderer.mesh = faces;
        renderer.material = material;
        var collider = new GameObject(name + "Collider", parent.transform).AddComponent<BoxCollider>();
        collider.transform.position = centre;
        collider.size = colliderSize;
        collider.bounciness = 0.05f;
        collider.friction = 0.9f;
    }

    // White cords on a clear ground; the panel repeats it every third of a metre.
    private static Texture2D PaintNet()
    {
        const int n = 16;
        var texture = new Texture2D("Net", n, n);
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // Cords fill only two edges of the tile; repetition supplies the opposite edges
                // and completes the squares. Two of 16 texels over a third of a metre make a cord
                // about 4 cm wide.
                var cord = x < 2 || y < 2;
                texture.SetPixel(x, y, cord ? new Color32(245, 245, 245, 255) : new Color32(255, 255, 255, 0));
            }
        }
        texture.Apply();
        return texture;
    }
}
