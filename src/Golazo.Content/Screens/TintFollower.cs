using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Keeps its image in the colour of another, so that a figure made of several boxes is tinted as one.</summary>
public sealed class TintFollower : Behaviour
{
    public Image? Source;

    private Image? image;

    protected internal override void Awake() => image = GetComponent<Image>();

    protected internal override void LateUpdate()
    {
        if (image is not null && Source is not null)
            image.color = Source.color;
    }
}
