using Golazo.Data;

namespace Golazo.UI;

/// <summary>
/// One row of the settings page: the text key of its name, how it is shown, the text keys of its choices, and how
/// its whole-number value is read from and written to the saved game. A button row's write is its click.
/// </summary>
public sealed record SettingsRow(string Key, SettingsRowKind Kind, string[] Choices, Func<StorageData, int> Read, Action<StorageData, int> Write)
{
    public const int SliderSteps = 100;

    private static readonly string[] OffOn = ["Off", "On"];

    /// <summary>The highest value the row takes.</summary>
    public int Highest => Kind == SettingsRowKind.Slider ? SliderSteps : Math.Max(0, Choices.Length - 1);

    /// <summary>The value a switch or a chooser moves on to from <paramref name="value"/>, round from the last choice to the first and back.</summary>
    public int Stepped(int value, int step)
    {
        var count = Highest + 1;
        return ((value + step) % count + count) % count;
    }

    /// <summary>A value of 0 to 100.</summary>
    public static SettingsRow Slider(string key, Func<StorageData, int> read, Action<StorageData, int> write) =>
        new(key, SettingsRowKind.Slider, [], read, write);

    public static SettingsRow Switch(string key, Func<StorageData, bool> read, Action<StorageData, bool> write) =>
        new(key, SettingsRowKind.Switch, OffOn, d => StorageData.BoolToInt(read(d)), (d, v) => write(d, v == 1));

    /// <summary>One of the choices (their text keys), by index.</summary>
    public static SettingsRow Chooser(string key, string[] choices, Func<StorageData, int> read, Action<StorageData, int> write) =>
        new(key, SettingsRowKind.Chooser, choices, read, write);

    public static SettingsRow Button(string key, Action click) =>
        new(key, SettingsRowKind.Button, [], _ => 0, (_, _) => click());
}
