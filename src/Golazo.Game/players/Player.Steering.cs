using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Players;

// Running to a point around other footballers, and turning at a fixed rate; the facing always stays
// horizontal and of length 1.
public sealed partial class Player
{
    private const float TurnRate = 10f;
    private const float ArrivedDistance = 0.1f;
    private const float AvoidRange = 5f;
    private const float AvoidAngle = 60f;
    private static readonly AngleLimit AvoidCone = AngleLimit.Degrees(AvoidAngle);
    private const float AvoidTurn = 30f * Mathf.Deg2Rad;
    /// <summary>A footballer this close to the target stands on it and is not stepped around.</summary>
    private const float StandsOnTargetDistance = 1f;

    private Quaternion facingOf = new(float.NaN, 0f, 0f, 0f);
    private Vector3 facing;
    private Player[]? avoidListChecked;
    private int avoidVersionChecked = -1;
    private bool everybodyCounted;
    // The direction last faced and the rotation it gave.
    private Vector3 facedAlong = new(float.NaN, 0f, 0f);
    private Quaternion facedWith = new(float.NaN, 0f, 0f, 0f);

    /// <summary>Steers toward <see cref="MoveTarget"/>, stepping around the nearest footballer in the way; commands Move unless already there.</summary>
    public void MoveTowardTarget()
    {
        MoveDirection = Vectors.Flat(MoveTarget - transform.position);
        MoveDirection = StepAroundOthers(MoveDirection);
        if (MoveDirection.Length() > ArrivedDistance)
        {
            MoveDirection = Vector3.Normalize(MoveDirection);
            Commandes[(int)PlayerCommandes.Move] = true;
        }
    }

    // The nearest footballer in the way deflects the run. Not the first in the list: that holds the home team
    // first, so a home footballer would step around his team-mates first and an away one around his opponents.
    private Vector3 StepAroundOthers(Vector3 direction)
    {
        var everybody = GameControl.GeneralGameControl?.AllPlayers;
        if (everybody is null || direction.LengthSquared() < 1e-12f || NobodyInAvoidRange(everybody))
            return direction;
        var p = transform.position;
        var target = MoveTarget;
        var nearest = float.PositiveInfinity;
        var side = 0f;
        foreach (var other in everybody)
        {
            if (ReferenceEquals(other, this) || other is null)
                continue;
            var at = other.transform.position;
            var o = at - p;
            // The range first: it is the cheap test, and it turns away nearly everybody. Ties keep the earlier.
            // Squared distances compare as the distances do.
            var d = o.LengthSquared();
            if (d > AvoidRange * AvoidRange || d >= nearest
                || Vector3.DistanceSquared(at, target) < StandsOnTargetDistance * StandsOnTargetDistance || OutsideAvoidCone(direction, o))
                continue;
            nearest = d;
            side = o.Z * direction.X - o.X * direction.Z >= 0f ? 1f : -1f;
        }
        return side == 0f ? direction : Vectors.RotateY(direction, side * AvoidTurn);
    }

    // Most of the time nobody is within the avoid range: the world's packed places of its controllers say so at
    // once, as long as every footballer in the list is one of those controllers (checked again when the list or
    // the world's controllers change). Seen from above and a little wider, so never nobody when somebody is.
    private bool NobodyInAvoidRange(Player[] everybody)
    {
        if (CharControl is not { } own)
            return false;
        var version = own.WorldControllersVersion;
        if (!ReferenceEquals(everybody, avoidListChecked) || version != avoidVersionChecked)
            (avoidListChecked, avoidVersionChecked, everybodyCounted) = (everybody, version, EveryoneCounted(everybody));
        return everybodyCounted && !own.OthersMayBeWithin(AvoidRange + 0.01f);
    }

    private static bool EveryoneCounted(Player[] everybody)
    {
        foreach (var other in everybody)
        {
            if (other is not null && (other.CharControl is not { } c || !ReferenceEquals(c.transform, other.transform) || !c.CountedInWorld))
                return false;
        }
        return true;
    }

    private static bool OutsideAvoidCone(Vector3 direction, Vector3 offset) =>
        AvoidCone.Holds(direction, offset) is { } within ? !within : Vectors.Angle(direction, offset) > AvoidAngle;

    /// <summary>Faces <paramref name="pos"/> at once; a point on the footballer leaves the facing as it is.</summary>
    public void LookAtTarget(Vector3 pos)
    {
        if (!CannotTurn)
            Facing = pos - transform.position;
    }

    /// <summary>Distance from the footballer to the floor point under <paramref name="pos"/>.</summary>
    public float HDistanceToPosition(Vector3 pos) => Vector3.Distance(transform.position, new Vector3(pos.X, 0f, pos.Z));

    /// <summary>The footballer's horizontal forward direction.</summary>
    public Vector3 Facing
    {
        get
        {
            // Read far more often than he turns: worked out again only when the rotation has changed.
            var rotation = transform.rotation;
            if (!Bits.Same(rotation, facingOf))
                (facingOf, facing) = (rotation, Vectors.Normalized(Vectors.Flat(Vector3.Transform(Vectors.Forward, rotation))));
            return facing;
        }
        set
        {
            // Facing the same way again, from the rotation that facing gave, would give the same rotation.
            if (Bits.Same(value, facedAlong) && Bits.Same(transform.rotation, facedWith))
                return;
            var flat = Vectors.Flat(value);
            if (flat.LengthSquared() <= 1e-12f)
                return;
            transform.rotation = FacingRotation(Vector3.Normalize(flat));
            (facedAlong, facedWith) = (value, transform.rotation);
        }
    }

    // The turn about the vertical axis that takes +z onto the horizontal unit direction: half the angle
    // between them, as a quaternion, without the general look rotation's basis and matrix.
    private static Quaternion FacingRotation(Vector3 direction)
    {
        var half = new Vector2(direction.X, 1f + direction.Z);
        var length = half.Length();
        if (length < 1e-6f)
            return new Quaternion(0f, 1f, 0f, 0f);
        return new Quaternion(0f, half.X / length, 0f, half.Y / length);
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

    /// <summary>Turns toward <paramref name="pos"/>.</summary>
    public void RotateTowardPosition(Vector3 pos) => RotateTowardDirection(pos - transform.position);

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

    // Turns about the vertical axis, also when the two directions are exactly opposite. Whether the turn reaches
    // is mostly told from the cosine; the angle itself only settles the close calls.
    private static Vector3 TurnedToward(Vector3 from, Vector3 to, float maxRadians)
    {
        switch (AngleLimit.Radians(maxRadians).Holds(from, to))
        {
            case true:
                return to;
            case false:
                return Vectors.RotateY(from, Vector3.Dot(Vectors.Up, Vector3.Cross(from, to)) < 0f ? -maxRadians : maxRadians);
        }
        var angle = Vectors.SignedAngle(from, to, Vectors.Up) * (MathF.PI / 180f);
        if (MathF.Abs(angle) <= maxRadians)
            return to;
        return Vectors.RotateY(from, angle >= 0f ? maxRadians : -maxRadians);
    }
}
