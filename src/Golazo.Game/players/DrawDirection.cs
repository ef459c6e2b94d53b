using Golazo.Engine;

namespace Golazo.Players;

/// <summary>A designer's aid: with the debug controls on, shows a 1 m line from its object along its forward direction.</summary>
public sealed class DrawDirection : Behaviour
{
    protected internal override void OnGUI()
    {
        if (Application.debugButtons)
            SketchLine.Draw(transform.position, transform.position + transform.forward, new Color(1f, 0.9f, 0.1f));
    }
}
