using Golazo.Engine;
using Golazo.Players;

namespace Golazo.UI;

/// <summary>
/// The short line of controls shown before a match, in the interface language: the player's keys, or the pad's
/// buttons while a pad is plugged in. On the touch platform without a pad the on-screen control speaks for
/// itself and the line is empty. It follows a pad plugged in or out, and a change of the bindings, while it is shown.
/// </summary>
public sealed class ControlsLine : Behaviour
{
    private const string Separator = " · ";

    /// <summary>The text field the line is written into.</summary>
    public Text? Target;
    /// <summary>What the line is drawn on: shown only while there is a line.</summary>
    public GameObject? Backing;

    private (bool Pad, int Version, string Language)? shown;

    /// <summary>The line for the devices and the bindings of this moment.</summary>
    public static string Current()
    {
        var bindings = ControlBindings.Current;
        if (Input.padConnected)
            return Compose(PadParts(bindings));
        return Application.platform == PlatformKind.Touch ? "" : Compose(KeyboardParts(bindings));
    }

    protected internal override void Update()
    {
        var now = (Input.padConnected, ControlBindings.Current.Version, Localization.CurrentLanguage);
        if (shown == now)
            return;
        shown = now;
        var line = Current();
        if (Target is not null)
            Target.text = line;
        if (Backing is not null && Backing.activeSelf != line.Length > 0)
            Backing.SetActive(line.Length > 0);
    }

    private static (string Keys, string TextKey)[] KeyboardParts(ControlBindings b) =>
    [
        (DirectionKeys(b), "LineRun"),
        (BindingNames.Of(b.KeyOf(ControlAction.Pass)), "LinePass"),
        (BindingNames.Of(b.KeyOf(ControlAction.Shoot)), "LineShoot"),
        (BindingNames.Of(b.KeyOf(ControlAction.Sprint)), "LineSprint"),
        (BindingNames.Of(Key.Escape), "LinePause"),
    ];

    private static (string Keys, string TextKey)[] PadParts(ControlBindings b) =>
    [
        (Localization.GetText("LineStick"), "LineRun"),
        (PadName(b, ControlAction.Pass), "LinePass"),
        (PadName(b, ControlAction.Shoot), "LineShoot"),
        (PadName(b, ControlAction.Sprint), "LineSprint"),
        (Localization.GetText("LineShoulders"), "LineSwitch"),
        ("Start", "LinePause"),
    ];

    // The arrows are named as such; other direction keys are listed up, left, down, right, as W/A/S/D reads.
    internal static string DirectionKeys(ControlBindings b)
    {
        Key[] keys = [b.KeyOf(ControlAction.Up), b.KeyOf(ControlAction.Left), b.KeyOf(ControlAction.Down), b.KeyOf(ControlAction.Right)];
        return keys is [Key.UpArrow, Key.LeftArrow, Key.DownArrow, Key.RightArrow]
            ? Localization.GetText("LineArrows")
            : string.Join("/", keys.Select(BindingNames.Of));
    }

    private static string PadName(ControlBindings b, ControlAction action) => b.PadOf(action) is { } pad ? BindingNames.Of(pad) : "";

    // A right-to-left line lists its parts from the end, as stored Persian text is in display order.
    private static string Compose((string Keys, string TextKey)[] parts)
    {
        var pieces = parts.Select(p => ColonPair.Join(p.Keys, Localization.GetText(p.TextKey)));
        return string.Join(Separator, ColonPair.RightToLeft ? pieces.Reverse() : pieces);
    }
}
