namespace Golazo.Engine;

/// <summary>A visible interface element drawn by its canvas: an <see cref="Image"/> or a <see cref="Text"/>.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The element's colour, alpha included.</summary>
    public Color color = Color.white;

    /// <summary>A multiplier set by a <see cref="Button"/> that targets this element (hover, press, disabled).</summary>
    internal Color tint = Color.white;

    internal Color drawColor => color * tint;

    /// <summary>Records the element into its canvas's draw list; pixels per canvas unit given for sizes.</summary>
    internal abstract void Record(Rect pixels, float unitScale, int sortingOrder, DrawList list);
}
