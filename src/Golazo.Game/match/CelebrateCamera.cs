using System.Numerics;
using Golazo.Engine;

namespace Golazo.Match;

/// <summary>The celebration camera: circles high above the origin on a slow, gently bobbing path, always looking at it.</summary>
public sealed class CelebrateCamera : Behaviour
{
    private float arc;

    protected internal override void Update()
    {
        arc += 0.2f * Time.deltaTime;
        var point = new Vector3(0f, 20f + 3f * MathF.Sin(2f * arc), 4f * MathF.Sin(3f * arc) - 20f);
        var position = Vectors.RotateY(point, MathF.Sin(arc) * 30f * Mathf.Deg2Rad);
        transform.position = position;
        transform.rotation = Rotations.LookRotation(-position);
    }
}
