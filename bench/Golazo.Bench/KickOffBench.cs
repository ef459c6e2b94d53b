using System.Diagnostics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Engine.Raylib;
using Golazo.Match;

namespace Golazo.Bench;

/// <summary>
/// Frames per second of "Court1" in the window at 1280×720 once the opening fly-over has ended: the
/// match camera's view of the kick-off, where most of the stadium lies outside the picture.
/// </summary>
internal static class KickOffBench
{
    private const float WarmUpSeconds = 2f;
    private const float MeasureSeconds = 6f;
    private const float MostSecondsToFlyOver = 60f;

    public static void Run()
    {
        if (!WindowMeasure.CanOpen("kickoff"))
            return;
        using var host = new WindowHost(new HostOptions { Seed = 1 }, GameContent.Register);
        host.LoadScene("Court1");
        var clock = Stopwatch.StartNew();
        while (!FlyOverEnded() && clock.Elapsed.TotalSeconds < MostSecondsToFlyOver)
            host.RunFrame();
        var (framesPerSecond, _) = WindowMeasure.Run(host, WarmUpSeconds, MeasureSeconds);
        Console.WriteLine($"kickoff: {framesPerSecond:0} frames per second at 1280×720 (Court1 from the match camera after the fly-over); " +
                          $"{host.MeshDrawCalls} mesh draw calls");
    }

    private static bool FlyOverEnded() =>
        EngineObject.FindObjectOfType<CameraControl>() is { ReachedEndPoint: true };
}
