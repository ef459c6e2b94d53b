using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Golazo.Engine;

namespace Golazo.Bench;

/// <summary>The bare runtime: 100 objects doing a little vector work each frame and fixed step, stepped headless.</summary>
internal static class RuntimeBench
{
    private const string SceneName = "Bench100";
    private const int ObjectCount = 100;

    /// <summary>
    /// Steers towards a moving target each frame and integrates a velocity each fixed step; a repeating
    /// delayed call and a routine waiting frame by frame keep the scheduler busy as game code does.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        public Vector3 velocity;
        public float phase;
        private int turns, ticks;

        protected internal override void Start()
        {
            InvokeRepeating(Turn, 0.5f, 0.5f);
            StartCoroutine(Tick());
        }

        private void Turn() => turns++;

        private IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        protected internal override void Update()
        {
            var target = new Vector3(MathF.Cos(Time.time + phase), 0f, MathF.Sin(Time.time + phase)) * 30f;
            var desired = Vectors.MoveTowards(transform.position, target, 8f * Time.deltaTime) - transform.position;
            if (desired.LengthSquared() > 1e-8f)
                transform.rotation = Rotations.LookRotation(desired);
        }

        protected internal override void FixedUpdate()
        {
            velocity = Vector3.Lerp(velocity, transform.forward * 6f, 0.1f);
            transform.position += velocity * Time.deltaTime;
        }
    }

    public static void Run()
    {
        using var host = new HeadlessHost(new HostOptions(), r => r.Scenes.Register(SceneName, Build));
        host.LoadScene(SceneName);
        host.RunFrames(3000);
        const int frames = 30000;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(frames);
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"runtime: {ObjectCount} objects with a moving component: " +
            $"{frames / watch.Elapsed.TotalSeconds:F0} frames/s headless, {bytes / (double)frames:F1} B allocated per frame in steady state");
    }

    private static void Build()
    {
        for (var i = 0; i < ObjectCount; i++)
        {
            var mover = new GameObject("Mover" + i).AddComponent<Mover>();
            mover.phase = i * 0.1f;
            mover.transform.position = new Vector3(i % 10, 0f, i / 10);
        }
    }
}
