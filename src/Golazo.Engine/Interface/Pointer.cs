using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// The pointer the retained interface follows: the first finger on the touch platform, the mouse elsewhere.
/// Positions are pixels from the top-left corner, like the canvases' rectangles.
/// </summary>
internal readonly struct Pointer
{
    public readonly Vector2 position;
    public readonly bool present;
    public readonly bool down;
    public readonly bool held;
    public readonly bool up;

    private Pointer(Vector2 position, bool present, bool down, bool held, bool up)
    {
        this.position = position;
        this.present = present;
        this.down = down;
        this.held = held;
        this.up = up;
    }

    public static Pointer Read()
    {
        float h = Screen.height;
        if (Application.platform == PlatformKind.Touch)
        {
            if (Input.touchCount == 0)
                return default;
            var touch = Input.GetTouch(0);
            var ended = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            return new Pointer(new Vector2(touch.position.X, h - touch.position.Y), true, touch.phase == TouchPhase.Began, !ended, ended);
        }
        var mouse = Input.mousePosition;
        return new Pointer(new Vector2(mouse.X, h - mouse.Y), true, Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0));
    }
}
