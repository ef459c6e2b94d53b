using System.Globalization;

namespace Golazo.Data;

/// <summary>
/// One saved field of <see cref="StorageData"/>: its key (an array saves one key per entry, the decimal index
/// appended), its group, how its value is read and written as a whole number (a bool as 1 or 0), and the
/// values a loaded number may take. Every field starts a first run at 0 (false), and 0 is always accepted.
/// </summary>
public sealed class SavedField
{
    private readonly Func<StorageData, int> count;
    private readonly Func<StorageData, int, int> get;
    private readonly Action<StorageData, int, int> set;
    private readonly Func<GlobalContent, (int Low, int High)>? range;

    internal SavedField(string key, SaveGroup group, bool isFlag, bool isArray, Func<StorageData, int> count,
        Func<StorageData, int, int> get, Action<StorageData, int, int> set, Func<GlobalContent, (int, int)>? range)
    {
        Key = key;
        Group = group;
        IsFlag = isFlag;
        IsArray = isArray;
        this.count = count;
        this.get = get;
        this.set = set;
        this.range = range;
    }

    /// <summary>The key, or for an array the text its entries' keys start with.</summary>
    public string Key { get; }

    public SaveGroup Group { get; }

    /// <summary>A bool: saved as 1 or 0, and read as true only for a saved 1.</summary>
    public bool IsFlag { get; }

    public bool IsArray { get; }

    /// <summary>Entries of the field in this instance: 1, or the array's length.</summary>
    public int Count(StorageData data) => count(data);

    public string KeyOf(int index) => IsArray ? Key + index.ToString(CultureInfo.InvariantCulture) : Key;

    /// <summary>The entry's value as it is saved.</summary>
    public int Get(StorageData data, int index) => get(data, index);

    public void Set(StorageData data, int index, int value) => set(data, index, value);

    /// <summary>The least and greatest value a loaded number may take besides 0, or null for any number.</summary>
    public (int Low, int High)? Range(GlobalContent catalogue) => range?.Invoke(catalogue);
}
