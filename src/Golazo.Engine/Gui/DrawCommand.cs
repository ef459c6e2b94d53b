namespace Golazo.Engine;

public enum DrawKind
{
    /// <summary>A filled rectangle in <see cref="DrawCommand.color"/>.</summary>
    Rect,

    /// <summary>A texture stretched over the rectangle, tinted by the colour.</summary>
    Texture,

    /// <summary>Text aligned in the rectangle.</summary>
    Label,
}

/// <summary>
/// One thing the GUI pass or a canvas asked to draw, in screen pixels from the top-left corner.
/// </summary>
public struct DrawCommand
{
    public DrawKind kind;
    public Rect rect;

    /// <summary>GUI depth: lower draws on top; equal depths keep call order.</summary>
    public int depth;

    /// <summary>Call order within the frame.</summary>
    public int order;

    public Color color;
    public Texture2D? texture;

    /// <summary>Part of the texture to draw, in texture coordinates (0 to 1, from the top-left).</summary>
    public Rect source;

    /// <summary>A label's characters: a string's own, or ones its draw list keeps for the frame.</summary>
    public ReadOnlyMemory<char> chars;

    /// <summary>A label's text as a string (the string itself when the characters are a whole string's); null when there is none.</summary>
    public string? text
    {
        readonly get => chars.IsEmpty ? null : chars.ToString();
        set => chars = value.AsMemory();
    }

    public Font? font;
    public int fontSize;
    public TextAnchor alignment;

    /// <summary>Rounded corners of a filled rectangle, in pixels.</summary>
    public float cornerRadius;

    /// <summary>Turn of a texture about its rectangle's centre, in degrees.</summary>
    public float rotation;
}
