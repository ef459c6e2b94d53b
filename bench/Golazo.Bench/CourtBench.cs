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
        if (!WindowMeasure.CanOpen("court"))
            return;
        using var host = new WindowHost(new HostOptions { Seed = 1 }, GameContent.Register);
        host.LoadScene("Court1");
        var (framesPerSecond, bytesPerFrame) = WindowMeasure.Run(host, WarmUpSeconds, MeasureSeconds);
        Console.WriteLine($"court: {framesPerSecond:0} frames per second at 1280×720 (Court1: stadium, crowd, 22 animated footballers); " +
                          $"{host.MeshDrawCalls} mesh draw calls, {bytesPerFrame:0} B allocated per frame");
    }
}
