namespace Golazo.Services;

/// <summary>The font size a localised label uses in one language.</summary>
public sealed class LanguageFontSize
{
    /// <summary>Two-letter ISO 639-1 code in capitals.</summary>
    public string languageCode = "";

    /// <summary>The label's font size in that language.</summary>
    public int fontsize;
}
