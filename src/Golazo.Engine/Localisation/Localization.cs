namespace Golazo.Engine;

/// <summary>
/// The localisation package of the running game: language tables, the current language, look-up of a
/// text or an asset by key in it, and switching, which tells every active <see cref="ILanguageListener"/>.
/// The current language is remembered in the saved store between launches; the very first launch is in
/// English.
/// </summary>
public static class Localization
{
    private static Runtime runtime => Runtime.Current;
    private static LocalizationState state => runtime.Service<LocalizationState>();

    /// <summary>The installed tables, in order.</summary>
    public static IReadOnlyList<LanguageTable> Languages => state.tables;

    /// <summary>The current language's code in capitals ("EN"), or "" before tables are installed.</summary>
    public static string CurrentLanguage => state.current?.code ?? "";

    /// <summary>
    /// Installs the game's language tables and selects the remembered language, or English on the very
    /// first launch (or when the remembered one is gone), or else the first table.
    /// </summary>
    public static void Install(params LanguageTable[] tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentOutOfRangeException.ThrowIfZero(tables.Length);
        var s = state;
        s.tables.Clear();
        s.tables.AddRange(tables);
        s.current = Find(SavedStore.GetString(LocalizationState.RememberedLanguageKey, LocalizationState.FirstLanguage))
                    ?? Find(LocalizationState.FirstLanguage)
                    ?? tables[0];
    }

    /// <summary>The text under the key in the current language; a missing key reads as the key itself, logged once.</summary>
    public static string GetText(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var table = state.current;
        if (table is not null && table.TryGetText(key, out var text))
            return text;
        if (state.reportedMissing.Add((table?.code ?? "", key)))
            Debug.LogWarning($"no text \"{key}\" in language {table?.code ?? "(none)"}");
        return key;
    }

    /// <summary>The asset under the key in the current language, or null.</summary>
    public static object? GetAsset(string key) => state.current?.GetAsset(key);

    /// <summary>
    /// Switches to the language of that code (any case; "fa" and "FA" alike), remembers it, and calls
    /// <see cref="ILanguageListener.ChangedLanguage"/> on every active listener.
    /// </summary>
    /// <exception cref="ArgumentException">No table has that code.</exception>
    public static void SetLanguage(string code)
    {
        var table = Find(code) ?? throw new ArgumentException($"no language table for \"{code}\"", nameof(code));
        state.current = table;
        SavedStore.SetString(LocalizationState.RememberedLanguageKey, table.code);
        SavedStore.Save();
        Notify(table.code);
    }

    private static LanguageTable? Find(string code) =>
        state.tables.Find(t => string.Equals(t.code, code?.Trim(), StringComparison.OrdinalIgnoreCase));

    private static void Notify(string code)
    {
        var r = runtime;
        foreach (var listener in r.FindObjectsOfType<ILanguageListener>())
        {
            if (listener is Behaviour { isActiveAndEnabled: true } b)
                r.Guard(b, () => listener.ChangedLanguage(code), nameof(ILanguageListener.ChangedLanguage));
        }
    }
}
