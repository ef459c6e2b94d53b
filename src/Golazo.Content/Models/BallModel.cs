using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Content;

/// <summary>
/// The match ball: a sphere of radius 0.11 m that the catalogue dresses in its panels, a rigid body
/// that bounces, the bounce sound, and the children "Shadow" and "Trail".
/// </summary>
public static class BallModel
{
    public const float Radius = 0.11f;

    private static readonly Mesh Sphere = MeshBuilder.Sphere(Radius, 20, 12, "Ball");

    /// <summary>Registered under "Ball", the model name the catalogue's balls use.</summary>
    public static Template Template { get; } = new("Ball", Build);

    public static GameObject Build()
    {
        var root = new GameObject("Ball");
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.mesh = Sphere;
        renderer.material = new Material("BallSurface", Color.white);
        var body = root.AddComponent<Rigidbody>();
        body.mass = 0.43f;
        // No linear drag, so that flights follow the launch solver; the spin's drag slows a rolling ball.
        body.drag = 0f;
        body.angularDrag = 0.8f;
        body.maxAngularVelocity = 50f;
        var collider = root.AddComponent<SphereCollider>();
        collider.radius = Radius;
        collider.bounciness = 0.62f;
        collider.friction = 0.5f;
        root.AddComponent<AudioSource>().clip = GameSounds.BallBounce;
        root.AddComponent<Ball>();

        var shadow = FootballerRig.ShadowDisc(root.transform, 0.16f);
        shadow.transform.localPosition = new Vector3(0f, -Radius, 0f);
        var trail = new GameObject("Trail", root.transform).AddComponent<TrailRenderer>();
        trail.time = 0.35f;
        trail.startWidth = 0.2f;
        trail.endWidth = 0f;
        trail.startColor = new Color(1f, 1f, 1f, 0.7f);
        trail.endColor = new Color(1f, 0.95f, 0.6f, 0f);
        trail.emitting = false;
        return root;
    }
}
