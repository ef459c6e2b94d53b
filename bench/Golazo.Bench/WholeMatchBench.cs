using System.Diagnostics;
using System.Globalization;
using Golazo.Content.Simulation;

namespace Golazo.Bench;

/// <summary>
/// One whole 3-minute match of the computer against itself, headless on one thread, from the kick-off to the
/// final whistle, played as `--simulate` plays it: in a fresh process, so on code the JIT has yet to tier up.
/// The same match is played several times (it plays the same each time), and the line gives the median and
/// the best, by the wall clock and by the match thread's CPU clock.
/// </summary>
internal static class WholeMatchBench
{
    /// <summary>The argument that makes the bench's process play the one match and print its figures.</summary>
    public const string OneMatch = "--one-whole-match";

    private const int Runs = 5;

    public static void Run()
    {
        var runs = Enumerable.Range(0, Runs).Select(_ => PlayInChild()).ToList();
        var first = runs[0];
        var wall = Microseconds(runs.Select(r => r.WallSeconds), first.Frames);
        var cpu = Microseconds(runs.Select(r => r.CpuSeconds), first.Frames);
        Console.WriteLine($"wholematch: a 3-minute match, computer against computer, {first.Frames} frames, played {Runs} times in fresh processes: " +
            $"µs per frame median {Median(wall):F0} (best {wall.Min():F0}) wall, {Median(cpu):F0} (best {cpu.Min():F0}) thread CPU; " +
            $"match seconds per wall second median {RealTime(Median(wall)):F0} (best {RealTime(wall.Min()):F0}); " +
            $"{first.BytesPerFrame:F1} B allocated per frame ({first.SteadyBytesPerFrame:F2} in play after the first {MatchRun.SteadyAfterSeconds:F0} s " +
            $"until time is up); {first.Summary}");
    }

    /// <summary>What the child process does: plays the match and prints its figures, then its summary line.</summary>
    public static int PlayOne()
    {
        var clocks = new MatchClocks();
        var report = MatchRun.Play(new MatchSetup { Seed = 1, Minutes = 3 }.Playable(), clocks.Read);
        var figures = new[] { report.Frames, report.WallSeconds, clocks.CpuSeconds, report.BytesPerFrame, report.SteadyBytesPerFrame };
        Console.WriteLine(string.Join(' ', figures.Select(f => f.ToString("R", CultureInfo.InvariantCulture))));
        Console.WriteLine(SimulationSummary.Line(report));
        return 0;
    }

    public static double WallSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    private static ChildRun PlayInChild()
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(WholeMatchBench).Assembly.Location);
        info.ArgumentList.Add(OneMatch);
        using var child = Process.Start(info)!;
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        if (child.ExitCode != 0 || lines.Length < 2)
            throw new InvalidOperationException($"the match's process ended with code {child.ExitCode}");
        var f = lines[^2].Split(' ').Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return new ChildRun((int)f[0], f[1], f[2], f[3], f[4], lines[^1]);
    }

    private static double[] Microseconds(IEnumerable<double> seconds, int frames) => seconds.Select(s => 1e6 * s / frames).ToArray();

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    private static double RealTime(double microsecondsPerFrame) => 1e6 / 60 / microsecondsPerFrame;

    private sealed record ChildRun(int Frames, double WallSeconds, double CpuSeconds, double BytesPerFrame, double SteadyBytesPerFrame, string Summary);
}
