using Golazo.Engine;

namespace Golazo.Services;

/// <summary>How a <see cref="LocalizedText"/> reaches the text object it translates.</summary>
public interface LocalizationStrategy
{
    void SetText(string text);

    void SetFont(Font font);

    void SetFontSize(int fontSize);

    void SetAlignment(TextAnchor anchor);

    TextAnchor GetAlignment();
}
