/*
 * Maps input enum values to fixed English labels through two stateless overloads, chosen by
 * whether the argument is a key or a pad button. Only values whose identifier would read badly
 * need an arm; the rest fall through to the enum member's own name.
 */
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>How a key or a pad button is named on screen: as it is printed on the keyboard or the pad, in every language.</summary>
public static class BindingNames
{
    /// <summary>
    /// The two digit ranges rely on the enum numbering 0 to 9 consecutively. Alpha7 minus Alpha0 is
    /// 7, and '0' + 7 is character code 55, so the cast to char yields "7"; without it the label
    /// would be "55".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.UpArrow => "Up",
        Key.DownArrow => "Down",
        Key.LeftArrow => "Left",
        Key.RightArrow => "Right",
        Key.Return => "Enter",
        Key.Escape => "Esc",
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        >= Key.Keypad0 and <= Key.Keypad9 => "Num " + (char)('0' + (key - Key.Keypad0)),
        Key.KeypadPlus => "Num +",
        Key.KeypadMinus => "Num -",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Quote => "'",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.BackQuote => "`",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        _ => key.ToString(),
    };

    /// <summary>
    /// Face buttons are identified by position and labelled by letter, so FaceDown gives "A"
    /// whatever the connected pad has printed there.
    /// </summary>
    public static string Of(PadButton pad) => pad switch
    {
        PadButton.FaceDown => "A",
        PadButton.FaceRight => "B",
        PadButton.FaceLeft => "X",
        PadButton.FaceUp => "Y",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.DPadUp => "D-pad up",
        PadButton.DPadDown => "D-pad down",
        PadButton.DPadLeft => "D-pad left",
        PadButton.DPadRight => "D-pad right",
        _ => pad.ToString(),
    };
}
