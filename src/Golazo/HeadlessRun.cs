using Golazo.Content;
using Golazo.Engine;

namespace Golazo.App;

/// <summary>Runs the game without a window for a number of frames and reports how it went.</summary>
internal static class HeadlessRun
{
    public static int Run(HostOptions options, int frames)
    {
        using var host = GameHost.Headless(options);
        foreach (var line in host.Log)
            Console.WriteLine(line);
        host.Runtime.Log.echo = Console.Out;

        var scenes = host.Runtime.Scenes;
        var scene = options.Scene ?? GameContent.StartScene;
        if (!scenes.Contains(scene))
        {
            var known = scenes.Names.Any() ? string.Join(", ", scenes.Names) : "none yet";
            Console.Error.WriteLine($"golazo: there is no scene named '{scene}' (scenes: {known}).");
            return Program.BadOptions;
        }

        host.LoadScene(scene);
        host.RunFrames(frames);
        Console.WriteLine($"Golazo: ran {frames} frames of '{scene}' headless ({host.GameTime:0.00} s of game time).");
        return 0;
    }
}
