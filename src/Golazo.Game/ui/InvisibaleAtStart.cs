using Golazo.Engine;

namespace Golazo.UI;

/// <summary>Hides its object's renderer when it starts; the object stays in the scene.</summary>
public sealed class InvisibaleAtStart : Behaviour
{
    protected internal override void Start()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer is not null)
            renderer.enabled = false;
    }
}
