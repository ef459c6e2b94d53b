namespace Golazo.Engine;

/// <summary>A picture stretched over its rectangle, tinted by its colour; without a sprite, a filled rectangle.</summary>
public sealed class Image : Graphic
{
    public Texture2D? sprite;

    /// <summary>Rounding of the corners of a filled rectangle, in canvas units.</summary>
    public float cornerRadius;

    internal override void Record(Rect pixels, float unitScale, int sortingOrder, DrawList list)
    {
        var c = drawColor;
        if (c.a <= 0f)
            return;
        list.AddCanvas(new DrawCommand
        {
            kind = sprite is null ? DrawKind.Rect : DrawKind.Texture,
            rect = pixels,
            depth = sortingOrder,
            color = c,
            texture = sprite,
            source = new Rect(0f, 0f, 1f, 1f),
            cornerRadius = cornerRadius * unitScale,
        });
    }
}
