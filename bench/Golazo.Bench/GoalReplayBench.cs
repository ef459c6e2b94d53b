using System.Diagnostics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Bench;

/// <summary>
/// The computer against itself on Court1, the same match played twice: without goal replays, and with them (the
/// tape recording every frame of play, each goal shown again). Frames of play and frames of replay are timed
/// and weighed apart, and both runs play the same number of match frames, so their play compares frame for frame.
/// </summary>
internal static class GoalReplayBench
{
    private const int Frames = 12000;

    public static void Run()
    {
        // A first pass warms the code of both paths up, so neither run pays for it.
        Play(replays: true, 3000);
        var without = Play(replays: false, Frames);
        var with = Play(replays: true, Frames);
        Console.WriteLine($"goalreplay: Court1, computer against itself, {Frames} frames of play after a warm-up, bytes in steady state: without replays {without.Play}; " +
            $"play while recording {with.Play}; {with.Replays} replays shown {with.Shown}");
    }

    private static (string Play, string Shown, int Replays) Play(bool replays, int frames)
    {
        using var host = MatchInPlay.Start(out _, rules =>
        {
            rules.ComputerPlaysBoth = true;
            rules.GoalReplays = replays;
        });
        host.RunFrames(600);
        var play = new Tally();
        var shown = new Tally();
        var count = 0;
        var wasHeld = false;
        var watch = new Stopwatch();
        while (play.Frames < frames)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.RunFrame();
            watch.Stop();
            var held = WorldHold.isHeld;
            (held ? shown : play).Add(watch.Elapsed.TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
            if (held && !wasHeld)
                count++;
            wasHeld = held;
        }
        return (play.ToString(), shown.ToString(), count);
    }

    private sealed class Tally
    {
        private double seconds;
        private long bytes;

        public int Frames { get; private set; }

        public void Add(double frameSeconds, long frameBytes)
        {
            Frames++;
            seconds += frameSeconds;
            bytes += frameBytes;
        }

        public override string ToString() =>
            $"{Frames} frames, {Frames / Math.Max(seconds, 1e-9):F0} frames/s, {bytes / (double)Math.Max(1, Frames):F1} B per frame";
    }
}
