using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Copies the keyboard, mouse and touch screen into the runtime's input before each frame. Keys that
/// went down and up within one frame are caught from the key queue; on the touch platform the left
/// mouse button is one finger. The first gamepad is read too.
/// </summary>
internal sealed class DeviceInput(PlatformKind platform)
{
    private const int MouseFinger = 0;

    private static readonly (Key key, KeyboardKey device)[] Map =
    [
        (Key.UpArrow, KeyboardKey.Up),
        (Key.DownArrow, KeyboardKey.Down),
        (Key.LeftArrow, KeyboardKey.Left),
        (Key.RightArrow, KeyboardKey.Right),
        (Key.Z, KeyboardKey.Z),
        (Key.X, KeyboardKey.X),
        (Key.C, KeyboardKey.C),
        (Key.S, KeyboardKey.S),
        (Key.D, KeyboardKey.D),
        (Key.Return, KeyboardKey.Enter),
        (Key.Return, KeyboardKey.KpEnter),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Space, KeyboardKey.Space),
        (Key.KeypadPlus, KeyboardKey.KpAdd),
        (Key.KeypadMinus, KeyboardKey.KpSubtract),
    ];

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
        var position = new Vector2(mouse.X, height - mouse.Y);
        state.MousePosition = position;
        state.SetMouseButton(0, IsMouseButtonDown(MouseButton.Left));
        state.SetMouseButton(1, IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, IsMouseButtonDown(MouseButton.Middle));
        if (platform == PlatformKind.Touch)
            ReadMouseAsFinger(state, position);
        else
            ReadTouches(state, height);
    }

    private void ReadKeys(InputState state)
    {
        Array.Clear(held);
        foreach (var (key, device) in Map)
            held[(int)key] |= IsKeyDown(device);
        for (var i = 1; i < held.Length; i++)
            state.SetKey((Key)i, held[i]);
        for (var queued = GetKeyPressed(); queued != 0; queued = GetKeyPressed())
        {
            foreach (var (key, device) in Map)
            {
                if ((int)device == queued && !held[(int)key])
                    state.Tap(key);
            }
        }
    }

    private void ReadMouseAsFinger(InputState state, Vector2 position)
    {
        var down = IsMouseButtonDown(MouseButton.Left) || IsMouseButtonPressed(MouseButton.Left);
        if (down)
            Place(state, MouseFinger, position);
        else if (fingerDown)
            state.SetTouch(MouseFinger, position, TouchPhase.Ended);
        fingerDown = down;
    }

    private static void ReadTouches(InputState state, int height)
    {
        var count = GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var p = GetTouchPosition(i);
            Place(state, GetTouchPointId(i), new Vector2(p.X, height - p.Y));
        }
        for (var i = 0; i < state.Touches.Count; i++)
        {
            var touch = state.Touches[i];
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
