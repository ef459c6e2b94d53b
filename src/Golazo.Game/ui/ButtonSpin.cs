using System.Numerics;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>Makes the button on the same object circle around its home position once it has slid in.</summary>
public sealed class ButtonSpin : Behaviour
{
    private float arc;
    private ButtonOld? myButton;

    /// <summary>Radians per second.</summary>
    public float Speed = 5f;

    /// <summary>Radii of the circle across and down, in the button's position units (screen fractions).</summary>
    public Vector2 Radius = new(0.1f, 0.1f);

    protected internal override void Start()
    {
        myButton = GetComponent<ButtonOld>()
            ?? throw new InvalidOperationException($"ButtonSpin on '{name}' needs a ButtonOld on the same object");
    }

    protected internal override void Update()
    {
        if (myButton is null || myButton.SlideFactor != 0f)
            return;
        arc += Speed * Time.deltaTime;
        transform.localPosition = myButton.OriginalPosition + new Vector3(Radius.X * MathF.Cos(arc), Radius.Y * MathF.Sin(arc), 0f);
    }
}
