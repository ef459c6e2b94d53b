using Golazo.Engine;
using Golazo.Players;

namespace Golazo.UI;

/// <summary>
/// The rows of the help page, in order: the text key of what is done in play, and how it is done on the keyboard
/// (the player's own keys), on a pad and on the touch screen. A way that does not exist shows as a dash.
/// </summary>
public static class HelpRows
{
    public const string None = "—";

    public static readonly (string Key, Func<ControlBindings, string> Keyboard, Func<ControlBindings, string> Pad, string? TouchKey)[] All =
    [
        ("HelpRun", ControlsLine.DirectionKeys, _ => Localization.GetText("HelpPadStick"), "HelpTouchStick"),
        ("HelpPass", b => KeyOf(b, ControlAction.Pass), b => PadOf(b, ControlAction.Pass), "HelpTouchGreen"),
        ("HelpShoot", b => KeyOf(b, ControlAction.Shoot), b => PadOf(b, ControlAction.Shoot), "HelpTouchRed"),
        ("HelpSprint", b => KeyOf(b, ControlAction.Sprint), b => PadOf(b, ControlAction.Sprint), "HelpTouchYellow"),
        ("HelpSwitch", b => KeyOf(b, ControlAction.Pass), _ => "LB / RB", "HelpTouchGreen"),
        ("HelpPause", _ => BindingNames.Of(Key.Escape), _ => "Start", "HelpTouchPause"),
        ("HelpKickOff", _ => BindingNames.Of(Key.Return), _ => "Start", "HelpTouchTap"),
        ("HelpCamera", _ => BindingNames.Of(Key.KeypadPlus) + " / " + BindingNames.Of(Key.KeypadMinus), _ => None, "HelpTouchPauseMenu"),
        ("HelpFullScreen", _ => "F11 / Alt+Enter", _ => None, null),
        ("HelpScreenshot", _ => "F12", _ => None, null),
    ];

    /// <summary>The touch screen's way, in the current language.</summary>
    public static string Touch(string? touchKey) => touchKey is null ? None : Localization.GetText(touchKey);

    private static string KeyOf(ControlBindings b, ControlAction action) => BindingNames.Of(b.KeyOf(action));

    private static string PadOf(ControlBindings b, ControlAction action) => b.PadOf(action) is { } pad ? BindingNames.Of(pad) : None;
}
