namespace Golazo.Engine;

/// <summary>Lays out one interface element on demand by walking up to its canvas.</summary>
internal static class CanvasLayout
{
    /// <summary>The canvas above the element (or on it), with the element's rectangle in canvas units.</summary>
    public static Canvas? Find(Transform element, out Rect units)
    {
        var canvas = element.gameObject.GetComponent<Canvas>();
        if (canvas is not null)
        {
            units = canvas.rect;
            return canvas;
        }
        if (element.parent is null)
        {
            units = default;
            return null;
        }
        canvas = Find(element.parent, out var parentUnits);
        var rectTransform = element.gameObject.GetComponent<RectTransform>();
        units = rectTransform is null ? parentUnits : rectTransform.Layout(parentUnits);
        return canvas;
    }
}
