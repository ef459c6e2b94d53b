using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Players;

/// <summary>
/// Reads the human's input of one frame: a wanted direction on the pitch and five buttons (0 = A … 4 = E),
/// from the keyboard or the on-screen control, with a plugged-in gamepad read beside either. The keys and pad
/// buttons are the player's, from <see cref="ControlBindings"/>. Game rules read only these fields, never the device.
/// </summary>
public sealed class InputControl
{
    public const int ButtonCount = ControlBindings.ButtonCount;

    private const float StickDeadZone = 0.25f;

    /// <summary>Button i went down in this frame.</summary>
    public readonly bool[] ButtonPressed = new bool[ButtonCount];
    /// <summary>Button i is held.</summary>
    public readonly bool[] ButtonDown = new bool[ButtonCount];
    /// <summary>Wanted direction on the pitch, length 1 or zero: input x gives world x, input y (up on screen) world z.</summary>
    public Vector3 MoveDirection;
    /// <summary>A pad shoulder went down in this frame: a request to switch footballer.</summary>
    public bool SwitchPressed;
    /// <summary>Escape or the pad's Start went down in this frame.</summary>
    public bool PausePressed;

    /// <summary>Reads this frame's input of the given kind; any other kind reads nothing and keeps the direction.</summary>
    public void UpdateControl(ControlInputTypes type)
    {
        // Cleared in place: the readers run every frame and must not allocate.
        Array.Clear(ButtonDown);
        Array.Clear(ButtonPressed);
        SwitchPressed = false;
        PausePressed = false;
        switch (type)
        {
            case ControlInputTypes.Touch:
                UpdateTouch();
                break;
            case ControlInputTypes.Keyboard:
                UpdateKeyboard();
                break;
            default:
                return;
        }
        UpdatePad();
    }

    public void UpdateKeyboard()
    {
        var bindings = ControlBindings.Current;
        MoveDirection = Direction(Input.GetKey(bindings.KeyOf(ControlAction.Up)), Input.GetKey(bindings.KeyOf(ControlAction.Down)),
            Input.GetKey(bindings.KeyOf(ControlAction.Left)), Input.GetKey(bindings.KeyOf(ControlAction.Right)));
        for (var i = 0; i < ButtonCount; i++)
        {
            ButtonDown[i] = Input.GetKey(bindings.ButtonKey(i));
            ButtonPressed[i] = Input.GetKeyDown(bindings.ButtonKey(i));
        }
        PausePressed = Input.GetKeyDown(Key.Escape);
    }

    /// <summary>The on-screen control; while it is missing or hidden nothing is read and the direction stays.</summary>
    public void UpdateTouch()
    {
        var joystick = Joystick.GeneralJoystick;
        if (joystick is null || !joystick.gameObject.activeInHierarchy)
            return;
        var offset = joystick.StickOffset;
        // Only the direction counts: any offset but zero runs at full speed.
        MoveDirection = Vectors.Normalized(new Vector3(offset.X, 0f, offset.Y));
        for (var i = 0; i < ButtonCount; i++)
        {
            if (joystick.Button(i) is { } button)
            {
                ButtonDown[i] = button.Hold;
                ButtonPressed[i] = button.Pressed;
            }
        }
    }

    /// <summary>A plugged-in pad adds its buttons; its stick or d-pad steers when the other device gives no direction.</summary>
    private void UpdatePad()
    {
        if (!Input.padConnected)
            return;
        var bindings = ControlBindings.Current;
        for (var i = 0; i < ButtonCount; i++)
        {
            if (bindings.ButtonPad(i) is not { } pad)
                continue;
            ButtonDown[i] |= Input.GetPadButton(pad);
            ButtonPressed[i] |= Input.GetPadButtonDown(pad);
        }
        SwitchPressed = Input.GetPadButtonDown(PadButton.LeftShoulder) || Input.GetPadButtonDown(PadButton.RightShoulder);
        PausePressed |= Input.GetPadButtonDown(PadButton.Start);
        if (MoveDirection != Vector3.Zero)
            return;
        var stick = Input.padStick;
        MoveDirection = stick.Length() > StickDeadZone
            ? Vectors.Normalized(new Vector3(stick.X, 0f, stick.Y))
            : Direction(Input.GetPadButton(PadButton.DPadUp), Input.GetPadButton(PadButton.DPadDown),
                Input.GetPadButton(PadButton.DPadLeft), Input.GetPadButton(PadButton.DPadRight));
    }

    // Up wins over down and left over right; the zero-safe normalising keeps "no input" at zero.
    private static Vector3 Direction(bool up, bool down, bool left, bool right)
    {
        var z = up ? 1f : down ? -1f : 0f;
        var x = left ? -1f : right ? 1f : 0f;
        return Vectors.Normalized(new Vector3(x, 0f, z));
    }
}
