using Golazo.Data;
using Golazo.Engine;

namespace Golazo.Content.Scenes;

/// <summary>
/// The scene the game starts in while it has no front-end menus: it settles a friendly from the saved
/// choices and goes straight to its court.
/// </summary>
internal static class QuickMatchScene
{
    public const string Name = "QuickMatch";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        new GameObject("StorageData").AddComponent<StorageData>();
        GlobalContentBuilder.Add();
        new GameObject("QuickMatch").AddComponent<QuickMatchStarter>();
    }
}
