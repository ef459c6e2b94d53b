using System.Diagnostics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Engine.Raylib;
using Golazo.Match;

namespace Golazo.Bench;

/// <summary>
/// The drawn views side by side in one window at 1280×720: an empty window that only clears (the ceiling
/// of this renderer), the match camera at the kick-off, the opening fly-over and the catalogue page; each
/// as frames per second, as a fraction of the ceiling, and bytes allocated per frame in steady state (after the
/// view's opening: the fly-over's ad banner up, the kick-off's fly-over over, and a warm-up).
/// </summary>
internal static class WindowBench
{
    private const string EmptyScene = "EmptyWindow";
    private const float WarmUpSeconds = 2f;
    private const float MeasureSeconds = 5f;
    private const float MostSecondsToFlyOver = 60f;

    /// <summary>
    /// Game seconds into the fly-over before it is measured: by then the ad banner has gone up (its first showing
    /// lays out and draws a new picture), and the fly-over still has more than the warm-up and the measurement to run.
    /// </summary>
    private const float FlyOverSettledSeconds = 4f;

    private sealed record View(string Name, string Description, string Scene, Func<WindowHost, bool> ReadyToMeasure, float Scale = 1f);

    private const string KickOff = "Court1 from the match camera after the fly-over";
    private const string FlyOver = "Court1 in the opening fly-over: stadium, crowd, 22 footballers";

    private static readonly View[] Views =
    [
        new("ceiling", "an empty window that only clears", EmptyScene, _ => true),
        new("kickoff", KickOff, "Court1", _ => FlyOverEnded()),
        new("court", FlyOver, "Court1", FlyOverSettled),
        new("catalogue", "the catalogue page of every team's flag", CatalogueScene.Name, _ => true),
        new("kickoff75", KickOff + ", scene at 75 %", "Court1", _ => FlyOverEnded(), 0.75f),
        new("court75", FlyOver + ", scene at 75 %", "Court1", FlyOverSettled, 0.75f),
        new("kickoff50", KickOff + ", scene at 50 %", "Court1", _ => FlyOverEnded(), 0.5f),
        new("court50", FlyOver + ", scene at 50 %", "Court1", FlyOverSettled, 0.5f),
    ];

    public static void Run()
    {
        if (!WindowMeasure.CanOpen("window"))
            return;
        var ceiling = 0d;
        foreach (var view in Views)
        {
            var (figures, calls, triangles) = Measure(view);
            var fps = figures.FramesPerSecond;
            if (ceiling == 0d)
                ceiling = fps;
            Console.WriteLine($"window {view.Name,-10}: {fps,5:0} frames per second, {fps / ceiling:0.00} of the ceiling, " +
                              $"{figures.BytesPerFrame:0.0} B allocated per frame in steady state, {calls} mesh draw calls, {triangles} triangles, " +
                              $"CPU per frame {figures.MainCpuMs:0.00} ms main thread + {figures.OtherCpuMs:0.0} ms other threads ({view.Description})");
        }
    }

    private static (WindowMeasure.Figures Figures, int Calls, int Triangles) Measure(View view)
    {
        using var host = new WindowHost(new HostOptions { Seed = 1 }, r =>
        {
            GameContent.Register(r);
            r.Scenes.Register(EmptyScene, () => { });
        });
        host.LoadScene(view.Scene);
        var clock = Stopwatch.StartNew();
        // At least one frame first: the scene's start hands the saved settings, the render scale among them, to the host.
        do
            host.RunFrame();
        while (!view.ReadyToMeasure(host) && clock.Elapsed.TotalSeconds < MostSecondsToFlyOver);
        host.Runtime.Service<RenderSettings>().renderScale = view.Scale;
        var figures = WindowMeasure.Run(host, WarmUpSeconds, MeasureSeconds);
        return (figures, host.MeshDrawCalls, host.MeshTriangles);
    }

    private static bool FlyOverEnded() =>
        EngineObject.FindObjectOfType<CameraControl>() is { ReachedEndPoint: true };

    private static bool FlyOverSettled(WindowHost host) => host.GameTime >= FlyOverSettledSeconds;
}
