namespace Golazo.Engine;

/// <summary>A string aligned in its rectangle; its size is in canvas units and follows the canvas's scale.</summary>
public sealed class Text : Graphic
{
    private const float ShadowOffset = 2f;

    public string? text;
    public Font font = Font.Default;

    /// <summary>Font size in canvas units.</summary>
    public int fontSize = 24;

    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Draws a soft dark shadow under the text.</summary>
    public bool shadow;

    internal override void Record(Rect pixels, float unitScale, int sortingOrder, DrawList list)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var c = drawColor;
        var command = new DrawCommand
        {
            kind = DrawKind.Label,
            rect = pixels,
            depth = sortingOrder,
            color = c,
            text = text,
            font = font,
            fontSize = Math.Max(1, (int)MathF.Round(fontSize * unitScale)),
            alignment = alignment,
        };
        if (shadow)
        {
            var offset = ShadowOffset * unitScale;
            list.AddCanvas(command with
            {
                rect = new Rect(pixels.x + offset, pixels.y + offset, pixels.width, pixels.height),
                color = new Color(0f, 0f, 0f, 0.5f * c.a),
            });
        }
        list.AddCanvas(command);
    }
}
