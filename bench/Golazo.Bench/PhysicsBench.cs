/*
 * Measures the time and allocation that physics costs in a headless match-like scene. Run loads
 * the scene made by Build, puts a TimedWorld in the place of the physics world, warms up and then
 * steps 5000 frames. TimedWorld and the footballers' Runners add their elapsed ticks to two static
 * counters, which Run clears after the warm-up and averages at the end. Because the counters are
 * shared, two runs at the same time would mix their figures.
 */
using System.Diagnostics;
using System.Numerics;
using Golazo.Engine;

namespace Golazo.Bench;

/// <summary>
/// One ball, 22 footballers' controllers moved every frame and a stadium of about 40 static colliders, one fixed
/// step per frame: what a match asks of the physics.
/// </summary>
internal static class PhysicsBench
{
    private const string SceneName = "PhysicsBench";
    private const int Footballers = 22;

    /// <summary>Time spent in physics: the world's fixed steps and the controllers' moves.</summary>
    private static long physicsTicks;
    /// <summary>
    /// Sum over all the Runners' Move calls, in Stopwatch ticks, kept apart from the world's steps
    /// so that the two costs can be printed separately.
    /// </summary>
    private static long moveTicks;

    /// <summary>Stands in for the world in the frame, timing its fixed steps.</summary>
    private sealed class TimedWorld(PhysicsWorld world) : IEngineSystem
    {
        public void FixedStep(float dt)
        {
            var start = Stopwatch.GetTimestamp();
            world.FixedStep(dt);
            physicsTicks += Stopwatch.GetTimestamp() - start;
        }
    }

    /// <summary>Runs about the pitch towards targets that change every few seconds, as footballers do.</summary>
    private sealed class Runner : Behaviour
    {
        public float phase;
        private CharacterController controller = null!;

        /// <summary>
        /// Relies on the CharacterController being there already; Build adds it before the Runner.
        /// </summary>
        protected internal override void Start() => controller = GetComponent<CharacterController>()!;

        protected internal override void Update()
        {
            var t = Time.time * 0.3f + phase;
            // The target stays within 45 m by 28 m of the centre, inside the boards and walls. The
            // phase enters z twice, which spreads the footballers' paths further apart.
            var target = new Vector3(MathF.Sin(t * 1.3f) * 45f, 0f, MathF.Cos(t * 0.7f + phase) * 28f);
            var toTarget = Vectors.Flat(target - transform.position);
            // A velocity of 7 m/s towards the target. Within 1 cm of it (1e-4 is the squared
            // distance) it is zero, since normalising a zero vector would give NaN.
            var speed = toTarget.LengthSquared() > 1e-4f ? Vector3.Normalize(toTarget) * 7f : Vector3.Zero;
            var start = Stopwatch.GetTimestamp();
            // The steady 10 m/s downwards presses the controller onto the pitch. A 0.02 s frame
            // asks for 0.14 m along and 0.2 m down, so each move has the ground to resolve.
            controller.Move((speed + new Vector3(0f, -10f, 0f)) * Time.deltaTime);
            moveTicks += Stopwatch.GetTimestamp() - start;
        }
    }

    /// <summary>Shoots the ball somewhere every two seconds, sometimes at 80 m/s.</summary>
    private sealed class Kicker : Behaviour
    {
        private int kicks;

        protected internal override void Start() => InvokeRepeating(Kick, 1f, 2f);

        private void Kick()
        {
            var body = GetComponent<Rigidbody>()!;
            kicks++;
            // Every fourth kick is the fast one; the others run from 12 to 32 m/s. Kicks 1 to 5
            // give 17, 22, 27, 80 and 12.
            var speed = kicks % 4 == 0 ? 80f : 12f + kicks % 5 * 5f;
            // Each kick turns by 2.1 radians, about 120 degrees, and rises at about 14 degrees, so
            // shots spread round the stadium.
            var direction = Vector3.Normalize(new Vector3(MathF.Cos(kicks * 2.1f), 0.25f, MathF.Sin(kicks * 2.1f)));
            body.velocity = direction * speed;
        }
    }

    public static void Run()
    {
        // A frame of 0.02 s is meant to hold exactly one fixed step; the per-step figures below
        // divide by the number of frames and depend on that.
        using var host = new HeadlessHost(new HostOptions { FrameTime = 0.02f }, r => r.Scenes.Register(SceneName, Build));
        host.LoadScene(SceneName);
        var world = PhysicsWorld.Of(host.Runtime);
        // The world must come out before its wrapper goes in, or it would be stepped twice per
        // fixed step. The local reference stays in use for the sub-step counts.
        host.Runtime.RemoveSystem(world);
        host.Runtime.AddSystem(new TimedWorld(world));
        // 30 s of game time, enough for some fifteen kicks, so the first uses of the code fall
        // outside the measurement.
        host.RunFrames(1500);
        const int steps = 5000;
        var substeps = 0L;
        physicsTicks = 0;
        moveTicks = 0;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < steps; i++)
        {
            host.RunFrame();
            substeps += world.LastSubsteps;
        }
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"physics: 1 ball, {Footballers} controllers moved every frame, {CountStatics(host)} static colliders: " +
            $"{Micro(physicsTicks + moveTicks) / steps:F1} µs of physics per fixed step ({Micro(physicsTicks) / steps:F1} stepping the world, " +
            $"{Micro(moveTicks) / steps:F1} moving the controllers; " +
            $"{watch.Elapsed.TotalMicroseconds / steps:F1} µs for the whole frame), {bytes / (double)steps:F1} B allocated per fixed step in steady state, " +
            $"{substeps / (double)steps:F2} sub-steps per step");
    }

    /// <summary>
    /// Converts raw Stopwatch ticks, whose length depends on the machine, by treating them as the
    /// time elapsed since zero.
    /// </summary>
    private static double Micro(long ticks) => Stopwatch.GetElapsedTime(0, ticks).TotalMicroseconds;

    /// <summary>
    /// Leaves out the footballers, whose collider is their controller, and the ball, which has a
    /// rigid body. With this stadium that makes 39: five for the pitch and walls and 17 for each
    /// side.
    /// </summary>
    private static int CountStatics(HeadlessHost host) =>
        host.Runtime.Objects.Count(o => o.GetComponent<Collider>() is { } c && c is not CharacterController && c.attachedRigidbody is null);

    private static void Build()
    {
        BuildStadium();
        for (var i = 0; i < Footballers; i++)
        {
            var player = new GameObject("Footballer" + i) { tag = "Player" };
            player.transform.position = new Vector3(-40f + i * 4f, 0f, (i % 5 - 2) * 6f);
            var controller = player.AddComponent<CharacterController>();
            controller.height = 1.8f;
            controller.radius = 0.35f;
            // Half the height, so the capsule's foot is at the object's own position, on the
            // pitch.
            controller.center = new Vector3(0f, 0.9f, 0f);
            player.AddComponent<Runner>().phase = i * 0.7f;
        }
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0f, 0.2f, 0f);
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.radius = 0.11f;
        sphere.bounciness = 0.6f;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = 0.43f;
        body.drag = 0.1f;
        body.angularDrag = 0.5f;
        ball.AddComponent<Kicker>();
    }

    private static void BuildStadium()
    {
        // Centred half a metre down and one metre thick, so its top lies at y = 0, where the
        // footballers stand.
        Static("Pitch", new Vector3(0f, -0.5f, 0f), new Vector3(140f, 1f, 100f));
        Static("WallNorth", new Vector3(0f, 5f, 40f), new Vector3(140f, 10f, 1f));
        Static("WallSouth", new Vector3(0f, 5f, -40f), new Vector3(140f, 10f, 1f));
        Static("WallEast", new Vector3(62f, 5f, 0f), new Vector3(1f, 10f, 100f));
        Static("WallWest", new Vector3(-62f, 5f, 0f), new Vector3(1f, 10f, 100f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The side's sign mirrors one layout to both ends: the net reaches 2 m outwards from
            // the goal line, and its top and sides are centred halfway, at 1 m.
            var x = side * 52.5f;
            Static("PostLeft", new Vector3(x, 1.2f, -3.66f), new Vector3(0.12f, 2.44f, 0.12f));
            Static("PostRight", new Vector3(x, 1.2f, 3.66f), new Vector3(0.12f, 2.44f, 0.12f));
            Static("Crossbar", new Vector3(x, 2.44f, 0f), new Vector3(0.12f, 0.12f, 7.44f));
            Static("NetBack", new Vector3(x + side * 2f, 1.2f, 0f), new Vector3(0.05f, 2.44f, 7.3f));
            Static("NetTop", new Vector3(x + side * 1f, 2.44f, 0f), new Vector3(2f, 0.05f, 7.3f));
            Static("NetLeft", new Vector3(x + side * 1f, 1.2f, -3.66f), new Vector3(2f, 2.44f, 0.05f));
            Static("NetRight", new Vector3(x + side * 1f, 1.2f, 3.66f), new Vector3(2f, 2.44f, 0.05f));
            // Centres 20 m apart with boards 18 m long leave gaps of 2 m between them.
            for (var i = 0; i < 6; i++)
                Static("Board", new Vector3(-50f + i * 20f, 0.5f, side * 37f), new Vector3(18f, 1f, 0.1f));
            for (var i = 0; i < 3; i++)
                Static("EndBoard", new Vector3(side * 58f, 0.5f, -25f + i * 25f), new Vector3(0.1f, 1f, 15f));
            Static("Stand", new Vector3(0f, 8f, side * 45f), new Vector3(130f, 16f, 8f));
        }
    }

    private static void Static(string name, Vector3 position, Vector3 size)
    {
        var obj = new GameObject(name);
        obj.transform.position = position;
        obj.AddComponent<BoxCollider>().size = size;
    }
}
