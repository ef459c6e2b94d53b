using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Grows its element from 85 % to full size with an ease-out over a quarter second, also while the game is paused.</summary>
internal sealed class GrowIn : Behaviour
{
    private const float Seconds = 0.25f;
    private float startTime = -1f;

    protected internal override void Awake() => transform.localScale = new Vector3(0.85f, 0.85f, 1f);

    protected internal override void Update()
    {
        if (startTime < 0f)
            startTime = Time.unscaledTime;
        var t = Math.Clamp((Time.unscaledTime - startTime) / Seconds, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t) * (1f - t);
        var scale = 0.85f + 0.15f * eased;
        transform.localScale = new Vector3(scale, scale, 1f);
        if (t >= 1f)
            enabled = false;
    }
}
