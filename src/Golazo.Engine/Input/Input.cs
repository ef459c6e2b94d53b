using System.Numerics;

namespace Golazo.Engine;

/// <summary>Keys, mouse and touches of this frame; nothing at all while a full-screen card has taken the input.</summary>
public static class Input
{
    // Far outside every screen, so that nothing is hovered while the input is taken.
    private static readonly Vector3 NoPointer = new(-100_000f, -100_000f, 0f);

    private static InputState state => Runtime.Current.Input;

    /// <summary>True on every frame the key is held.</summary>
    public static bool GetKey(Key key) => !state.Blocked && state.IsHeld(key);

    /// <summary>True on the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => !state.Blocked && state.WentDown(key);

    /// <summary>True on the frame any key, mouse button or pad button went down, or a finger touched the screen.</summary>
    public static bool anyInputDown => !state.Blocked && state.AnyWentDown;

    public static bool GetKeyUp(Key key) => !state.Blocked && state.WentUp(key);

    /// <summary>A key that went down this frame (the first in the order of <see cref="Key"/>), or <see cref="Key.None"/>.</summary>
    public static Key anyKeyDown => state.Blocked ? Key.None : state.FirstWentDown();

    /// <summary>Pixels, y from the bottom of the screen.</summary>
    public static Vector3 mousePosition => state.Blocked ? NoPointer : new(state.MousePosition, 0f);

    public static bool GetMouseButton(int button) => !state.Blocked && state.IsMouseHeld(button);
    public static bool GetMouseButtonDown(int button) => !state.Blocked && state.MouseWentDown(button);
    public static bool GetMouseButtonUp(int button) => !state.Blocked && state.MouseWentUp(button);

    /// <summary>A gamepad is plugged in.</summary>
    public static bool padConnected => !state.Blocked && state.PadConnected;

    /// <summary>The gamepad's left stick, each axis from -1 to 1, y up.</summary>
    public static Vector2 padStick => state.Blocked ? Vector2.Zero : state.PadStick;

    public static bool GetPadButton(PadButton button) => !state.Blocked && state.IsPadHeld(button);

    /// <summary>True on the frame the pad button went down.</summary>
    public static bool GetPadButtonDown(PadButton button) => !state.Blocked && state.PadWentDown(button);

    /// <summary>A pad button that went down this frame, or null.</summary>
    public static PadButton? anyPadButtonDown => state.Blocked ? null : state.FirstPadWentDown();

    /// <summary>
    /// A screen that has used this frame's presses (a key it binds, the key that closes it) hides them from every
    /// later reader of this frame, so that one press does one thing.
    /// </summary>
    public static void ConsumePresses() => state.ConsumePresses();

    public static int touchCount => state.Blocked ? 0 : state.Touches.Count;

    public static Touch GetTouch(int index) => state.Touches[index];
}
