using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Keeps an element in a top corner of the match clear of the advertising banner: a window narrower than
/// 16:9 brings the banner, centred at the top, over the corners, and the element then drops below it.
/// </summary>
public sealed class ClearOfBanner : Behaviour
{
    private const float Gap = 8f;

    private RectTransform? rect;
    private Canvas? canvas;
    private float restY;

    protected internal override void Awake()
    {
        rect = GetComponent<RectTransform>();
        canvas = GetComponentInParent<Canvas>();
        restY = rect?.anchoredPosition.Y ?? 0f;
    }

    protected internal override void LateUpdate()
    {
        if (rect is null || canvas is null || Screen.height <= 0 || Runtime.Current.Unwatched)
            return;
        var banner = HouseAds.BannerArea(Screen.width, Screen.height);
        var here = rect.screenRect;
        var overlaps = here.x < banner.xMax && here.xMax > banner.x;
        var unitsPerPixel = 1f / canvas.scale.Y;
        var y = overlaps ? -(banner.yMax * unitsPerPixel + Gap) : restY;
        if (rect.anchoredPosition.Y != y)
            rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, y);
    }
}
