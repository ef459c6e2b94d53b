using Golazo.Engine;

namespace Golazo.Services;

/// <summary>Localises an interface text field: text, font, size and alignment are the field's own.</summary>
public sealed class LocalizedUIText(Text mText) : LocalizationStrategy
{
    public void SetText(string text) => mText.text = text;

    public void SetFont(Font font) => mText.font = font;

    public void SetFontSize(int fontSize) => mText.fontSize = fontSize;

    public void SetAlignment(TextAnchor anchor) => mText.alignment = anchor;

    public TextAnchor GetAlignment() => mText.alignment;
}
