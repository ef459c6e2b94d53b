using Golazo.Engine;

namespace Golazo.Services;

/// <summary>
/// Translates the text of its object whenever the language changes and whenever it is enabled: the
/// string from the table, the language's font and size, and the alignment mirrored to the language's
/// writing direction.
/// </summary>
public sealed class LocalizedText : Behaviour, ILanguageListener
{
    /// <summary>Table key of the language's writing direction, "LTR" or "RTL".</summary>
    public const string LANGUAGE_ALLIGNMENT = "LANGUAGE_ALLIGNMENT";

    /// <summary>Replace the text with the table entry <see cref="textId"/>.</summary>
    public bool text = true;

    /// <summary>Table key of this label.</summary>
    public string textId = "";

    /// <summary>Apply the language's font.</summary>
    public bool font = true;

    /// <summary>Mirror the alignment to the language's writing direction.</summary>
    public bool alignment = true;

    /// <summary>Font size to use per language.</summary>
    public List<LanguageFontSize> languageFontSizes = new();

    private LocalizationStrategy? locaclizedText;

    protected internal override void OnEnable() => ChangedLanguage(Localization.CurrentLanguage);

    public void ChangedLanguage(string selectedLanguageCode)
    {
        if (locaclizedText is null)
            SetLocalizedText();
        if (locaclizedText is null)
            return;
        if (text)
            locaclizedText.SetText(Localization.GetText(textId));
        if (font && Localization.GetAsset("font") is Font languageFont)
            locaclizedText.SetFont(languageFont);
        if (FontSizeFor(selectedLanguageCode) is { } size)
            locaclizedText.SetFontSize(size.fontsize);
        if (alignment)
            locaclizedText.SetAlignment(Mirror(locaclizedText.GetAlignment(), Localization.GetText(LANGUAGE_ALLIGNMENT)));
    }

    // A loop rather than a predicate: a shown pop-up's texts are enabled again at every showing.
    private LanguageFontSize? FontSizeFor(string languageCode)
    {
        foreach (var size in languageFontSizes)
        {
            if (size.languageCode == languageCode)
                return size;
        }
        return null;
    }

    /// <summary>Picks the adapter for the object: its world text if it has one, else its interface text.</summary>
    public void SetLocalizedText()
    {
        if (gameObject.GetComponent<Text>() is { } uiText)
            locaclizedText = new LocalizedUIText(uiText);
        if (gameObject.GetComponent<TextMesh>() is { } mesh)
            locaclizedText = new LocalizedTextMesh(mesh);
    }

    // Labels are authored once: the side anchors flip between the two sides of their row.
    private static TextAnchor Mirror(TextAnchor anchor, string direction) => (direction, anchor) switch
    {
        ("LTR", TextAnchor.UpperRight) => TextAnchor.UpperLeft,
        ("LTR", TextAnchor.MiddleRight) => TextAnchor.MiddleLeft,
        ("LTR", TextAnchor.LowerRight) => TextAnchor.LowerLeft,
        ("RTL", TextAnchor.UpperLeft) => TextAnchor.UpperRight,
        ("RTL", TextAnchor.MiddleLeft) => TextAnchor.MiddleRight,
        ("RTL", TextAnchor.LowerLeft) => TextAnchor.LowerRight,
        _ => anchor,
    };
}
