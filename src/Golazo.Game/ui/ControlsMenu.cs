using Golazo.Data;
using Golazo.Engine;
using Golazo.Players;
using Golazo.Services;

namespace Golazo.UI;

/// <summary>
/// The controls page, from the settings page: every action with its key and pad button. Picking a row waits for
/// the next key or pad button and binds it (Escape or the pad's Start cancels); one that another action has is
/// swapped with it, so no key ever does two actions. Changes are kept in the saved game when the page closes.
/// </summary>
public sealed class ControlsMenu : Menu
{
    public const string Name = "ControlsMenu";

    private const string Waiting = "...";

    /// <summary>Per action, in the order of <see cref="ControlBindings.Actions"/>: the key's and the pad button's label.</summary>
    public Text[] KeyTexts = [];
    public Text[] PadTexts = [];
    /// <summary>Per action, the row's background, lit while the row waits for a key.</summary>
    public Image[] Rows = [];
    /// <summary>One line under the rows: what to do now, or what the last change did.</summary>
    public Text? Message;

    private static readonly Color RowColour = new(0.06f, 0.09f, 0.2f, 0.7f);
    private static readonly Color WaitingColour = new(0.85f, 0.65f, 0.15f, 0.9f);

    private ControlAction? waiting;
    private int shownVersion = -1;

    /// <summary>The action waiting for its key, if any.</summary>
    public ControlAction? WaitingFor => waiting;

    // While a row waits for its key, Escape is that key's business: it cancels the wait.
    protected internal override Action? EscapeAction => waiting is null ? Back : null;

    protected internal override void Update()
    {
        if (waiting is { } action)
            Capture(action);
        if (shownVersion != ControlBindings.Current.Version)
            Refresh();
    }

    /// <summary>Opens the page over whatever screen is up.</summary>
    public static void Open() => OpenWithClick(Name);

    /// <summary>The row of the action waits for the next key or pad button.</summary>
    public void Pick(ControlAction action)
    {
        SoundGallery.PlaySound(ClickSound);
        waiting = action;
        Say("PressAKey");
        Refresh();
    }

    public void ResetToDefaults()
    {
        SoundGallery.PlaySound(ClickSound);
        waiting = null;
        ControlBindings.Current.ResetToDefaults();
        Keep();
        Say("ControlsReset");
    }

    /// <summary>Saves the controls and goes back to the page below.</summary>
    public void Back()
    {
        StorageData.MainStorageData?.SaveStoreData();
        CloseWithClick();
    }

    private void Capture(ControlAction action)
    {
        var key = Input.anyKeyDown;
        var pad = Input.anyPadButtonDown;
        if (key == Key.None && pad is null)
            return;
        Input.ConsumePresses();
        if (key == Key.Escape || pad == PadButton.Start)
            Stop("");
        else if (key != Key.None)
            BindKey(action, key);
        else
            BindPad(action, pad!.Value);
    }

    private void BindKey(ControlAction action, Key key)
    {
        if (!ControlBindings.IsBindable(key))
        {
            Say("KeyKept");
            return;
        }
        var swapped = ControlBindings.Current.BindKey(action, key);
        Keep();
        StopSwapped(swapped);
    }

    private void BindPad(ControlAction action, PadButton pad)
    {
        if (ControlBindings.Actions[(int)action].IsDirection)
        {
            Say("PadRunsWithStick");
            return;
        }
        if (!ControlBindings.IsBindable(pad))
        {
            Say("PadKept");
            return;
        }
        var swapped = ControlBindings.Current.BindPad(action, pad);
        Keep();
        StopSwapped(swapped);
    }

    // Names the action that took the old key or pad button, if one did.
    private void StopSwapped(ControlAction? swapped)
    {
        Stop("");
        if (swapped is { } other && Message is not null)
            Message.text = ColonPair.Join(Localization.GetText("SwappedWith"), Localization.GetText(ControlBindings.Actions[(int)other].TextKey));
    }

    private void Stop(string messageKey)
    {
        waiting = null;
        Say(messageKey);
        Refresh();
    }

    // The saved game's copy follows every change; the page saves it when it closes.
    private static void Keep()
    {
        if (StorageData.MainStorageData is { } data)
            ControlBindings.Current.Save(data.ControlKeys, data.ControlPads);
    }

    private void Say(string key)
    {
        if (Message is not null)
            Message.text = key.Length == 0 ? "" : Localization.GetText(key);
    }

    private void Refresh()
    {
        var bindings = ControlBindings.Current;
        shownVersion = bindings.Version;
        foreach (var row in ControlBindings.Actions)
        {
            var i = (int)row.Action;
            var isWaiting = waiting == row.Action;
            if (i < KeyTexts.Length)
                KeyTexts[i].text = isWaiting ? Waiting : BindingNames.Of(bindings.KeyOf(row.Action));
            if (i < PadTexts.Length)
                PadTexts[i].text = bindings.PadOf(row.Action) is { } pad ? BindingNames.Of(pad) : Localization.GetText("PadStick");
            if (i < Rows.Length)
                Rows[i].color = isWaiting ? WaitingColour : RowColour;
        }
    }
}
