namespace Golazo.Engine;

/// <summary>A string aligned in its rectangle; its size is in canvas units and follows the canvas's scale.</summary>
public sealed class Text : Graphic
{
    private const float ShadowOffset = 2f;

    private string? shown;
    private char[] written = [];
    private int writtenLength = -1;

    /// <summary>
    /// The text shown. After <see cref="Write"/> it reads as a new string of the written characters (for tests
    /// and tools; the label itself draws them without one).
    /// </summary>
    public string? text
    {
        get => writtenLength < 0 ? shown : new string(written, 0, writtenLength);
        set => (shown, writtenLength) = (value, -1);
    }

    public Font font = Font.Default;

    /// <summary>Font size in canvas units.</summary>
    public int fontSize = 24;

    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Draws a soft dark shadow under the text.</summary>
    public bool shadow;

    /// <summary>
    /// Shows a copy of the characters, kept in a buffer the label reuses: a text that changes every frame
    /// (a running clock) then makes no string at all.
    /// </summary>
    public void Write(ReadOnlySpan<char> chars)
    {
        if (written.Length < chars.Length)
            written = new char[Math.Max(chars.Length, 2 * written.Length)];
        chars.CopyTo(written);
        (shown, writtenLength) = (null, chars.Length);
    }

    internal override void Record(Rect pixels, float unitScale, int sortingOrder, DrawList list)
    {
        var characters = writtenLength < 0 ? shown.AsMemory() : list.Keep(written.AsSpan(0, writtenLength));
        if (characters.IsEmpty)
            return;
        var c = drawColor;
        var command = new DrawCommand
        {
            kind = DrawKind.Label,
            rect = pixels,
            depth = sortingOrder,
            color = c,
            chars = characters,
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
