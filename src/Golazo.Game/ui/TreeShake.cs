using System.Numerics;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>Sways a tree ±10° about its own forward axis, once every 4π seconds, each tree at its own phase.</summary>
public sealed class TreeShake : Behaviour
{
    private float arc;
    private Quaternion InitRotation;

    protected internal override void Start()
    {
        InitRotation = transform.rotation;
        arc = Engine.Random.Range(0, 40);
    }

    protected internal override void Update()
    {
        arc += 0.5f * Time.deltaTime;
        transform.rotation = InitRotation * Rotations.AngleAxis(10f * MathF.Sin(arc), Vector3.UnitZ);
    }
}
