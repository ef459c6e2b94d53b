using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// The short line of controls shown before a match, in the interface language: the keys, or the pad's
/// buttons while a pad is plugged in. On the touch platform without a pad the on-screen control speaks for
/// itself and the line is empty. It follows a pad plugged in or out while it is shown.
/// </summary>
public sealed class ControlsLine : Behaviour
{
    public const string KeyboardTextKey = "ControlsKeyboard";
    public const string PadTextKey = "ControlsPad";

    /// <summary>The text field the line is written into.</summary>
    public Text? Target;
    /// <summary>What the line is drawn on: shown only while there is a line.</summary>
    public GameObject? Backing;

    /// <summary>The line for the devices of this moment.</summary>
    public static string Current()
    {
        if (Input.padConnected)
            return Localization.GetText(PadTextKey);
        return Application.platform == PlatformKind.Touch ? "" : Localization.GetText(KeyboardTextKey);
    }

    protected internal override void Update()
    {
        var line = Current();
        if (Target is not null)
            Target.text = line;
        if (Backing is not null && Backing.activeSelf != line.Length > 0)
            Backing.SetActive(line.Length > 0);
    }
}
