/*
 * Puts a demo scene together wholly in code, reading neither the catalogue nor the saved data.
 * Register hands Build to the runtime under the scene's name; Build makes the camera and light,
 * then passes each mesh object through Solid, with Stripes painting the floor's texture. Only the
 * ball is moved by a script here: ShowcaseBounce sets its position on every update.
 */
using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// "Showcase": a small lit pitch with a red box on the left, a blue box on the right, a bouncing ball
/// with a trail, a fountain of sparks and a floating title, for looking at the window host's drawing.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        // The position is set before LookAt, which aims from where the camera stands: 30 up and 40
        // back is 50 units from the origin.
        camera.transform.position = new Vector3(0, 30, -40);
        camera.transform.LookAt(Vector3.Zero);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.rotation = Rotations.Euler(new Vector3(50, 30, 0));

        // A scale of 6 repeats the two-band texture six times over 60 units, so each band is 5
        // units wide.
        Solid("Floor", MeshBuilder.Plane(60, 40, 4), new Material("Grass", Color.white) { mainTexture = Stripes(), mainTextureScale = new Vector2(6, 1) }, Vector3.Zero, false);
        // Each solid's y is half its height, so it rests on the floor at 0: 2 for the boxes, 3 for
        // the post of 6, 1 for the keeper of 2.
        Solid("Red box", MeshBuilder.Box(new Vector3(4, 4, 4)), new Material("Red", new Color(0.85f, 0.1f, 0.1f)), new Vector3(-10, 2, 0), true);
        Solid("Blue box", MeshBuilder.Box(new Vector3(4, 4, 4)), new Material("Blue", new Color(0.1f, 0.25f, 0.9f)), new Vector3(10, 2, 0), true);
        Solid("Post", MeshBuilder.Cylinder(0.3f, 6f), new Material("White", Color.white), new Vector3(0, 3, 12), true);
        Solid("Keeper", MeshBuilder.Capsule(0.5f, 2f), new Material("Gold", new Color(0.95f, 0.75f, 0.2f)), new Vector3(-4, 1, 6), true);

        // This position holds only until ShowcaseBounce first updates. The radius of 0.5 matches
        // the height at which that script turns the ball back up, so change both together.
        var ball = Solid("Ball", MeshBuilder.Sphere(0.5f), new Material("Ball", Color.white), new Vector3(0, 4, -4), true);
        // ShowcaseBounce looks this source up on its own object when it starts; without it the
        // ball bounces silently.
        ball.AddComponent<AudioSource>();
        ball.AddComponent<ShowcaseBounce>();
        var trail = ball.AddComponent<TrailRenderer>();
        trail.startColor = new Color(1f, 0.9f, 0.4f, 0.8f);
        trail.startWidth = 0.6f;
        trail.time = 0.6f;

        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.transform.position = new Vector3(0, 0.2f, 8);
        // The quarter turn about x points the emitter's forward axis straight up.
        sparks.transform.rotation = Rotations.Euler(new Vector3(-90, 0, 0));
        // At 40 a second, each living 1.6 s, about 64 sparks are alive at once, besides the
        // opening burst of 30.
        sparks.emissionRate = 40f;
        sparks.startSpeed = 9f;
        sparks.gravityModifier = 1f;
        sparks.startLifetime = 1.6f;
        sparks.startColor = new Color(1f, 0.8f, 0.3f);
        sparks.endColorOverLife = new Color(1f, 0.2f, 0.1f, 0f);
        sparks.endSizeOverLife = 0.3f;
        sparks.bursts = [new ParticleBurst(0f, 30)];

        var title = new GameObject("Title").AddComponent<TextMesh>();
        title.text = "Golazo";
        title.fontSize = 48;
        title.characterSize = 0.6f;
        title.transform.position = new Vector3(0, 9, 4);
    }

    private static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position, bool shadow)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castShadow = shadow;
        go.transform.position = position;
        return go;
    }

    /// <summary>
    /// Paints one light and one dark band, 32 columns each; the floor's material repeats the pair.
    /// </summary>
    private static Texture2D Stripes()
    {
        var texture = new Texture2D("Stripes", 64, 8);
        for (var x = 0; x < 64; x++)
        {
            var light = x < 32;
            for (var y = 0; y < 8; y++)
                texture.SetPixel(x, y, light ? new Color32(70, 150, 60) : new Color32(58, 130, 50));
        }
        texture.Apply();
        return texture;
    }
}
