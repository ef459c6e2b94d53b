using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Breathes a label's opacity gently, to invite a press (on unscaled time).</summary>
public sealed class Pulse : Behaviour
{
    private Text? text;

    protected internal override void Awake() => text = GetComponent<Text>();

    protected internal override void Update()
    {
        if (text is not null)
            text.color = text.color.WithAlpha(0.65f + 0.35f * MathF.Sin(Time.unscaledTime * 3f));
    }
}
