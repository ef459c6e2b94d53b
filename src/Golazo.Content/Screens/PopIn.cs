using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Grows an element in from a smaller size with a slight overshoot when it appears (on unscaled time).</summary>
public sealed class PopIn : Behaviour
{
    public float Seconds = 0.3f;
    public float From = 0.6f;

    private float shownAt;

    protected internal override void OnEnable()
    {
        shownAt = Time.unscaledTime;
        Apply(0f);
    }

    protected internal override void Update() => Apply(Math.Clamp((Time.unscaledTime - shownAt) / Seconds, 0f, 1f));

    private void Apply(float t)
    {
        // Ease out with a small overshoot ("back" easing).
        const float c = 1.70158f;
        var u = t - 1f;
        var eased = 1f + (c + 1f) * u * u * u + c * u * u;
        var scale = From + (1f - From) * eased;
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
