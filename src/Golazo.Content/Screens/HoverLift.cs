using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Lets a button grow a little under the pointer and dip while pressed, easing in real time so that it answers during a pause too.</summary>
public sealed class HoverLift : Behaviour
{
    private const float Hovered = 1.05f;
    private const float Pressed = 0.96f;
    private const float Rate = 14f;

    private Button? button;
    private float size = 1f;

    protected internal override void Awake() => button = GetComponent<Button>();

    protected internal override void Update()
    {
        if (button is null)
            return;
        var goal = button.isPressed && button.isHovered ? Pressed : button.isHovered ? Hovered : 1f;
        size += (goal - size) * Math.Min(1f, Rate * Time.unscaledDeltaTime);
        transform.localScale = new Vector3(size, size, 1f);
    }
}
