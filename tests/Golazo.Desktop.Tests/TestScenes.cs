using System.Numerics;
using Golazo.Engine;

namespace Golazo.Desktop.Tests;

/// <summary>Small scenes the window tests draw.</summary>
internal static class TestScenes
{
    public const string Boxes = "Boxes";
    public const string Motion = "Motion";
    public const string Banner = "Banner";
    public const string Crowd = "Crowd";
    public const string TwoPartsSmall = "TwoPartsSmall";
    public const string Sign = "Sign";
    public const string TwoPartsLarge = "TwoPartsLarge";

    /// <summary>Side of the crowd's square grid of small boxes, all of one look.</summary>
    public const int CrowdSide = 20;

    public static readonly Vector3 RedBox = new(-10, 1, 0);
    public static readonly Vector3 BlueBox = new(10, 1, 0);
    public static readonly Vector3 GreenBox = new(0, 1, 15);

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Boxes, BuildBoxes);
        runtime.Scenes.Register(Motion, BuildMotion);
        runtime.Scenes.Register(Banner, BuildBanner);
        runtime.Scenes.Register(Crowd, BuildCrowd);
        runtime.Scenes.Register(TwoPartsSmall, () => BuildTwoParts(MeshBuilder.Merge([
            new MeshPiece(MeshBuilder.Quad(8, 9), Matrix4x4.CreateTranslation(-4, 0, 0), Color.white),
            new MeshPiece(MeshBuilder.Quad(8, 9), Matrix4x4.CreateTranslation(4, 0, 0), Color.white)])));
        runtime.Scenes.Register(TwoPartsLarge, () => BuildTwoParts(TiltedPlane()));
        runtime.Scenes.Register(Sign, BuildSign);
    }

    /// <summary>A grey floor, a red box at x = -10, a blue one at x = +10 and a green one far away at z = +15, seen from (0, 30, -40).</summary>
    private static void BuildBoxes()
    {
        MainCamera();
        Solid("Floor", MeshBuilder.Plane(60, 50), new Color(0.5f, 0.5f, 0.5f), Vector3.Zero);
        Solid("Red", MeshBuilder.Box(new Vector3(2, 2, 2)), new Color(1, 0, 0), RedBox);
        Solid("Blue", MeshBuilder.Box(new Vector3(2, 2, 2)), new Color(0, 0, 1), BlueBox);
        Solid("Green", MeshBuilder.Box(new Vector3(2, 2, 2)), new Color(0, 1, 0), GreenBox);
    }

    /// <summary>Things that move by game time and by the engine's random numbers, drawn as they go.</summary>
    private static void BuildMotion()
    {
        MainCamera();
        Solid("Floor", MeshBuilder.Plane(60, 50), new Color(0.4f, 0.6f, 0.4f), Vector3.Zero);
        for (var i = 0; i < 3; i++)
        {
            var walker = Solid($"Walker {i}", MeshBuilder.Capsule(0.4f, 1.8f), new Color(0.9f, 0.8f, 0.2f), new Vector3(i * 3, 0.9f, 0));
            walker.AddComponent<RandomWalker>();
            walker.AddComponent<TrailRenderer>();
        }
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.gravityModifier = 1f;
        sparks.emissionRate = 30f;
        sparks.bursts = [new ParticleBurst(0.25f, 10)];
    }

    /// <summary>An unlit quad filling the view, textured red on its left half and blue on its right.</summary>
    private static void BuildBanner()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -5);
        var texture = new Texture2D("Halves", 2, 1) { smooth = false };
        texture.SetPixel(0, 0, new Color32(255, 0, 0));
        texture.SetPixel(1, 0, new Color32(0, 0, 255));
        texture.Apply();
        var banner = new GameObject("Banner").AddComponent<MeshRenderer>();
        banner.mesh = MeshBuilder.Quad(16, 9);
        banner.material = new Material("Banner", Color.white) { mainTexture = texture, unlit = true };
    }

    /// <summary>400 small red boxes of one material, seen from above: more vertices than one merged chunk holds.</summary>
    private static void BuildCrowd()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 60, -1);
        camera.transform.LookAt(Vector3.Zero);
        var box = MeshBuilder.Box(new Vector3(1, 1, 1));
        var red = new Material("Red", new Color(1, 0, 0)) { unlit = true };
        for (var i = 0; i < CrowdSide * CrowdSide; i++)
        {
            var go = new GameObject($"Box {i}");
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = box;
            renderer.material = red;
            go.transform.position = CrowdPosition(i);
        }
    }

    public static Vector3 CrowdPosition(int i) => new((i % CrowdSide - CrowdSide / 2 + 0.5f) * 2f, 0.5f, (i / CrowdSide - CrowdSide / 2 + 0.5f) * 2f);

    /// <summary>A mesh filling the view whose first half of triangles is one part and second half another, drawn red and blue.</summary>
    private static void BuildTwoParts(Mesh mesh)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -5);
        var half = mesh.triangles.Length / 6 * 3;
        mesh.subMeshes = [new SubMesh(0, half), new SubMesh(half, mesh.triangles.Length - half)];
        var renderer = new GameObject("Parts").AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.materials = [new Material("Red", new Color(1, 0, 0)) { unlit = true }, new Material("Blue", new Color(0, 0, 1)) { unlit = true }];
    }

    /// <summary>A plane of more vertices than are merged, stood up to face the camera: its far (+z) rows come first, so they end up at the top.</summary>
    private static Mesh TiltedPlane()
    {
        var plane = MeshBuilder.Plane(16, 9, 60);
        return MeshBuilder.Merge([new MeshPiece(plane, Matrix4x4.CreateRotationX(-MathF.PI / 2), Color.white)]);
    }

    /// <summary>White world text behind a dark wall that fills the view, seen from z = -10.</summary>
    private static void BuildSign()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        Solid("Wall", MeshBuilder.Box(new Vector3(40, 30, 1)), new Color(0.1f, 0.1f, 0.1f), Vector3.Zero);
        var text = new GameObject("Sign").AddComponent<TextMesh>();
        text.text = "GOAL";
        text.fontSize = 48;
        text.characterSize = 0.5f;
        text.transform.position = new Vector3(0, 0, 5);
    }

    private static void MainCamera()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 30, -40);
        camera.transform.LookAt(Vector3.Zero);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Rotations.Euler(new Vector3(60, 0, 0));
    }

    private static GameObject Solid(string name, Mesh mesh, Color color, Vector3 position)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(name, color);
        renderer.castShadow = true;
        go.transform.position = position;
        return go;
    }

    private sealed class RandomWalker : Behaviour
    {
        protected internal override void Update()
        {
            var step = new Vector3(Engine.Random.Range(-1f, 1f), 0, Engine.Random.Range(-1f, 1f)) * (4f * Time.deltaTime);
            transform.position += step;
            transform.Rotate(new Vector3(0, 90f * Time.deltaTime, 0));
        }
    }
}
