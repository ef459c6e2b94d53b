using System.Numerics;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>
/// Keeps an element gently breathing (±10 % of its size, a period of π / <see cref="Speed"/> seconds of
/// unscaled time) once the <see cref="UIAnimation"/> on the same object, if any, has finished.
/// </summary>
public sealed class UIAnimationLoop : Behaviour
{
    private float timer;
    private Vector3 InitScale;
    private UIAnimation? StartAnim;
    public float Speed = 1f;

    protected internal override void Start()
    {
        StartAnim = GetComponent<UIAnimation>();
        // A grow entrance has already shrunk the element to nothing; breathe about its authored size.
        InitScale = StartAnim is null ? transform.localScale : StartAnim.RestScale;
    }

    protected internal override void Update()
    {
        if (StartAnim is not null && StartAnim.Timer != 1f)
            return;
        timer += Speed * 2f * Time.unscaledDeltaTime;
        transform.localScale = InitScale * (1f + 0.1f * MathF.Sin(timer));
    }
}
