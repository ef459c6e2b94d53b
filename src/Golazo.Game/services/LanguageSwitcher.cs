using Golazo.Engine;

namespace Golazo.Services;

/// <summary>
/// The language button: restores the language chosen last time when it starts, moves to the next
/// language on each press, and shows the current language's flag and name.
/// </summary>
public sealed class LanguageSwitcher : Behaviour
{
    /// <summary>Saved key of the language last chosen with <see cref="SelectNextLanguage"/>.</summary>
    public const string CurrentLanguageKey = "CURRENT_LANGUAGE";

    /// <summary>The languages offered, in order; at least one.</summary>
    internal List<LanguageData> languageInfos = new();

    internal Image? languageFlagPreview;

    internal Text? languageNamePreview;

    protected internal override void Start() => LoadLanguage();

    /// <summary>Switches to the saved language, or to the first of the list, and shows it.</summary>
    public void LoadLanguage()
    {
        var fallback = languageInfos[0].code;
        var saved = SavedStore.GetString(CurrentLanguageKey, fallback);
        if (!Localization.Languages.Any(t => string.Equals(t.code, saved, StringComparison.OrdinalIgnoreCase)))
        {
            Debug.LogWarning($"saved language \"{saved}\" is not installed; using {fallback}");
            saved = fallback;
        }
        Localization.SetLanguage(saved);
        var current = Find(Localization.CurrentLanguage);
        if (current is null)
        {
            Debug.LogError("currentLanguage is not found in languageInfos.");
            return;
        }
        DisplayLanguageFlag(current.flag, current.name);
    }

    /// <summary>Moves to the next language of the list, after the last back to the first, and saves it.</summary>
    public void SelectNextLanguage()
    {
        var index = languageInfos.FindIndex(IsCurrent);
        if (index < 0)
        {
            Debug.LogError("Selecting Next Language failed.");
            return;
        }
        var next = languageInfos[(index + 1) % languageInfos.Count];
        Localization.SetLanguage(next.code);
        DisplayLanguageFlag(next.flag, next.name);
        SavedStore.SetString(CurrentLanguageKey, next.code);
        SavedStore.Save();
        Debug.Log("Language switched to " + next.code);
    }

    public void DisplayLanguageFlag(Texture2D? flag, string name)
    {
        if (languageFlagPreview == null)
        {
            Debug.LogError("Language flag preview is null.");
            return;
        }
        languageFlagPreview.sprite = flag;
        if (languageNamePreview == null)
        {
            Debug.LogError("Language name preview is null.");
            return;
        }
        languageNamePreview.text = name;
    }

    private LanguageData? Find(string code) => languageInfos.Find(l => string.Equals(l.code, code, StringComparison.OrdinalIgnoreCase));

    private static bool IsCurrent(LanguageData language) =>
        string.Equals(language.code, Localization.CurrentLanguage, StringComparison.OrdinalIgnoreCase);
}
