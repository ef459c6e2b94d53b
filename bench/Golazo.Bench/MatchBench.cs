using System.Diagnostics;

namespace Golazo.Bench;

/// <summary>A match scene in play, stepped headless: the match spine with 22 footballers, the ball and the referee.</summary>
internal static class MatchBench
{
    public static void Run()
    {
        using var host = MatchInPlay.Start(out _);
        host.RunFrames(600);
        const int frames = 6000;
        var start = host.GameTime;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(frames);
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"match: Court1 in play: {(host.GameTime - start) / watch.Elapsed.TotalSeconds:F0} match seconds per wall second, " +
            $"{frames / watch.Elapsed.TotalSeconds:F0} frames/s headless, {bytes / (double)frames:F1} B allocated per frame in steady state");
    }
}
