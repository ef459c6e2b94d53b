using Golazo.Content;
using Golazo.Engine;

namespace Golazo.App;

/// <summary>What both runs do before the first frame: show the start-up log, echo the rest, and pick the scene.</summary>
internal static class FirstScene
{
    /// <summary>The scene to load (--scene, else the game's start scene), or null after saying on the console that there is none of that name.</summary>
    public static string? Choose(Runtime runtime, HostOptions options)
    {
        foreach (var line in runtime.Log.Lines)
            Console.WriteLine(line);
        runtime.Log.echo = Console.Out;

        var scenes = runtime.Scenes;
        var scene = options.Scene ?? GameContent.StartScene;
        if (scenes.Contains(scene))
            return scene;
        var known = scenes.Names.Any() ? string.Join(", ", scenes.Names) : "none";
        Console.Error.WriteLine($"golazo: there is no scene named '{scene}' (scenes: {known}).");
        return null;
    }
}
