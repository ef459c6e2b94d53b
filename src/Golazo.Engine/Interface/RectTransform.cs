using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// Places an interface element in its parent's rectangle, in canvas units with y up: anchors (0 to 1 of the
/// parent), a pivot (0 to 1 of the element), the pivot's offset from its anchor point and a size added to
/// the anchors' span. The object's local scale scales the element, and its children, about its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor, as fractions of the parent rectangle (y up).</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor, as fractions of the parent rectangle (y up).</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the element that sits at its anchored position, as fractions of its size.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, in canvas units.</summary>
    public Vector2 anchoredPosition;

    /// <summary>Size added to the span between the anchors, in canvas units.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Sets anchors and pivot to one point of the parent (0 to 1, y up) and places the element there.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Stretches the element over its parent, inset by the margin on every side.</summary>
    public RectTransform Stretch(float margin = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * margin, -2f * margin);
        return this;
    }

    /// <summary>The element's rectangle on the screen, in pixels from the top-left corner.</summary>
    public Rect screenRect
    {
        get
        {
            var canvas = CanvasLayout.Find(transform, out var units, out _);
            return canvas is null ? default : canvas.ToPixels(units);
        }
    }

    /// <summary>
    /// This element's rectangle in canvas units (x, y the lower-left corner), given its parent's and the
    /// scale its ancestors apply; <paramref name="scale"/> becomes the scale its own children get.
    /// </summary>
    internal Rect Layout(Rect parent, ref Vector2 scale)
    {
        var anchorLow = new Vector2(parent.x + anchorMin.X * parent.width, parent.y + anchorMin.Y * parent.height);
        var anchorHigh = new Vector2(parent.x + anchorMax.X * parent.width, parent.y + anchorMax.Y * parent.height);
        var own = new Vector2(transform.localScale.X, transform.localScale.Y);
        var size = (anchorHigh - anchorLow + sizeDelta * scale) * own;
        var pivotAt = Vector2.Lerp(anchorLow, anchorHigh, pivot) + anchoredPosition * scale;
        var low = pivotAt - pivot * size;
        scale *= own;
        return new Rect(low.X, low.Y, size.X, size.Y);
    }
}
