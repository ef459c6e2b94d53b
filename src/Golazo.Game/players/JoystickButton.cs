using System.Numerics;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Players;

/// <summary>
/// A touch area of the on-screen control (a button or the stick's base): hit by rays from the interface
/// camera through the pointers against its collider on the layer "UI". On the touch platform a finger
/// that arrives on it presses it once, however long it stays; elsewhere the left mouse button does.
/// </summary>
public sealed class JoystickButton : Behaviour
{
    private const float HeldScale = 0.9f;

    private static readonly int UIOnly = 1 << LayerMask.UILayer;

    /// <summary>A touch (or the held left mouse button) is on the button in this frame.</summary>
    public bool Hold;
    /// <summary>The button was held in the previous frame (touch input only).</summary>
    public bool PreHold;
    /// <summary>The touch arrived on the button in this frame.</summary>
    public bool Pressed;
    public Joystick? MyJoystick;
    /// <summary>The visible shape, shrunk while held.</summary>
    public Transform? ButtonShape;
    /// <summary>World point where the last touch meets the button; zero when none does.</summary>
    public Vector3 HitPosition;

    private readonly List<RaycastHit> hits = new(8);
    private Collider? ownCollider;

    protected internal override void Start()
    {
        Hold = false;
        MyJoystick = Joystick.GeneralJoystick;
        ownCollider = GetComponent<Collider>();
    }

    protected internal override void Update()
    {
        Pressed = false;
        Hold = false;
        HitPosition = Vector3.Zero;
        var touchPlatform = Application.platform == PlatformKind.Touch;
        var hit = touchPlatform ? HitByTouches() : HitAt(Input.mousePosition);
        if (hit && touchPlatform)
        {
            if (!PreHold)
            {
                Pressed = true;
                Debug.Log(gameObject.name + "- Pressed");
            }
            Hold = true;
            PreHold = true;
        }
        else if (hit)
        {
            Pressed = Input.GetMouseButtonDown(0);
            Hold = Input.GetMouseButton(0);
        }
        else
        {
            PreHold = false;
        }
        if (ButtonShape is not null)
            ButtonShape.localScale = Hold ? new Vector3(HeldScale, HeldScale, 1f) : Vector3.One;
    }

    // Every finger counts; a later one that also hits moves the hit point.
    private bool HitByTouches()
    {
        var hit = false;
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                hit |= HitAt(new Vector3(touch.position, 0f));
        }
        return hit;
    }

    private bool HitAt(Vector3 screenPoint)
    {
        var camera = MenuControl.EventCamera;
        if (camera is null || ownCollider is null)
            return false;
        Physics.RaycastAll(camera.ScreenPointToRay(screenPoint), hits, float.PositiveInfinity, UIOnly);
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].collider == ownCollider)
            {
                HitPosition = hits[i].point;
                return true;
            }
        }
        return false;
    }
}
