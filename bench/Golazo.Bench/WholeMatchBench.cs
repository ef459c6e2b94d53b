using System.Diagnostics;
using Golazo.Content.Simulation;

namespace Golazo.Bench;

/// <summary>One whole match of the computer against itself, headless on one core, from the kick-off to the final whistle.</summary>
internal static class WholeMatchBench
{
    public static void Run()
    {
        // A short match first, so the measured one runs on code the JIT has already tiered up.
        MatchRun.Play(new MatchSetup { Seed = 7, Minutes = 1 }.Playable());
        var report = MatchRun.Play(new MatchSetup { Seed = 1, Minutes = 3 }.Playable(), WallSeconds);
        Console.WriteLine($"wholematch: a 3-minute match, computer against computer, {report.Frames} frames: " +
            $"{report.MatchSecondsPerWallSecond:F0} match seconds per wall second, {1e6 * report.WallSeconds / report.Frames:F0} µs per frame, " +
            $"{report.BytesPerFrame:F1} B allocated per frame ({report.SteadyBytesPerFrame:F2} in play after the first {MatchRun.SteadyAfterSeconds:F0} s " +
            $"until time is up); {SimulationSummary.Line(report)}");
    }

    public static double WallSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
