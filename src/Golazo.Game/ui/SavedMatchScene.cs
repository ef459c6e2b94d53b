using Golazo.Data;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// The match scene the loading screens load: the court scene named by the saved key "MatchSceneName",
/// "Court1" when the key is absent. A saved name that is no court's scene of the catalogue (a stale or
/// edited save) would leave the loading screen waiting for ever, so it loads "Court1" instead, with a warning.
/// </summary>
public static class SavedMatchScene
{
    public const string Key = "MatchSceneName";
    public const string Default = "Court1";

    public static string Name()
    {
        if (!SavedStore.HasKey(Key))
            return Default;
        var saved = SavedStore.GetString(Key, Default);
        foreach (var court in GlobalContent.MainGlobalContent?.Courts ?? [])
        {
            if (court.SceneName == saved)
                return saved;
        }
        Debug.LogWarning($"saved match scene \"{saved}\" is not a court of the game; loading {Default}");
        return Default;
    }
}
