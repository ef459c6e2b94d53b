using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Content;

/// <summary>
/// The screens' entrances and pulses, all made of <see cref="UIAnimation"/> and <see cref="UIAnimationLoop"/>
/// with the game's curves: a grow that overshoots a little and settles, a slide that eases out, and a gentle breath.
/// </summary>
internal static class UIMotion
{
    /// <summary>Up past full size, then back.</summary>
    public static AnimationCurve Pop() => new((0f, 0f), (0.7f, 1.06f), (1f, 1f));

    /// <summary>Fast at first, settling softly.</summary>
    public static AnimationCurve EaseOut() => new((0f, 0f), (0.15f, 0.3f), (1f, 1f));

    /// <summary>From 85 % of the size to all of it, easing out: for large panels that should not start from nothing.</summary>
    public static AnimationCurve Settle() => new((0f, 0.85f), (1f, 1f));

    public static T Grow<T>(T element, float delay = 0f, AnimationCurve? curve = null) where T : Component =>
        Entrance(element, AnimationTypes.Grow, delay, curve ?? Pop());

    public static T SlideIn<T>(T element, float delay = 0f) where T : Component =>
        Entrance(element, AnimationTypes.SlideIn, delay, EaseOut());

    /// <summary>Lets the element breathe once its entrance, if any, has finished.</summary>
    public static T Pulse<T>(T element, float speed = 1.6f) where T : Component
    {
        element.gameObject.AddComponent<UIAnimationLoop>().Speed = speed;
        return element;
    }

    private static T Entrance<T>(T element, AnimationTypes type, float delay, AnimationCurve curve) where T : Component
    {
        var animation = element.gameObject.AddComponent<UIAnimation>();
        (animation.AnimType, animation.Delay, animation.AnimCurve) = (type, delay, curve);
        return element;
    }
}
