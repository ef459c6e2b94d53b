using Golazo.Content;
using Golazo.Engine;

namespace Golazo.App;

/// <summary>Runs the game without a window for a number of frames and reports how it went.</summary>
internal static class HeadlessRun
{
    public static int Run(HostOptions options, int frames, Action<Runtime> setUp)
    {
        using var host = new HeadlessHost(options, setUp);
        if (FirstScene.Choose(host.Runtime, options) is not { } scene)
            return Program.BadOptions;
        host.LoadScene(scene);
        host.RunFrames(frames);
        Console.WriteLine($"Golazo: ran {frames} frames of '{scene}' headless ({host.GameTime:0.00} s of game time).");
        return 0;
    }
}
