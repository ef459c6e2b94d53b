using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// What the devices report this frame. Hosts write it before a frame; the game reads it through <see cref="Input"/>.
/// A press that is released before the frame runs still counts as went-down for that frame.
/// </summary>
public sealed partial class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] up = new bool[KeyCount];
    private readonly bool[] mouseHeld = new bool[3];
    private readonly bool[] mouseDown = new bool[3];
    private readonly bool[] mouseUp = new bool[3];
    private readonly List<Touch> touches = new(4);
    private readonly bool[] padHeld = new bool[PadButtons.Count];
    private readonly bool[] padDown = new bool[PadButtons.Count];

    /// <summary>Mouse position in pixels, y from the bottom of the screen.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Screen size in pixels, set by the host each frame.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>
    /// Hides keys, mouse and touches from <see cref="Input"/> for the rest of this frame: a card drawn over
    /// the whole screen has taken them. Cleared at the end of the frame.
    /// </summary>
    public bool Blocked { get; set; }

    /// <summary>A gamepad is plugged in.</summary>
    public bool PadConnected { get; private set; }

    /// <summary>The gamepad's left stick, each axis from -1 to 1, y up; zero without a pad.</summary>
    public Vector2 PadStick { get; private set; }

    public bool IsHeld(Key key) => held[(int)key];
    public bool WentDown(Key key) => down[(int)key];
    public bool WentUp(Key key) => up[(int)key];
    public bool IsMouseHeld(int button) => button is >= 0 and < 3 && mouseHeld[button];
    public bool MouseWentDown(int button) => button is >= 0 and < 3 && mouseDown[button];
    public bool MouseWentUp(int button) => button is >= 0 and < 3 && mouseUp[button];

    /// <summary>The first key (in the order of <see cref="Key"/>) that went down this frame, or <see cref="Key.None"/>.</summary>
    public Key FirstWentDown()
    {
        for (var i = 1; i < down.Length; i++)
        {
            if (down[i])
                return (Key)i;
        }
        return Key.None;
    }

    /// <summary>The first pad button that went down this frame, or null.</summary>
    public PadButton? FirstPadWentDown()
    {
        for (var i = 0; i < padDown.Length; i++)
        {
            if (padDown[i])
                return (PadButton)i;
        }
        return null;
    }

    /// <summary>Any key, mouse button or pad button went down this frame, or a finger touched.</summary>
    public bool AnyWentDown => Array.IndexOf(down, true) >= 0 || Array.IndexOf(mouseDown, true) >= 0
        || Array.IndexOf(padDown, true) >= 0 || HasNewTouch();

    private bool HasNewTouch()
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].phase == TouchPhase.Began)
                return true;
        }
        return false;
    }

    public bool IsPadHeld(PadButton button) => padHeld[(int)button];
    public bool PadWentDown(PadButton button) => padDown[(int)button];

    /// <summary>Copies a gamepad's state for the next frame; a button that was up and is now down went down.</summary>
    public void ReadPad(IGamepad pad)
    {
        PadConnected = pad.Connected;
        PadStick = PadConnected ? pad.LeftStick : Vector2.Zero;
        for (var i = 0; i < padHeld.Length; i++)
        {
            var isDown = PadConnected && pad.IsDown((PadButton)i);
            if (isDown && !padHeld[i])
                padDown[i] = true;
            padHeld[i] = isDown;
        }
    }

    public void SetKey(Key key, bool isDown)
    {
        var i = (int)key;
        if (isDown && !held[i])
            down[i] = true;
        if (!isDown && held[i])
            up[i] = true;
        held[i] = isDown;
    }

    /// <summary>A key that went down and up between two frames: down for the next frame, not held after it.</summary>
    public void Tap(Key key)
    {
        down[(int)key] = true;
        up[(int)key] = true;
    }

    public void SetMouseButton(int button, bool isDown)
    {
        if (button is < 0 or >= 3)
            return;
        if (isDown && !mouseHeld[button])
            mouseDown[button] = true;
        if (!isDown && mouseHeld[button])
            mouseUp[button] = true;
        mouseHeld[button] = isDown;
    }

    /// <summary>Puts a finger down, moves it or lifts it; position in pixels, y from the bottom.</summary>
    public void SetTouch(int fingerId, Vector2 position, TouchPhase phase)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].fingerId == fingerId)
            {
                var previous = touches[i];
                var newPhase = phase == TouchPhase.Moved && previous.phase == TouchPhase.Began ? TouchPhase.Began : phase;
                touches[i] = new Touch(fingerId, position, newPhase);
                return;
            }
        }
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            return;
        touches.Add(new Touch(fingerId, position, TouchPhase.Began));
    }

    /// <summary>The keys and pad buttons that went down this frame have been used: later readers see none go down.</summary>
    public void ConsumePresses()
    {
        Array.Clear(down);
        Array.Clear(padDown);
    }

    /// <summary>Ends the frame: went-down and went-up flags clear, lifted fingers go, new ones become stationary.</summary>
    public void EndFrame()
    {
        Blocked = false;
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        Array.Clear(padDown);
        for (var i = touches.Count - 1; i >= 0; i--)
        {
            var t = touches[i];
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled)
                touches.RemoveAt(i);
            else if (t.phase is TouchPhase.Began or TouchPhase.Moved)
                touches[i] = t with { phase = TouchPhase.Stationary };
        }
    }
}
