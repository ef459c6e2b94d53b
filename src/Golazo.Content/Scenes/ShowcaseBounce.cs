using System.Numerics;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>Moves the showcase ball in circles and bounces it, in game time.</summary>
public sealed class ShowcaseBounce : Behaviour
{
    private float height = 4f;
    private float rise;

    protected internal override void Update()
    {
        var dt = Time.deltaTime;
        rise -= 9.81f * dt;
        height += rise * dt;
        if (height < 0.5f)
        {
            height = 0.5f;
            rise = 9f;
        }
        var angle = Time.time * 1.2f;
        transform.position = new Vector3(MathF.Cos(angle) * 6f, height, MathF.Sin(angle) * 6f - 2f);
    }
}
