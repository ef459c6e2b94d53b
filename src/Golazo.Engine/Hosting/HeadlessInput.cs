using System.Numerics;

namespace Golazo.Engine;

/// <summary>Scripted input for the headless host; what is said applies to the next frame run.</summary>
public sealed class HeadlessInput(InputState state)
{
    private readonly List<int> tapsToLift = new();

    /// <summary>The key went down (and up) before the next frame: down for that frame only.</summary>
    public void Press(Key key) => state.Tap(key);

    public void Hold(Key key) => state.SetKey(key, true);

    public void Release(Key key) => state.SetKey(key, false);

    /// <summary>A tap: a finger touches at (x, y) (pixels, y from the bottom) for one frame, then lifts.</summary>
    public void Touch(float x, float y, int fingerId = 0)
    {
        state.SetTouch(fingerId, new Vector2(x, y), TouchPhase.Began);
        tapsToLift.Add(fingerId);
    }

    public void TouchDown(float x, float y, int fingerId = 0) => state.SetTouch(fingerId, new Vector2(x, y), TouchPhase.Began);

    public void TouchMove(float x, float y, int fingerId = 0) => state.SetTouch(fingerId, new Vector2(x, y), TouchPhase.Moved);

    public void TouchUp(int fingerId = 0)
    {
        foreach (var t in state.Touches)
        {
            if (t.fingerId == fingerId)
            {
                state.SetTouch(fingerId, t.position, TouchPhase.Ended);
                return;
            }
        }
    }

    public void MouseMove(float x, float y) => state.MousePosition = new Vector2(x, y);

    public void MouseDown(int button = 0) => state.SetMouseButton(button, true);

    public void MouseUp(int button = 0) => state.SetMouseButton(button, false);

    public void SetScreenSize(int width, int height) => state.ScreenSize = new Vector2(width, height);

    /// <summary>Called by the host after each frame: lifts the fingers of taps.</summary>
    internal void AfterFrame()
    {
        foreach (var finger in tapsToLift)
            TouchUp(finger);
        tapsToLift.Clear();
    }
}
