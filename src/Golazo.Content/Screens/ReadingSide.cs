using Golazo.Engine;
using Golazo.Services;

namespace Golazo.Content;

/// <summary>
/// Mirrors a screen's layout for right-to-left languages: the listed elements swap sides (anchors, pivot
/// and offset across), their texts that are not localized labels swap left and right alignment, and their
/// sliders fill from the other edge. Follows every language switch.
/// </summary>
public sealed class ReadingSide : Behaviour, ILanguageListener
{
    /// <summary>The elements that change sides.</summary>
    public RectTransform[] Mirrored = [];

    private bool mirrored;

    protected internal override void OnEnable() => ChangedLanguage(Localization.CurrentLanguage);

    public void ChangedLanguage(string languageCode)
    {
        var wanted = Localization.Languages.Count > 0 && Localization.GetText(LocalizedText.LANGUAGE_ALLIGNMENT) == "RTL";
        if (wanted == mirrored)
            return;
        mirrored = wanted;
        foreach (var rect in Mirrored)
            Flip(rect);
    }

    private static void Flip(RectTransform rect)
    {
        (rect.anchorMin.X, rect.anchorMax.X) = (1f - rect.anchorMax.X, 1f - rect.anchorMin.X);
        rect.pivot.X = 1f - rect.pivot.X;
        rect.anchoredPosition.X = -rect.anchoredPosition.X;
        if (rect.GetComponent<Text>() is { } text && rect.GetComponent<LocalizedText>() is null)
            text.alignment = Swap(text.alignment);
        if (rect.GetComponent<Slider>() is { } slider)
            slider.FillsFromRight = !slider.FillsFromRight;
    }

    private static TextAnchor Swap(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => TextAnchor.UpperRight,
        TextAnchor.UpperRight => TextAnchor.UpperLeft,
        TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
        TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
        TextAnchor.LowerLeft => TextAnchor.LowerRight,
        TextAnchor.LowerRight => TextAnchor.LowerLeft,
        _ => anchor,
    };
}
