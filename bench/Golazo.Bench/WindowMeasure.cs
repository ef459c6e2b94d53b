using System.Diagnostics;
using Golazo.Engine.Raylib;

namespace Golazo.Bench;

/// <summary>Runs a window host for a warm-up, then counts its frames and the bytes it allocates per frame.</summary>
internal static class WindowMeasure
{
    /// <summary>Whether a window can open here; says on the console why not, under the benchmark's name.</summary>
    public static bool CanOpen(string name)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !OperatingSystem.IsLinux())
            return true;
        Console.WriteLine($"{name}: skipped, no display (run under Xvfb, e.g. DISPLAY=:97)");
        return false;
    }

    public static (double FramesPerSecond, double BytesPerFrame) Run(WindowHost host, float warmUpSeconds, float measureSeconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < warmUpSeconds)
            host.RunFrame();
        var frames = 0;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        while (clock.Elapsed.TotalSeconds < measureSeconds)
        {
            host.RunFrame();
            frames++;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (frames / clock.Elapsed.TotalSeconds, allocated / (double)frames);
    }
}
