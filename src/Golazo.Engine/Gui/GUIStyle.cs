namespace Golazo.Engine;

/// <summary>How the immediate-mode GUI draws a label: font, size in whole pixels, alignment, colour.</summary>
public sealed class GUIStyle
{
    /// <summary>The size a label gets when <see cref="fontSize"/> is 0.</summary>
    public const int DefaultFontSize = 16;

    /// <summary>Font of the label; null uses the skin's font.</summary>
    public Font? font;

    /// <summary>Font size in pixels; 0 uses <see cref="DefaultFontSize"/>.</summary>
    public int fontSize;

    public TextAnchor alignment = TextAnchor.UpperLeft;

    public GUIStyleState normal = new();

    public GUIStyle()
    {
    }

    public GUIStyle(GUIStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        font = other.font;
        fontSize = other.fontSize;
        alignment = other.alignment;
        normal = new GUIStyleState { textColor = other.normal.textColor };
    }
}
