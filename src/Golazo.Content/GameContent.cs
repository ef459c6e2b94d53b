using Golazo.Content.Scenes;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Registers the game's scenes, screens and services with a runtime.</summary>
public static class GameContent
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.MakeCurrent();
        GameLanguages.Install();
        runtime.Scenes.Register(ScreenSampleScene.Name, ScreenSampleScene.Build);
        ShowcaseScene.Register(runtime);
        CatalogueScene.Register(runtime);
        foreach (var court in CatalogueLoader.Main.Courts)
            runtime.Scenes.Register(court.SceneName, MatchScene.Build);
    }
}
