using System.Numerics;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>Makes its layout rectangle 300 units high and as wide as the screen's aspect ratio asks.</summary>
public sealed class CanvasSizeFix : Behaviour
{
    protected internal override void Start()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is not null)
            rect.sizeDelta = new Vector2((float)Screen.width / Screen.height * 300f, 300f);
    }
}
