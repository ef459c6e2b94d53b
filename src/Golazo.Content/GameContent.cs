using Golazo.Content.Replays;
using Golazo.Content.Scenes;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Registers the game's scenes, screens and services with a runtime.</summary>
public static class GameContent
{
    /// <summary>The scene the game starts in unless told otherwise.</summary>
    public const string StartScene = SplashScene.Name;

    /// <summary>
    /// Starts reading the catalogue and the language tables on a background thread, so that a window run
    /// finds them ready once its window is open; whatever is not done by then is waited for.
    /// </summary>
    public static void ReadAhead() => Task.Run(() =>
    {
        _ = CatalogueLoader.Main;
        _ = GameLanguages.Tables;
    });

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.MakeCurrent();
        GameLanguages.Install();
        HouseAdCatalogue.Install(runtime);
        SplashScene.Register(runtime);
        MainMenuScene.Register(runtime);
        MatchLoadScene.Register(runtime);
        QuickMatchScene.Register(runtime);
        runtime.Scenes.Register(ScreenSampleScene.Name, ScreenSampleScene.Build);
        ShowcaseScene.Register(runtime);
        ViewerScene.Register(runtime);
        CatalogueScene.Register(runtime);
        WinCupScene.Register(runtime);
        var courts = CatalogueLoader.Main.Courts;
        for (var i = 0; i < courts.Length; i++)
        {
            var index = i;
            if (runtime.Scenes.Contains(courts[i].SceneName))
                throw new InvalidDataException($"catalogue: Courts[{i}] \"{courts[i].Name}\" plays in the scene \"{courts[i].SceneName}\", which is already another scene of the game");
            runtime.Scenes.Register(courts[i].SceneName, () => MatchScene.Build(index));
        }
        MatchRecorder.Install(runtime, courts.Select(c => c.SceneName));
    }
}
