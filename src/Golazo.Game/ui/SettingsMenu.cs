using Golazo.Data;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.UI;

/// <summary>
/// The settings page, from the main menu and the pause menu: a row per setting (<see cref="SettingsRows"/>).
/// A change is applied at once and saved once the page has been still for a moment, or when it closes
/// (Back or Escape), so that a window closed with the page open loses nothing and a dragged slider does not
/// write the saved game every frame.
/// </summary>
public sealed class SettingsMenu : Menu
{
    public const string Name = "SettingsMenu";

    /// <summary>How far left and right move a focused slider.</summary>
    public const int SliderKeyStep = 5;

    /// <summary>The rows the page shows, in order.</summary>
    public SettingsRow[] Rows = SettingsRows.All;

    /// <summary>The row the keyboard or the pad works on; -1 until up or down first picks one.</summary>
    public int Focused = -1;

    /// <summary>How long after the last change the settings are saved while the page stays open.</summary>
    public const float SaveAfterSeconds = 0.5f;

    // Unscaled time of the last change not yet saved; -1 when everything is saved.
    private float changedAt = -1f;

    protected internal override Action EscapeAction => Back;

    protected internal override void Update()
    {
        if (EscapeKey.IsOnTop(this))
            FollowKeys();
        if (changedAt >= 0f && WaitRule.HasPassed(changedAt, SaveAfterSeconds, Time.unscaledTime))
            Save();
    }

    private void Save()
    {
        changedAt = -1f;
        StorageData.MainStorageData?.SaveStoreData();
    }

    // Up and down pick a row (round from the last to the first), left and right change it the way its arrows or
    // its fill show, Return or a pad's A switches, steps or presses it.
    private void FollowKeys()
    {
        var move = Went(Key.DownArrow, PadButton.DPadDown) - Went(Key.UpArrow, PadButton.DPadUp);
        if (move != 0 && Rows.Length > 0)
            Focused = Focused < 0 ? (move > 0 ? 0 : Rows.Length - 1) : (Focused + move + Rows.Length) % Rows.Length;
        if (Focused < 0 || Focused >= Rows.Length)
            return;
        var row = Rows[Focused];
        var change = Went(Key.RightArrow, PadButton.DPadRight) - Went(Key.LeftArrow, PadButton.DPadLeft);
        // A slider fills from the right in a right-to-left language, so there the left key raises it.
        if (change != 0 && row.Kind == SettingsRowKind.Slider)
            Set(row, ValueOf(row) + (ColonPair.RightToLeft ? -change : change) * SliderKeyStep);
        else if (change != 0 && row.Kind != SettingsRowKind.Button)
            Step(row, change);
        if (!ConfirmKey.PressedFor(this))
            return;
        if (row.Kind == SettingsRowKind.Button)
            Press(row);
        else if (row.Kind != SettingsRowKind.Slider)
            Step(row, 1);
    }

    private static int Went(Key key, PadButton pad) => Input.GetKeyDown(key) || Input.GetPadButtonDown(pad) ? 1 : 0;

    /// <summary>The row's current value; 0 without a saved game.</summary>
    public static int ValueOf(SettingsRow row) => StorageData.MainStorageData is { } data ? row.Read(data) : 0;

    /// <summary>Sets the row to the value (kept within its range) and applies the settings; a button row is clicked.</summary>
    public void Set(SettingsRow row, int value)
    {
        if (StorageData.MainStorageData is not { } data)
            return;
        row.Write(data, Math.Clamp(value, 0, row.Highest));
        data.ApplySettings();
        changedAt = Time.unscaledTime;
    }

    /// <summary>Moves a switch or a chooser on by the step, round from the last choice to the first and back.</summary>
    public void Step(SettingsRow row, int step)
    {
        SoundGallery.PlaySound(ClickSound);
        Set(row, row.Stepped(ValueOf(row), step));
    }

    /// <summary>Clicks a button row.</summary>
    public void Press(SettingsRow row)
    {
        SoundGallery.PlaySound(ClickSound);
        Set(row, 0);
    }

    /// <summary>The row of that name, or null.</summary>
    public SettingsRow? Row(string key) => Array.Find(Rows, r => r.Key == key);

    /// <summary>Opens the page over whatever screen is up.</summary>
    public static void Open() => OpenWithClick(Name);

    public void Back()
    {
        Save();
        CloseWithClick();
    }
}
