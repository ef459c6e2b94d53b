/*
 * Times the window host drawing a made-up football scene and weighs what a frame allocates. Run
 * registers Build as a scene and loads it, and Build makes the camera, sun, pitch, goals, stands
 * and 22 figures. Each figure is a tree of transforms drawn through one BodyRenderer, and its
 * Runner moves the root and four limbs per frame, so the other parts follow as children.
 * WindowMeasure then drives the host through a warm-up and a measured stretch, and Run prints one
 * line from the result.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Bench;

/// <summary>
/// Frames per second of the window host at 1280×720: a textured 100 × 64 m pitch, two goal frames,
/// four stands and 22 figures of 14 parts each, lit per pixel, with blob shadows, the figures running about.
/// </summary>
internal static class DrawingBench
{
    private const string SceneName = "DrawingBench";
    private const float WarmUpSeconds = 2f;
    private const float MeasureSeconds = 5f;

    /// <summary>Runs a figure round an ellipse and swings its limbs, so every part moves each frame.</summary>
    private sealed class Runner : Behaviour
    {
        /// <summary>
        /// Offset added to the time, so that figures sharing the same formulas are at different
        /// points of the path and of the swing.
        /// </summary>
        public float phase;
        /// <summary>
        /// The upper arms and thighs in the order Figure adds them; empty until it assigns them,
        /// which leaves the swing loop nothing to do.
        /// </summary>
        public Transform[] limbs = [];

        protected internal override void Update()
        {
            var t = Time.time * 0.3f + phase;
            // The z angle runs 1.3 times as fast as the x angle, so the path weaves instead of
            // repeating one loop, and stays within 35 m by 20 m of the centre, inside the 100 × 64
            // pitch.
            transform.position = new Vector3(MathF.Cos(t) * 35f, 0f, MathF.Sin(t * 1.3f) * 20f);
            // 57.3 is roughly the degrees in a radian, so the figure makes one full turn each time
            // t grows by 2π; the heading is not taken from the direction of travel.
            transform.rotation = Rotations.Euler(new Vector3(0, t * 57.3f, 0));
            var swing = MathF.Sin(Time.time * 9f + phase) * 35f;
            // Even entries are upper arms and odd ones thighs, so both arms swing one way while
            // both thighs swing the other, up to 35 degrees.
            for (var i = 0; i < limbs.Length; i++)
                limbs[i].localRotation = Rotations.Euler(new Vector3(i % 2 == 0 ? swing : -swing, 0, 0));
        }
    }

    public static void Run()
    {
        // Checked before the host is made, since making it needs a window; the benchmark then ends
        // without its result line.
        if (!WindowMeasure.CanOpen("drawing"))
            return;
        using var host = new WindowHost(new HostOptions { Seed = 1 }, r => r.Scenes.Register(SceneName, Build));
        host.LoadScene(SceneName);
        var (framesPerSecond, bytesPerFrame, _, _) = WindowMeasure.Run(host, WarmUpSeconds, MeasureSeconds);
        Console.WriteLine($"drawing: {framesPerSecond:0} frames per second at 1280×720 (pitch, 2 goals, 4 stands, 22 × 14-part figures, shadows, per-pixel light); " +
                          $"{host.MeshDrawCalls} mesh draw calls, {bytesPerFrame:0.0} B allocated per frame in steady state");
    }

    /// <summary>
    /// Called by the host when the scene loads. The camera stands 58 m back from its aim point and
    /// 32 m above it, so it looks down at about 29 degrees.
    /// </summary>
    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().fieldOfView = 50f;
        camera.transform.position = new Vector3(0, 32, -62);
        camera.transform.LookAt(new Vector3(0, 0, -4));
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Rotations.Euler(new Vector3(55, 25, 0));

        Static("Pitch", MeshBuilder.Plane(100, 64, 8), new Material("Grass", Color.white) { mainTexture = Grass() });
        var white = new Material("Frame", Color.white);
        Static("Goal A", GoalFrame(), white).transform.position = new Vector3(-50, 0, 0);
        Static("Goal B", GoalFrame(), white).transform.position = new Vector3(50, 0, 0);
        var concrete = new Material("Stand", new Color(0.55f, 0.57f, 0.62f));
        // A stand rises towards its own +z, so the north one needs no turn and the other three are
        // turned until their high side faces away from the pitch.
        Static("Stand N", Stand(110), concrete).transform.position = new Vector3(0, 0, 40);
        Static("Stand S", Stand(110), concrete).transform.SetPositionAndRotation(new Vector3(0, 0, -40), Rotations.Euler(new Vector3(0, 180, 0)));
        Static("Stand E", Stand(70), concrete).transform.SetPositionAndRotation(new Vector3(58, 0, 0), Rotations.Euler(new Vector3(0, 90, 0)));
        Static("Stand W", Stand(70), concrete).transform.SetPositionAndRotation(new Vector3(-58, 0, 0), Rotations.Euler(new Vector3(0, -90, 0)));

        // One set of meshes serves all 22 figures; only the materials and transforms are made per
        // figure.
        var parts = new FigureParts();
        for (var i = 0; i < 22; i++)
            Figure(parts, i < 11 ? new Color(0.85f, 0.1f, 0.12f) : new Color(0.1f, 0.3f, 0.9f), i * 0.61f);
    }

    private static GameObject Static(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return go;
    }

    /// <summary>Low-poly parts, as the game's stylised figures are: about 50 vertices each.</summary>
    private sealed class FigureParts
    {
        public readonly Mesh head = MeshBuilder.Sphere(0.12f, 8, 5);
        public readonly Mesh torso = MeshBuilder.Box(new Vector3(0.42f, 0.55f, 0.24f));
        public readonly Mesh hips = MeshBuilder.Box(new Vector3(0.38f, 0.2f, 0.22f));
        public readonly Mesh limb = MeshBuilder.Capsule(0.06f, 0.4f, 8, 2);
        public readonly Mesh foot = MeshBuilder.Box(new Vector3(0.1f, 0.07f, 0.24f));
        public readonly Mesh neck = MeshBuilder.Cylinder(0.05f, 0.1f, 6);
    }

    /// <summary>
    /// Builds 14 parts: hips, torso, neck and head, then five for each side. Positions are relative
    /// to the parent part, so the heights add up: hips at 0.95, thigh 0.70, shin 0.30 and foot
    /// 0.03, which rests the 0.07 m high foot on the ground.
    /// </summary>
    private static void Figure(FigureParts m, Color shirt, float phase)
    {
        var root = new GameObject("Figure");
        var body = root.AddComponent<BodyRenderer>();
        // The last argument of Part is an index into this array (0 shirt, 1 shorts, 2 skin, 3
        // boots), so reordering it recolours the parts.
        body.materials = [new Material("Shirt", shirt), new Material("Shorts", Color.white), new Material("Skin", new Color(0.85f, 0.65f, 0.5f)), new Material("Boots", new Color(0.1f, 0.1f, 0.1f))];
        body.castShadow = true;
        var limbs = new List<Transform>();
        // Makes the transform and enters it in the renderer's list together; a transform missing
        // from that list would move but not be drawn.
        Transform Part(string name, Transform parent, Vector3 at, Mesh mesh, int material)
        {
            var t = new GameObject(name, parent).transform;
            t.localPosition = at;
            body.parts.Add(new BodyPart(t, mesh, material));
            return t;
        }
        var hips = Part("Hips", root.transform, new Vector3(0, 0.95f, 0), m.hips, 1);
        var torso = Part("Torso", hips, new Vector3(0, 0.38f, 0), m.torso, 0);
        Part("Neck", torso, new Vector3(0, 0.32f, 0), m.neck, 2);
        Part("Head", torso, new Vector3(0, 0.48f, 0), m.head, 2);
        foreach (var side in new[] { -1f, 1f })
        {
            var upperArm = Part("UpperArm", torso, new Vector3(0.27f * side, 0.05f, 0), m.limb, 0);
            limbs.Add(upperArm);
            Part("LowerArm", upperArm, new Vector3(0, -0.32f, 0), m.limb, 2);
            var thigh = Part("Thigh", hips, new Vector3(0.11f * side, -0.25f, 0), m.limb, 1);
            limbs.Add(thigh);
            var shin = Part("Shin", thigh, new Vector3(0, -0.4f, 0), m.limb, 2);
            Part("Foot", shin, new Vector3(0, -0.27f, 0.06f), m.foot, 3);
        }
        var runner = root.AddComponent<Runner>();
        runner.phase = phase;
        runner.limbs = limbs.ToArray();
    }

    private static Mesh GoalFrame()
    {
        var post = MeshBuilder.Cylinder(0.06f, 2.44f, 12);
        // With these row-vector matrices the left one applies first: the upright cylinder is laid
        // along z, then lifted to 2.44. In the other order the lift itself would be turned,
        // leaving the bar at ground level.
        var bar = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 2.44f, 0);
        // The posts are centred at 1.22, half their height, so they stand on the ground, and at
        // 3.66 either side, which matches the bar's length of 7.32.
        return MeshBuilder.Merge([
            new MeshPiece(post, Matrix4x4.CreateTranslation(0, 1.22f, -3.66f), Color.white),
            new MeshPiece(post, Matrix4x4.CreateTranslation(0, 1.22f, 3.66f), Color.white),
            new MeshPiece(MeshBuilder.Cylinder(0.06f, 7.32f, 12), bar, Color.white),
        ], "Goal frame");
    }

    /// <summary>Ten stepped rows of seating as one merged mesh, rising away from the pitch.</summary>
    private static Mesh Stand(float length)
    {
        var pieces = new List<MeshPiece>();
        for (var row = 0; row < 10; row++)
        {
            var shade = row % 2 == 0 ? new Color(0.8f, 0.8f, 0.85f) : new Color(0.65f, 0.66f, 0.72f);
            // Each box is centred at half its height, so every row starts at the ground: row 0 is
            // 0.5 high, row 9 is 5 high and 7.2 further back. The 0.8 depth equals the spacing, so
            // rows meet without gaps.
            pieces.Add(new MeshPiece(MeshBuilder.Box(new Vector3(length, 0.5f + row * 0.5f, 0.8f)), Matrix4x4.CreateTranslation(0, 0.25f + row * 0.25f, row * 0.8f), shade));
        }
        return MeshBuilder.Merge(pieces, "Stand");
    }

    private static Texture2D Grass()
    {
        var texture = new Texture2D("Grass", 512, 328);
        for (var y = 0; y < texture.height; y++)
        {
            for (var x = 0; x < texture.width; x++)
            {
                var stripe = x / 32 % 2 == 0;
                // Lines win over stripes, which are 32 texels wide: x = 40 gives 40 / 32 = 1, an
                // odd and so darker stripe. The halfway line covers four texels, 254 to 257, and
                // the edge lines two.
                var line = x is 2 or 3 or 254 or 255 or 256 or 257 or 508 or 509 || y is 2 or 3 or 324 or 325;
                texture.SetPixel(x, y, line ? new Color32(235, 240, 235) : stripe ? new Color32(64, 150, 62) : new Color32(54, 132, 54));
            }
        }
        texture.Apply();
        return texture;
    }
}
