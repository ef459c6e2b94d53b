using System.Globalization;
using Golazo.Engine;

namespace Golazo.Players;

/// <summary>
/// The key and the pad button of every action the human plays with, one runtime's worth: the match's readers
/// ask it each frame, the controls page changes it, the saved game keeps it. No key and no pad button ever
/// does two actions: binding one that another action has swaps the two.
/// </summary>
public sealed class ControlBindings
{
    /// <summary>Index in <see cref="Actions"/> of button A; buttons A to E follow in order.</summary>
    public const int FirstButton = (int)ControlAction.Pass;

    /// <summary>The saved keys: one key code per action, one pad code per button, the index appended.</summary>
    public const string KeyCodePrefix = "ControlKey";
    public const string PadCodePrefix = "ControlPad";

    public const int ButtonCount = 5;

    /// <summary>Every action, in the order of <see cref="ControlAction"/> and of the controls page.</summary>
    public static readonly ControlActionRow[] Actions =
    [
        new(ControlAction.Up, "ActionUp", Key.UpArrow, null),
        new(ControlAction.Down, "ActionDown", Key.DownArrow, null),
        new(ControlAction.Left, "ActionLeft", Key.LeftArrow, null),
        new(ControlAction.Right, "ActionRight", Key.RightArrow, null),
        new(ControlAction.Pass, "ActionPass", Key.Z, PadButton.FaceDown),
        new(ControlAction.Shoot, "ActionShoot", Key.X, PadButton.FaceRight),
        new(ControlAction.Sprint, "ActionSprint", Key.C, PadButton.FaceLeft),
        new(ControlAction.ButtonD, "ActionButtonD", Key.S, PadButton.FaceUp),
        new(ControlAction.ButtonE, "ActionButtonE", Key.D, PadButton.LeftTrigger),
    ];

    /// <summary>Keys the game keeps for itself: pause and cancel, menus and the match start, the camera.</summary>
    public static readonly Key[] ReservedKeys = [Key.None, Key.Escape, Key.Return, Key.KeypadPlus, Key.KeypadMinus];

    /// <summary>Pad buttons an action may take; the shoulders switch footballer, Start pauses, the d-pad runs.</summary>
    public static readonly PadButton[] BindablePads =
    [
        PadButton.FaceDown, PadButton.FaceRight, PadButton.FaceLeft, PadButton.FaceUp, PadButton.LeftTrigger, PadButton.RightTrigger,
    ];

    private readonly Key[] keys = new Key[Actions.Length];
    private readonly PadButton?[] pads = new PadButton?[Actions.Length];

    public ControlBindings() => ResetToDefaults();

    /// <summary>The bindings of the current runtime.</summary>
    public static ControlBindings Current => Runtime.Current.Service<ControlBindings>();

    /// <summary>Goes up by one on every change, so that what shows the bindings knows when to look again.</summary>
    public int Version { get; private set; }

    public Key KeyOf(ControlAction action) => keys[(int)action];

    /// <summary>The action's pad button; null for a direction.</summary>
    public PadButton? PadOf(ControlAction action) => pads[(int)action];

    public Key ButtonKey(int button) => keys[FirstButton + button];

    public PadButton? ButtonPad(int button) => pads[FirstButton + button];

    public static bool IsBindable(Key key) => Enum.IsDefined(key) && Array.IndexOf(ReservedKeys, key) < 0;

    public static bool IsBindable(PadButton pad) => Array.IndexOf(BindablePads, pad) >= 0;

    public void ResetToDefaults()
    {
        foreach (var row in Actions)
        {
            keys[(int)row.Action] = row.DefaultKey;
            pads[(int)row.Action] = row.DefaultPad;
        }
        Version++;
    }

    /// <summary>Gives the action the key; the action that had it, if any, takes the action's old key and is returned.</summary>
    public ControlAction? BindKey(ControlAction action, Key key)
    {
        if (!IsBindable(key))
            throw new ArgumentException($"{key} is kept for the game", nameof(key));
        var other = Array.IndexOf(keys, key);
        if (other >= 0)
            keys[other] = keys[(int)action];
        keys[(int)action] = key;
        Version++;
        return other >= 0 && other != (int)action ? (ControlAction)other : null;
    }

    /// <summary>Gives a button action the pad button, swapping as <see cref="BindKey"/> does.</summary>
    public ControlAction? BindPad(ControlAction action, PadButton pad)
    {
        if (!IsBindable(pad) || Actions[(int)action].IsDirection)
            throw new ArgumentException($"{action} cannot take {pad}", nameof(pad));
        var other = Array.IndexOf(pads, pad);
        if (other >= 0)
            pads[other] = pads[(int)action];
        pads[(int)action] = pad;
        Version++;
        return other >= 0 && other != (int)action ? (ControlAction)other : null;
    }

    /// <summary>
    /// Takes the saved codes (one key per action, one pad button per button action; 0 = the default, else the
    /// key's number or the pad button's number plus one). A code that names no key the game lets an action
    /// have, or two actions on one key or pad button, puts every binding back to its default with one warning
    /// naming what was wrong, and zeroes the codes so the next save writes the defaults.
    /// </summary>
    public void Load(int[] keyCodes, int[] padCodes)
    {
        var problem = Read(keyCodes, padCodes);
        Version++;
        if (problem is null)
            return;
        Debug.LogWarning($"Saved controls: {problem}; all controls are back to their defaults.");
        ResetToDefaults();
        Array.Clear(keyCodes);
        Array.Clear(padCodes);
    }

    /// <summary>Writes the bindings as saved codes, 0 where an action has its default.</summary>
    public void Save(int[] keyCodes, int[] padCodes)
    {
        foreach (var row in Actions)
        {
            var i = (int)row.Action;
            keyCodes[i] = keys[i] == row.DefaultKey ? 0 : (int)keys[i];
            if (!row.IsDirection)
                padCodes[i - FirstButton] = pads[i] == row.DefaultPad ? 0 : (int)pads[i]!.Value + 1;
        }
    }

    private string? Read(int[] keyCodes, int[] padCodes)
    {
        foreach (var row in Actions)
        {
            var i = (int)row.Action;
            var code = i < keyCodes.Length ? keyCodes[i] : 0;
            if (code != 0 && !IsBindable((Key)code))
                return $"\"{SavedKeyName(i)}\" = {code} is no key an action can have";
            keys[i] = code == 0 ? row.DefaultKey : (Key)code;
            if (row.IsDirection)
                continue;
            var padCode = i - FirstButton < padCodes.Length ? padCodes[i - FirstButton] : 0;
            if (padCode != 0 && !IsBindable((PadButton)(padCode - 1)))
                return $"\"{SavedPadName(i - FirstButton)}\" = {padCode} is no pad button an action can have";
            pads[i] = padCode == 0 ? row.DefaultPad : (PadButton)(padCode - 1);
        }
        return Twice();
    }

    // Two actions on one key or one pad button, named by the key and both actions.
    private string? Twice()
    {
        for (var i = 0; i < Actions.Length; i++)
        {
            for (var j = i + 1; j < Actions.Length; j++)
            {
                if (keys[i] == keys[j])
                    return $"the key {keys[i]} is on both {(ControlAction)i} and {(ControlAction)j}";
                if (pads[i] is { } pad && pads[j] == pad)
                    return $"the pad button {pad} is on both {(ControlAction)i} and {(ControlAction)j}";
            }
        }
        return null;
    }

    private static string SavedKeyName(int action) => KeyCodePrefix + action.ToString(CultureInfo.InvariantCulture);

    private static string SavedPadName(int button) => PadCodePrefix + button.ToString(CultureInfo.InvariantCulture);
}
