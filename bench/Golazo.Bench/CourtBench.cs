using System.Diagnostics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Bench;

/// <summary>
/// Frames per second of the real match scene "Court1" in the window at 1280×720: the stadium with its
/// crowd, boards and floodlights, 22 animated footballers, the referee and the ball, from the opening
/// fly-over into the kick-off.
/// </summary>
internal static class CourtBench
{
    private const float WarmUpSeconds = 2f;
    private const float MeasureSeconds = 6f;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("court: skipped, no display (run under Xvfb, e.g. DISPLAY=:97)");
            return;
        }
        using var host = new WindowHost(new HostOptions { Seed = 1 }, GameContent.Register);
        host.LoadScene("Court1");
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < WarmUpSeconds)
            host.RunFrame();
        var frames = 0;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        while (clock.Elapsed.TotalSeconds < MeasureSeconds)
        {
            host.RunFrame();
            frames++;
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)frames;
        Console.WriteLine($"court: {frames / clock.Elapsed.TotalSeconds:0} frames per second at 1280×720 (Court1: stadium, crowd, 22 animated footballers); " +
                          $"{host.MeshDrawCalls} mesh draw calls, {allocated:0} B allocated per frame");
    }
}
