using System.Numerics;
using Golazo.Engine;

namespace Golazo.Players;

// Turning at a fixed rate; the facing always stays horizontal and of length 1.
public sealed partial class Player
{
    private const float TurnRate = 10f;

    /// <summary>The footballer's horizontal forward direction.</summary>
    public Vector3 Facing
    {
        get => Vectors.Normalized(Vectors.Flat(transform.forward));
        set
        {
            var flat = Vectors.Flat(value);
            if (flat.LengthSquared() > 1e-12f)
                transform.rotation = Rotations.LookRotation(Vector3.Normalize(flat), Vectors.Up);
        }
    }

    /// <summary>Turns toward <paramref name="pos"/>; true once the facing is within <paramref name="MinAngle"/> degrees of it.</summary>
    public bool RotateTowardPosition(Vector3 pos, float MinAngle)
    {
        if (CannotTurn)
            return false;
        var wanted = Vectors.Flat(pos - transform.position);
        TurnToward(wanted, TurnRate * Time.deltaTime);
        return Vectors.Angle(Facing, wanted) <= MinAngle;
    }

    public void RotateTowardPosition(Vector3 pos) => RotateTowardPosition(pos, 180f);

    public void RotateTowardDirection(Vector3 dir)
    {
        if (!CannotTurn)
            TurnToward(dir, TurnRate * Time.deltaTime);
    }

    private bool CannotTurn => PlayerState is PlayerStates.Tackle or PlayerStates.Falling or PlayerStates.Fall or PlayerStates.GetUp;

    private void TurnToward(Vector3 wanted, float maxRadians)
    {
        var flat = Vectors.Flat(wanted);
        if (flat.LengthSquared() < 1e-12f)
            return;
        Facing = TurnedToward(Facing, Vector3.Normalize(flat), maxRadians);
    }

    // Turns about the vertical axis, also when the two directions are exactly opposite.
    private static Vector3 TurnedToward(Vector3 from, Vector3 to, float maxRadians)
    {
        var angle = Vectors.SignedAngle(from, to, Vectors.Up) * (MathF.PI / 180f);
        if (MathF.Abs(angle) <= maxRadians)
            return to;
        return Vectors.RotateY(from, angle >= 0f ? maxRadians : -maxRadians);
    }
}
