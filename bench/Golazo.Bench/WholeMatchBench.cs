using System.Diagnostics;
using System.Globalization;
using Golazo.Content.Simulation;

namespace Golazo.Bench;

/// <summary>
/// One whole 3-minute match of the computer against itself, headless on one thread, from the kick-off to the
/// final whistle, played as `--simulate` plays it. Each of several fresh processes plays the match twice: the
/// first on code the JIT has yet to tier up (what the first match of a simulation worker gets), the second warm,
/// after a match in the same process (what every later match of a worker gets). The line gives the median and
/// the best of each, by the wall clock and by the match thread's CPU clock, and says whether the warm match
/// came out with the same statistics as the fresh one.
/// </summary>
internal static class WholeMatchBench
{
    /// <summary>The argument that makes the bench's process play the matches and print their figures.</summary>
    public const string OneMatch = "--one-whole-match";

    private const int Runs = 5;
    private const int MatchesPerProcess = 2;

    public static void Run()
    {
        var runs = Enumerable.Range(0, Runs).Select(_ => PlayInChild()).ToList();
        var fresh = runs.Select(r => r[0]).ToList();
        var warm = runs.Select(r => r[^1]).ToList();
        var first = fresh[0];
        var same = warm.All(r => r.Summary == first.Summary) ? "its statistics the same as fresh" : "its statistics DIFFERENT from fresh";
        Console.WriteLine($"wholematch: a 3-minute match, computer against computer, {first.Frames} frames, in {Runs} fresh processes that each play it " +
            $"{MatchesPerProcess} times; fresh process (first match): {Figures(fresh)}; warm worker (match after one played in the same process, " +
            $"{same}): {Figures(warm)}; {first.Summary}");
    }

    /// <summary>What the child process does: plays the match a few times, printing the figures and summary line of each.</summary>
    public static int PlayOne()
    {
        for (var i = 0; i < MatchesPerProcess; i++)
        {
            var clocks = new MatchClocks();
            var report = MatchRun.Play(new MatchSetup { Seed = 1, Minutes = 3 }.Playable(), clocks.Read);
            var figures = new[] { report.Frames, report.WallSeconds, clocks.CpuSeconds, report.BytesPerFrame, report.SteadyBytesPerFrame };
            Console.WriteLine(string.Join(' ', figures.Select(f => f.ToString("R", CultureInfo.InvariantCulture))));
            Console.WriteLine(SimulationSummary.Statistics(report));
        }
        return 0;
    }

    private static string Figures(IReadOnlyList<ChildRun> runs)
    {
        var wall = runs.Select(r => 1e6 * r.WallSeconds / r.Frames).ToArray();
        var cpu = runs.Select(r => 1e6 * r.CpuSeconds / r.Frames).ToArray();
        return $"µs per frame median {Median(wall):F0} (best {wall.Min():F0}) wall, {Median(cpu):F0} (best {cpu.Min():F0}) thread CPU, " +
            $"match seconds per wall second median {RealTime(Median(wall)):F0} (best {RealTime(wall.Min()):F0}), " +
            $"{runs[0].BytesPerFrame:F1} B allocated per frame ({runs[0].SteadyBytesPerFrame:F2} in play after the first {MatchRun.SteadyAfterSeconds:F0} s until time is up)";
    }

    public static double WallSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    private static List<ChildRun> PlayInChild()
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(WholeMatchBench).Assembly.Location);
        info.ArgumentList.Add(OneMatch);
        using var child = Process.Start(info)!;
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        if (child.ExitCode != 0 || lines.Length < 2 * MatchesPerProcess)
            throw new InvalidOperationException($"the match's process ended with code {child.ExitCode}");
        return lines[^(2 * MatchesPerProcess)..].Chunk(2).Select(Parse).ToList();
    }

    private static ChildRun Parse(string[] lines)
    {
        var f = lines[0].Split(' ').Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return new ChildRun((int)f[0], f[1], f[2], f[3], f[4], lines[1]);
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    private static double RealTime(double microsecondsPerFrame) => 1e6 / 60 / microsecondsPerFrame;

    private sealed record ChildRun(int Frames, double WallSeconds, double CpuSeconds, double BytesPerFrame, double SteadyBytesPerFrame, string Summary);
}
