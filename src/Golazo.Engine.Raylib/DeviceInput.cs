/*
 * Read is called once a frame and passes the window size, keys, gamepad, mouse and touches to the
 * InputState in turn. Keys are translated through Map, and held is a scratch table refilled on
 * each call; only fingerDown carries meaning from one frame to the next. Raylib counts y from the
 * top of the window, so positions are flipped to count from the bottom before they are stored.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Copies the keyboard, mouse and touch screen into the runtime's input before each frame. Keys that
/// went down and up within one frame are caught from the key queue; on the touch platform the left
/// mouse button is one finger. The first gamepad is read too.
/// </summary>
internal sealed class DeviceInput(PlatformState platform)
{
    /// <summary>
    /// The finger id used for the mouse from press to release, so that its start, moves and end
    /// belong to one touch.
    /// </summary>
    private const int MouseFinger = 0;

    /// <summary>
    /// Several device keys may lead to one Key, as both Enter keys do to Return; the code that
    /// reads the table has to combine them.
    /// </summary>
    private static readonly (Key key, KeyboardKey device)[] Map = BuildMap();

    private static (Key, KeyboardKey)[] BuildMap()
    {
        List<(Key, KeyboardKey)> map =
        [
            (Key.UpArrow, KeyboardKey.Up),
            (Key.DownArrow, KeyboardKey.Down),
            (Key.LeftArrow, KeyboardKey.Left),
            (Key.RightArrow, KeyboardKey.Right),
            (Key.Return, KeyboardKey.Enter),
            (Key.Return, KeyboardKey.KpEnter),
            (Key.Escape, KeyboardKey.Escape),
            (Key.Space, KeyboardKey.Space),
            (Key.KeypadPlus, KeyboardKey.KpAdd),
            (Key.KeypadMinus, KeyboardKey.KpSubtract),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period),
            (Key.Slash, KeyboardKey.Slash),
            (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Quote, KeyboardKey.Apostrophe),
            (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.Backslash, KeyboardKey.Backslash),
            (Key.Minus, KeyboardKey.Minus),
            (Key.Equals, KeyboardKey.Equal),
            (Key.BackQuote, KeyboardKey.Grave),
            (Key.Insert, KeyboardKey.Insert),
            (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp),
            (Key.PageDown, KeyboardKey.PageDown),
        ];
        // Letters share their names; digits and keypad digits run in the same order on both sides.
        for (var letter = 'A'; letter <= 'Z'; letter++)
            map.Add((Enum.Parse<Key>(letter.ToString()), KeyboardKey.A + (letter - 'A')));
        for (var digit = 0; digit <= 9; digit++)
        {
            map.Add((Key.Alpha0 + digit, KeyboardKey.Zero + digit));
            map.Add((Key.Keypad0 + digit, KeyboardKey.Kp0 + digit));
        }
        return [.. map];
    }

    /// <summary>
    /// Indexed by the number of the Key, with as many places as the enum has members. A member
    /// whose value is at or above that count would fall outside the array.
    /// </summary>
    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    private readonly RaylibGamepad pad = new();
    private bool fingerDown;

    public void Read(InputState state)
    {
        var height = GetScreenHeight();
        state.ScreenSize = new Vector2(GetScreenWidth(), height);
        ReadKeys(state);
        state.ReadPad(pad);
        var mouse = GetMousePosition();
        // In a window 720 high, a mouse at y = 100 from the top is stored as 620.
        var position = new Vector2(mouse.X, height - mouse.Y);
        state.MousePosition = position;
        state.SetMouseButton(0, IsMouseButtonDown(MouseButton.Left));
        state.SetMouseButton(1, IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, IsMouseButtonDown(MouseButton.Middle));
        // Exactly one of the two sources feeds the touches in a frame; with both, the mouse's
        // finger 0 could clash with a real touch of the same id.
        if (platform.Kind == PlatformKind.Touch)
            ReadMouseAsFinger(state, position);
        else
            ReadTouches(state, height);
    }

    private void ReadKeys(InputState state)
    {
        Array.Clear(held);
        // The states are combined with |= because a plain assignment would let the released keypad
        // Enter, later in the table, wipe out a held main Enter.
        foreach (var (key, device) in Map)
            held[(int)key] |= IsKeyDown(device);
        // Starts at 1, so the Key with value 0 is not reported.
        for (var i = 1; i < held.Length; i++)
            state.SetKey((Key)i, held[i]);
        // GetKeyPressed takes one key from the queue and returns 0 once it is empty, which ends
        // the loop.
        for (var queued = GetKeyPressed(); queued != 0; queued = GetKeyPressed())
        {
            foreach (var (key, device) in Map)
            {
                // A queued key that is not held was released again before this frame, so SetKey
                // saw it only as up and the press is reported as a tap. The table must be complete
                // by now, or held keys would be tapped as well.
                if ((int)device == queued && !held[(int)key])
                    state.Tap(key);
            }
        }
    }

    private void ReadMouseAsFinger(InputState state, Vector2 position)
    {
        var down = IsMouseButtonDown(MouseButton.Left) || IsMouseButtonPressed(MouseButton.Left);
        // A release is seen as not down while fingerDown is still true from the last frame, so
        // Ended is sent once; after that both are false and nothing is sent.
        if (down)
            Place(state, MouseFinger, position);
        else if (fingerDown)
            state.SetTouch(MouseFinger, position, TouchPhase.Ended);
        fingerDown = down;
    }

    private static void ReadTouches(InputState state, int height)
    {
        // Works in two passes: the first places the fingers that are down, the second ends the
        // known touches whose id is no longer among them. Fingers are matched by id, since a
        // finger's index can change when another lifts.
        var count = GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var p = GetTouchPosition(i);
            Place(state, GetTouchPointId(i), new Vector2(p.X, height - p.Y));
        }
        for (var i = 0; i < state.Touches.Count; i++)
        {
            var touch = state.Touches[i];
            // Touches that have already ended or been cancelled are passed over, so that they do
            // not end a second time.
            if (touch.phase is not (TouchPhase.Ended or TouchPhase.Canceled) && !IsStillDown(touch.fingerId, count))
                state.SetTouch(touch.fingerId, touch.position, TouchPhase.Ended);
        }
    }

    /// <summary>A finger that is down: new, moved, or (left alone) stationary.</summary>
    private static void Place(InputState state, int fingerId, Vector2 position)
    {
        for (var i = 0; i < state.Touches.Count; i++)
        {
            var touch = state.Touches[i];
            if (touch.fingerId != fingerId)
                continue;
            // An unmoved finger causes no call, and its phase is left to the InputState. Only an
            // id without an entry gets past the loop and begins a new touch.
            if (touch.position != position)
                state.SetTouch(fingerId, position, TouchPhase.Moved);
            return;
        }
        state.SetTouch(fingerId, position, TouchPhase.Began);
    }

    private static bool IsStillDown(int fingerId, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (GetTouchPointId(i) == fingerId)
                return true;
        }
        return false;
    }
}
