namespace Golazo.Engine;

/// <summary>
/// The running game's saved store: the <see cref="SaveStore"/> its host installed, or a store in memory
/// when none was.
/// </summary>
public static class SavedStore
{
    private static SaveStore store
    {
        get
        {
            var runtime = Runtime.Current;
            var installed = runtime.FindService<SaveStore>();
            if (installed is null)
            {
                installed = SaveStore.InMemory();
                runtime.SetService(installed);
            }
            return installed;
        }
    }

    /// <summary>The store's file, or null for a store kept in memory only.</summary>
    public static string? FilePath => store.FilePath;

    /// <summary>Where an unreadable save found at start was kept when a fresh one started; null when none was.</summary>
    public static string? SetAsidePath => store.SetAsidePath;

    /// <summary>True when the game was to be kept in a folder and cannot be: this session's progress is not kept.</summary>
    public static bool CannotKeep => store.CannotKeep;

    /// <summary>The integer under the key, or the default when the key is absent.</summary>
    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    /// <summary>The string under the key, or the default when the key is absent.</summary>
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    /// <summary>True, with the number, when the key holds a 32-bit whole number.</summary>
    public static bool TryGetInt(string key, out int value) => store.TryGetInt(key, out value);

    /// <summary>What the key holds, for a message; null when absent.</summary>
    public static bool TryGetString(string key, out string text) => store.TryGetString(key, out text);

    public static string? Describe(string key) => store.Describe(key);

    public static void SetInt(string key, int value) => store.SetInt(key, value);

    public static void SetString(string key, string value) => store.SetString(key, value);

    public static bool HasKey(string key) => store.HasKey(key);

    /// <summary>Every key the store holds, in no particular order.</summary>
    public static IEnumerable<string> Keys => store.Keys;

    public static void DeleteKey(string key) => store.DeleteKey(key);

    /// <summary>Writes the changed keys in one transaction; durable when it returns.</summary>
    public static void Save() => store.Save();
}
