using System.Globalization;

namespace Golazo.Bench;

/// <summary>
/// The wall clock a match run reads at its start and end, reading the calling thread's CPU clock at the same
/// moments (Linux: the first figure of /proc/thread-self/schedstat, nanoseconds on the CPU).
/// </summary>
internal sealed class MatchClocks
{
    private const string ThreadSchedule = "/proc/thread-self/schedstat";
    private double? firstCpu;
    private double lastCpu;

    /// <summary>CPU seconds of the thread between the first and the last read; NaN where the system does not say.</summary>
    public double CpuSeconds => lastCpu - (firstCpu ?? lastCpu);

    public double Read()
    {
        lastCpu = ThreadCpuSeconds();
        firstCpu ??= lastCpu;
        return WholeMatchBench.WallSeconds();
    }

    private static double ThreadCpuSeconds()
    {
        if (!File.Exists(ThreadSchedule))
            return double.NaN;
        var first = File.ReadAllText(ThreadSchedule).Split(' ')[0];
        return long.Parse(first, CultureInfo.InvariantCulture) / 1e9;
    }
}
