using Golazo.Engine;

namespace Golazo.Services;

/// <summary>Localises a text standing in the world; its alignment is the mesh's anchor.</summary>
public sealed class LocalizedTextMesh(TextMesh mTextMesh) : LocalizationStrategy
{
    public void SetText(string text) => mTextMesh.text = text;

    public void SetFont(Font font) => mTextMesh.font = font;

    public void SetFontSize(int fontSize) => mTextMesh.fontSize = fontSize;

    public void SetAlignment(TextAnchor anchor) => mTextMesh.anchor = anchor;

    public TextAnchor GetAlignment() => mTextMesh.anchor;
}
