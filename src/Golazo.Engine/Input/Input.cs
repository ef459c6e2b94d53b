using System.Numerics;

namespace Golazo.Engine;

/// <summary>Keys, mouse and touches of this frame.</summary>
public static class Input
{
    private static InputState state => Runtime.Current.Input;

    /// <summary>True on every frame the key is held.</summary>
    public static bool GetKey(Key key) => state.IsHeld(key);

    /// <summary>True on the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => state.WentDown(key);

    public static bool GetKeyUp(Key key) => state.WentUp(key);

    /// <summary>Pixels, y from the bottom of the screen.</summary>
    public static Vector3 mousePosition => new(state.MousePosition, 0f);

    public static bool GetMouseButton(int button) => state.IsMouseHeld(button);
    public static bool GetMouseButtonDown(int button) => state.MouseWentDown(button);
    public static bool GetMouseButtonUp(int button) => state.MouseWentUp(button);

    public static int touchCount => state.Touches.Count;

    public static Touch GetTouch(int index) => state.Touches[index];
}
