/*
 * Fires a hundred shots at one thin target and checks after each that the ball has not got
 * through. BuildTarget places the target at x = 0, Shot draws a start on the negative side and an
 * aim point, and Beyond judges the ball's final position. One ball serves for the whole run, and
 * failures are collected so that a single run reports them together.
 */
using System.Numerics;

namespace Golazo.Engine.Tests.Physics;

/// <summary>An 80 m/s shot must stop at or bounce off thin geometry, whatever its angle and start.</summary>
public sealed class PhysicsFastBallTests
{
    private const float Speed = 80f;

    /// <summary>
    /// Each name is handled in BuildTarget, Shot and Beyond. The fallback is the board in the first
    /// but the net in the other two, so a new name needs its own case in all three.
    /// </summary>
    public static TheoryData<string> Targets => new() { "net", "post", "board", "keeper" };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_fast_ball_never_ends_up_beyond_thin_geometry(string target)
    {
        Rigidbody ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            BuildTarget(target);
            ball = PhysicsScene.Ball(new Vector3(-5f, 1f, 0f), 0.5f);
            ball.useGravity = false;
        });
        // The fixed seed makes each run fire the same shots, so a reported shot number can be
        // reproduced.
        var random = new System.Random(17);
        var stuck = new List<string>();
        for (var shot = 0; shot < 100; shot++)
        {
            var (start, aim) = Shot(target, random);
            ball.position = start;
            // Spin left from the previous bounce would otherwise carry over into this shot.
            ball.angularVelocity = Vector3.Zero;
            ball.velocity = Vector3.Normalize(aim - start) * Speed;
            // The steps must last long enough for the ball to arrive: 6 m at 80 m/s takes 0.075 s.
            scene.Host.RunFixedSteps(8);
            if (Beyond(target, aim - start, ball.position))
                stuck.Add($"shot {shot} from {start} at {aim} ended at {ball.position}");
        }
        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
    }

    /// <summary>
    /// Beyond uses half the thickness of the net (0.025) and of the board (0.05) as its limits, so
    /// the sizes here and the limits there must change together.
    /// </summary>
    private static void BuildTarget(string target)
    {
        switch (target)
        {
            case "net":
                PhysicsScene.Box("Net", new Vector3(0f, 1.2f, 0f), new Vector3(0.05f, 2.4f, 7.3f));
                break;
            case "post":
                var post = new GameObject("Post");
                post.transform.position = new Vector3(0f, 1.2f, 0f);
                var capsule = post.AddComponent<CapsuleCollider>();
                capsule.radius = 0.06f;
                capsule.height = 2.4f;
                capsule.bounciness = 0.6f;
                break;
            case "keeper":
                PhysicsScene.Footballer("Keeper", Vector3.Zero, 0.35f);
                break;
            default:
                PhysicsScene.Box("Board", new Vector3(0f, 0.5f, 0f), new Vector3(0.1f, 1f, 12f));
                break;
        }
    }

    /// <summary>A start 1 to 6 m in front (negative x) and an aim point on the target's face.</summary>
    private static (Vector3 start, Vector3 aim) Shot(string target, System.Random random)
    {
        // Up to 1.2 radians, about 69 degrees, to either side. As cos(1.2) is about 0.36, even the
        // nearest start at 1 m lies 0.36 m in front of x = 0, clear of the target.
        var angle = (float)(random.NextDouble() * 2 - 1) * 1.2f;
        var distance = 1f + (float)random.NextDouble() * 5f;
        var height = 0.2f + (float)random.NextDouble() * 1.6f;
        var start = new Vector3(-distance * MathF.Cos(angle), height, distance * MathF.Sin(angle));
        // Aim points keep inside the edges, so that a shot does not rightly pass beside the
        // target: the net reaches 3.65 to each side and is aimed at within 3.4, the board 6 and 5.
        var aim = target switch
        {
            "post" => new Vector3(0f, 0.2f + (float)random.NextDouble() * 2f, 0f),
            "keeper" => new Vector3(0f, 0.4f + (float)random.NextDouble() * 1.2f, 0f),
            "board" => new Vector3(0f, 0.1f + (float)random.NextDouble() * 0.8f, (float)(random.NextDouble() * 2 - 1) * 5f),
            _ => new Vector3(0f, 0.1f + (float)random.NextDouble() * 2.2f, (float)(random.NextDouble() * 2 - 1) * 3.4f),
        };
        return (start, aim);
    }

    /// <summary>
    /// Through the target: past the net's or board's back face, or, for a shot at the axis of the post or of the
    /// keeper's capsule, on its far side.
    /// </summary>
    private static bool Beyond(string target, Vector3 shot, Vector3 p) => target switch
    {
        "post" or "keeper" => Vector2.Dot(new Vector2(p.X, p.Z), new Vector2(shot.X, shot.Z)) > 0f,
        "board" => p.X > 0.05f,
        _ => p.X > 0.025f,
    };
}
