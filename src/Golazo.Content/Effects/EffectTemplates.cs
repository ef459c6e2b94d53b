using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// The effect templates the catalogue publishes: dust, kick, goal and sprint particles, the controlled
/// footballer's marker and arrow, and the goal's screen effect. The code that makes an effect also
/// destroys it after its fixed time.
/// </summary>
public static class EffectTemplates
{
    private static readonly Color Yellow = Color.FromHex("#FFE135");
    private static readonly Color Dirt = Color.FromHex("#B59A6B");

    /// <summary>A puff of dust where a falling footballer hits the ground.</summary>
    public static readonly Template Dust = Register("DustParticle1", () => Burst("DustParticle1", 18, p =>
    {
        p.shape = ParticleShape.Sphere;
        p.shapeRadius = 0.4f;
        p.startSpeed = 1.4f;
        p.startLifetime = 1.1f;
        p.startSize = 0.35f;
        p.startColor = Dirt.WithAlpha(0.8f);
        p.endColorOverLife = Color.white.WithAlpha(0f);
        p.endSizeOverLife = 3f;
        p.gravityModifier = -0.03f;
    }));

    /// <summary>Dust thrown up behind a sliding tackle; the footballer carries it for its slide.</summary>
    public static readonly Template SlideDust = Register("SlideDustParticle1", () => Stream("SlideDustParticle1", new Vector3(-20, 180, 0), p =>
    {
        p.emissionRate = 45f;
        p.duration = 0.8f;
        p.loop = false;
        p.startSpeed = 2.5f;
        p.shapeAngle = 35f;
        p.startLifetime = 0.9f;
        p.startSize = 0.3f;
        p.startColor = Dirt.WithAlpha(0.75f);
        p.endColorOverLife = Color.white.WithAlpha(0f);
        p.endSizeOverLife = 2.5f;
        p.gravityModifier = 0.2f;
    }));

    /// <summary>A plain marker ring; kept for the catalogue's plain setting.</summary>
    public static readonly Template PlayerInd = Register("PlayerInd", () => Flat("PlayerInd", Ring(0.75f, 0.6f, 32), Yellow));

    /// <summary>The star under the footballer the human controls.</summary>
    public static readonly Template PlayerIndStar = Register("PlayerIndStar", () => Flat("PlayerIndStar", Star(0.8f, 0.36f), Yellow));

    /// <summary>The arrow beside the marker, pointing along its object's forward.</summary>
    public static readonly Template PlayerIndArrow = Register("PlayerIndArrow", () => Flat("PlayerIndArrow", Arrow(), Yellow));

    /// <summary>The goal's screen effect: gold confetti falling over the screen.</summary>
    public static readonly Template GoalGUIEffect = Register("GoalGUIEffect1", () =>
    {
        var obj = new GameObject("GoalGUIEffect1");
        obj.AddComponent<ConfettiEffect>();
        return obj;
    });

    /// <summary>A white spray where the ball is kicked.</summary>
    public static readonly Template BallKick = Register("BallKickParticle", () => Burst("BallKickParticle", 12, p =>
    {
        p.shape = ParticleShape.Sphere;
        p.shapeRadius = 0.12f;
        p.startSpeed = 3.5f;
        p.startLifetime = 0.35f;
        p.startSize = 0.12f;
        p.startColor = Color.white;
        p.endColorOverLife = Color.white.WithAlpha(0f);
        p.endSizeOverLife = 0.4f;
    }));

    /// <summary>A small spray where the ball hits something; kept for the catalogue's plain setting.</summary>
    public static readonly Template BallHit = Register("BallHitParticle", () => Burst("BallHitParticle", 8, p =>
    {
        p.shape = ParticleShape.Sphere;
        p.startSpeed = 2f;
        p.startLifetime = 0.3f;
        p.startSize = 0.1f;
        p.endColorOverLife = Color.white.WithAlpha(0f);
    }));

    /// <summary>A fountain of gold and white sparks when the ball enters a goal.</summary>
    public static readonly Template BallGoal = Register("BallGoalParticle", () =>
    {
        var root = Burst("BallGoalParticle", 90, p =>
        {
            p.shape = ParticleShape.Sphere;
            p.shapeRadius = 0.3f;
            p.startSpeed = 7f;
            p.startLifetime = 2.2f;
            p.startSize = 0.22f;
            p.startColor = Color.FromHex("#F2C14E");
            p.endColorOverLife = new Color(1f, 1f, 1f, 0f);
            p.endSizeOverLife = 0.5f;
            p.gravityModifier = 0.6f;
        });
        var white = root.AddComponent<ParticleSystem>();
        Configure(white, 60, p =>
        {
            p.shape = ParticleShape.Sphere;
            p.startSpeed = 5f;
            p.startLifetime = 1.8f;
            p.startSize = 0.16f;
            p.endColorOverLife = new Color(1f, 1f, 1f, 0f);
            p.gravityModifier = 0.5f;
        });
        return root;
    });

    /// <summary>Dust kicked up at the feet of a sprinting footballer, who carries it at (0, 2, 0).</summary>
    public static readonly Template Sprint = Register("SprintParticle", () =>
    {
        var root = new GameObject("SprintParticle");
        var emitter = Stream("SprintDust", new Vector3(-25, 180, 0), p =>
        {
            p.emissionRate = 18f;
            p.startSpeed = 1.6f;
            p.shapeAngle = 30f;
            p.startLifetime = 0.6f;
            p.startSize = 0.22f;
            p.startColor = Dirt.WithAlpha(0.6f);
            p.endColorOverLife = Color.white.WithAlpha(0f);
            p.endSizeOverLife = 2f;
        });
        emitter.transform.SetParent(root.transform, false);
        emitter.transform.localPosition = new Vector3(0, -1.9f, 0);
        return root;
    });

    private static Template Register(string name, Func<GameObject> build) => ContentTemplates.Register(new Template(name, build));

    private static GameObject Burst(string name, int count, Action<ParticleSystem> configure)
    {
        var obj = new GameObject(name);
        Configure(obj.AddComponent<ParticleSystem>(), count, configure);
        return obj;
    }

    private static void Configure(ParticleSystem p, int count, Action<ParticleSystem> configure)
    {
        p.loop = false;
        p.duration = 0.1f;
        p.emissionRate = 0f;
        p.bursts = [new ParticleBurst(0f, count)];
        configure(p);
    }

    private static GameObject Stream(string name, Vector3 euler, Action<ParticleSystem> configure)
    {
        var obj = new GameObject(name);
        obj.transform.localRotation = Rotations.Euler(euler);
        var p = obj.AddComponent<ParticleSystem>();
        p.shape = ParticleShape.Cone;
        configure(p);
        return obj;
    }

    // A shape lying flat on the ground, its outline's +y along the object's forward.
    private static GameObject Flat(string name, Mesh mesh, Color color)
    {
        var root = new GameObject(name);
        var shape = new GameObject(name + "Mesh");
        shape.transform.SetParent(root.transform, false);
        shape.transform.localRotation = Rotations.Euler(new Vector3(90, 0, 0));
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(name, color) { unlit = true };
        return root;
    }

    private static Mesh Star(float outer, float inner)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI * i / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points.Add(new Vector2(MathF.Sin(angle) * r, MathF.Cos(angle) * r));
        }
        return MeshBuilder.Extrude(points, 0.02f, "IndicatorStar");
    }

    private static Mesh Ring(float outer, float inner, int segments)
    {
        // One outline that runs round the outside and back round the inside through a hairline slit.
        var points = new List<Vector2>();
        for (var i = 0; i <= segments; i++)
            points.Add(Circle(outer, i / (float)segments));
        for (var i = segments; i >= 0; i--)
            points.Add(Circle(inner, i / (float)segments));
        return MeshBuilder.Extrude(points, 0.02f, "IndicatorRing");
    }

    private static Vector2 Circle(float r, float t) => new(MathF.Sin(t * MathF.Tau) * r, MathF.Cos(t * MathF.Tau) * r);

    private static Mesh Arrow() => MeshBuilder.Extrude(
    [
        new(0f, 0.7f), new(0.45f, 0.1f), new(0.17f, 0.1f), new(0.17f, -0.6f),
        new(-0.17f, -0.6f), new(-0.17f, 0.1f), new(-0.45f, 0.1f),
    ], 0.02f, "IndicatorArrow");
}
