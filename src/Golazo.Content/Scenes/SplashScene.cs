using Golazo.Engine;
using Golazo.Match;
using Golazo.UI;

namespace Golazo.Content.Scenes;

/// <summary>The scene the game starts in: the crest, then the floodlit stadium with the title, each fading in, then "MainMenu".</summary>
internal static class SplashScene
{
    public const string Name = "Splash";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("SplashCamera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = new Color(0.02f, 0.04f, 0.12f);
        new GameObject("FadeSystem").AddComponent<FadeSystem>();
        var splash = new GameObject("Splash").AddComponent<SplashControl>();
        splash.Screens = [SplashArt.Crest.Value, SplashArt.Stadium.Value];
        splash.gameObject.AddComponent<ArtWarmUp>();
    }
}
