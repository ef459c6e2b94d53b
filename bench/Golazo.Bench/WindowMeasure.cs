using System.Diagnostics;
using Golazo.Engine.Raylib;

namespace Golazo.Bench;

/// <summary>Runs a window host for a warm-up, then counts its frames, the bytes it allocates and the CPU time its threads use per frame.</summary>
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

    /// <summary>Frames per second, bytes allocated per frame, and CPU milliseconds per frame of the main thread and of the others.</summary>
    public readonly record struct Figures(double FramesPerSecond, double BytesPerFrame, double MainCpuMs, double OtherCpuMs);

    public static Figures Run(WindowHost host, float warmUpSeconds, float measureSeconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < warmUpSeconds)
            host.RunFrame();
        var frames = 0;
        // Reading the threads' times allocates: it stays outside the bytes counted.
        var timesBefore = ThreadTimes.Now();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        while (clock.Elapsed.TotalSeconds < measureSeconds)
        {
            host.RunFrame();
            frames++;
        }
        var seconds = clock.Elapsed.TotalSeconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var cpu = ThreadTimes.Now() - timesBefore;
        return new Figures(frames / seconds, allocated / (double)frames, 1000 * cpu.Main / frames, 1000 * cpu.Others / frames);
    }
}
