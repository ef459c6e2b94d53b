using System.Globalization;

namespace Golazo.Engine;

/// <summary>
/// The game's persistent key-value store of integers and strings. Reads come from memory; <see cref="Save"/>
/// writes the keys changed since the last save in one transaction, so a crash leaves either the old or the
/// new values of a save, never a mix. A file that cannot be opened or is not ours is set aside and a fresh
/// store starts: the game never refuses to start over its save.
/// </summary>
public sealed class SaveStore : IDisposable
{
    /// <summary>Name of the store's file inside its folder.</summary>
    public const string FileName = "save.db";

    private readonly Dictionary<string, object> values;
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly SaveFile? file;

    private SaveStore(SaveFile? file, Dictionary<string, object> values, string? setAsidePath = null, bool cannotKeep = false)
    {
        this.file = file;
        this.values = values;
        SetAsidePath = setAsidePath;
        CannotKeep = cannotKeep;
    }

    /// <summary>The store's file, or null for a store kept in memory only.</summary>
    public string? FilePath => file?.Path;

    /// <summary>Where an unreadable save found at opening was kept when a fresh one started; null when none was.</summary>
    public string? SetAsidePath { get; }

    /// <summary>
    /// True when the store was asked to keep the game in a folder and cannot (no usable file there, or one that can be
    /// read but not written): this session is kept in memory only.
    /// </summary>
    public bool CannotKeep { get; }

    /// <summary>
    /// Opens (or creates) the store in the folder. A file that cannot be read or is not ours is renamed aside
    /// with a timestamp and a fresh file starts; where even that fails, the store lives in memory. Each of
    /// these is said once in the log.
    /// </summary>
    public static SaveStore Open(string folder, LogBook log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        var opened = SaveFile.OpenOrStartFresh(Path.Combine(Path.GetFullPath(folder), FileName), log, out var setAside);
        return opened is null
            ? new SaveStore(null, new Dictionary<string, object>(StringComparer.Ordinal), setAside, cannotKeep: true)
            : new SaveStore(opened, opened.ReadAll(), setAside, cannotKeep: opened.ReadOnly);
    }

    /// <summary>A store that lives in memory only; <see cref="Save"/> keeps nothing.</summary>
    public static SaveStore InMemory() => new(null, new Dictionary<string, object>(StringComparer.Ordinal));

    /// <summary>The integer under the key, or the default when the key is absent or holds anything else.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    /// <summary>The string under the key, or the default when the key is absent or holds an integer.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    /// <summary>True, with the number, when the key holds a 32-bit whole number; false when it is absent or holds anything else.</summary>
    public bool TryGetInt(string key, out int value)
    {
        var found = values.TryGetValue(key, out var held) && held is int;
        value = found ? (int)held! : 0;
        return found;
    }

    public bool TryGetString(string key, out string text)
    {
        var found = values.TryGetValue(key, out var held) && held is string;
        text = found ? (string)held! : "";
        return found;
    }

    /// <summary>What the key holds, for a message (a number, a quoted text, "the real number 1E+300" …); null when absent.</summary>
    public string? Describe(string key) => values.TryGetValue(key, out var held) ? held switch
    {
        int number => number.ToString(CultureInfo.InvariantCulture),
        string text => $"the text \"{text}\"",
        ForeignValue foreign => foreign.Description,
        _ => held.ToString(),
    } : null;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every key the store holds, in no particular order.</summary>
    public IEnumerable<string> Keys => values.Keys;

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            changed.Add(key);
    }

    /// <summary>
    /// Writes the keys changed since the last save in one transaction; durable when it returns. A write that
    /// fails (a full disk, say) is logged and its keys stay pending, so the next save tries them again.
    /// </summary>
    public void Save()
    {
        if (changed.Count == 0)
            return;
        if (file is null || file.ReadOnly || file.TryWrite(changed, values))
            changed.Clear();
    }

    public void Dispose() => file?.Dispose();

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        values[key] = value;
        changed.Add(key);
    }
}
