using Golazo.Data;
using Golazo.Engine;
using Golazo.Setup;
using Golazo.UI;

namespace Golazo.Content.Scenes;

/// <summary>"MatchLoadScene": the match loading screen over a plain background, with the saved data and the catalogue it reads.</summary>
internal static class MatchLoadScene
{
    public const string Name = ManagementMenu.MatchLoadScene;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        new GameObject("StorageData").AddComponent<StorageData>();
        GlobalContentBuilder.Add();
        ScreenSampleScene.Build(MatchLoadingMenuScreen.Name);
    }
}
