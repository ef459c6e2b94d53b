using System.Numerics;
using Golazo.Engine;

namespace Golazo.UI;

/// <summary>Spins a coin about its own z axis, 300° a second.</summary>
public sealed class Coin3D : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public const float TurnRate = 300f;

    /// <summary>The object to spin.</summary>
    public Transform? Coin;

    protected internal override void Update()
    {
        if (Coin is not null)
            Coin.localRotation = Quaternion.Normalize(Coin.localRotation * Rotations.AngleAxis(TurnRate * Time.deltaTime, Vector3.UnitZ));
    }
}
