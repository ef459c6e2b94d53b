using System.Numerics;
using Golazo.Engine;

namespace Golazo.Setup;

/// <summary>
/// The local position of a screen element: its anchored position when it is laid out by a rectangle,
/// its transform's local position otherwise.
/// </summary>
internal static class LocalPlace
{
    public static Vector3 Of(Component element)
    {
        if (element.GetComponent<RectTransform>() is { } rect)
            return new Vector3(rect.anchoredPosition, 0f);
        return element.transform.localPosition;
    }

    public static void Set(Component element, Vector3 place)
    {
        if (element.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = new Vector2(place.X, place.Y);
        else
            element.transform.localPosition = place;
    }
}
