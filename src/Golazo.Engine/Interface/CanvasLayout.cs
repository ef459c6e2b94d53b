using System.Numerics;

namespace Golazo.Engine;

/// <summary>Lays out one interface element on demand by walking up to its canvas.</summary>
internal static class CanvasLayout
{
    /// <summary>
    /// The canvas above the element (or on it), with the element's rectangle in canvas units and the scale
    /// the element passes on to its children.
    /// </summary>
    public static Canvas? Find(Transform element, out Rect units, out Vector2 scale)
    {
        var canvas = element.gameObject.GetComponent<Canvas>();
        if (canvas is not null)
        {
            units = canvas.rect;
            scale = Vector2.One;
            return canvas;
        }
        if (element.parent is null)
        {
            (units, scale) = (default, Vector2.One);
            return null;
        }
        canvas = Find(element.parent, out units, out scale);
        var rectTransform = element.gameObject.GetComponent<RectTransform>();
        if (rectTransform is not null)
            units = rectTransform.Layout(units, ref scale);
        return canvas;
    }
}
