using System.Numerics;
using Golazo.Engine;

namespace Golazo.Services;

/// <summary>
/// Mirrors its element's place left to right while the current language is written right to left, so
/// that a screen authored once reads from the right in Persian: anchors, pivot and offset are reflected
/// about the centre line of the parent.
/// </summary>
public sealed class MirroredLayout : Behaviour, ILanguageListener
{
    private RectTransform? rect;
    private Vector2 anchorMin, anchorMax, pivot, position;

    protected internal override void Awake()
    {
        rect = GetComponent<RectTransform>();
        if (rect is null)
            return;
        (anchorMin, anchorMax, pivot, position) = (rect.anchorMin, rect.anchorMax, rect.pivot, rect.anchoredPosition);
    }

    protected internal override void OnEnable() => ChangedLanguage(Localization.CurrentLanguage);

    public void ChangedLanguage(string languageCode)
    {
        if (rect is null)
            return;
        var mirrored = Localization.GetText(LocalizedText.LANGUAGE_ALLIGNMENT) == "RTL";
        rect.anchorMin = mirrored ? new Vector2(1f - anchorMax.X, anchorMin.Y) : anchorMin;
        rect.anchorMax = mirrored ? new Vector2(1f - anchorMin.X, anchorMax.Y) : anchorMax;
        rect.pivot = mirrored ? new Vector2(1f - pivot.X, pivot.Y) : pivot;
        rect.anchoredPosition = mirrored ? new Vector2(-position.X, position.Y) : position;
    }
}
