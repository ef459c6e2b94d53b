/*
 * Steps the sample screen without a window while the pointer moves over it. Run sweeps 600 frames
 * to warm up, then 6000 more between two readings of the clock and of this thread's allocation
 * counter.
 */
using System.Diagnostics;
using Golazo.Content;
using Golazo.Engine;

namespace Golazo.Bench;

/// <summary>The sample screen stepped headless with the pointer sweeping over it: frames per second and bytes per frame.</summary>
internal static class InterfaceBench
{
    public static void Run()
    {
        using var host = GameHost.Headless(new HostOptions());
        host.Input.SetScreenSize(1280, 720);
        host.LoadScene(ScreenSampleScene.Name);
        Sweep(host, 600);
        const int frames = 6000;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        Sweep(host, frames);
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var drawn = host.Runtime.Service<DrawList>();
        Console.WriteLine($"interface: sample screen, {drawn.Gui.Count} GUI + {drawn.Canvas.Count} canvas commands per frame: " +
            $"{frames / watch.Elapsed.TotalSeconds:F0} frames/s headless, {bytes / (double)frames:F1} B allocated per frame in steady state");
    }

    private static void Sweep(HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // At mid-width, y falls from 720 to 6 in steps of 6 over 120 frames, then jumps back,
            // so the pointer keeps crossing the controls' rows.
            host.Input.MouseMove(640, 720 - (i % 120) * 6);
            host.RunFrame();
        }
    }
}
