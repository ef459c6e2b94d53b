/*
 * Launches the owned ball and hands play over to its flight. KickBall first ends possession, then
 * lets one of three methods work out the velocity and spin: a shot at ShotTarget, a kick to
 * TargetPlayer, or a kick along the facing. Those methods also leave ShotDirection behind, from
 * which KickBall turns the kicker before it clears the kick's fields. ShotType and TargetPlayer
 * must therefore stay set until the launch is worked out.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Services;

namespace Golazo.Players;

// The kick itself, for every kind of kick: launch speed, height, spin and aim; it ends possession.
public sealed partial class Player
{
    /// <summary>
    /// A pass gets 3 of speed per metre within these limits: 2 m gives 10, 5 m gives 15, and 10 m
    /// or more gives 30.
    /// </summary>
    private const float MinPassSpeed = 10f;
    private const float MaxPassSpeed = 30f;
    private const float PassSpeedPerMetre = 3f;
    /// <summary>
    /// From 20 m the distance gives only 6, which is raised to 40; the minimum holds up to about
    /// 133 m.
    /// </summary>
    private const float MinShotSpeed = 40f;
    private const float MaxShotSpeed = 80f;
    private const float ShotSpeedPerMetre = 0.3f;
    private const float PassLift = 2f;
    private const float ShotLift = 7f;
    private const float CrossLift = 10f;
    private const float LooseKickLift = 8f;
    private const float LoosePassSpeed = 20f;
    private const float LooseKickSpeed = 50f;
    private const float DriveSpin = -20f;
    private const float CrossSpin = -15f;
    private const float LooseKickSpin = -186f;

    partial void KickBall()
    {
        if (!OwnBall || Match.Ball.MainBall is not { } ball)
            return;
        var body = ball.GetComponent<Rigidbody>();
        var facing = Facing;
        EndPossession(ball, body);
        // A shot ignores any chosen receiver; a pass or cross without one goes along the facing.
        var (velocity, spin) = ShotType == ShotTypes.Shot ? Shoot(ball)
            : TargetPlayer ? KickTo(ball, TargetPlayer!)
            : KickAlongFacing(facing);
        if (body)
        {
            body!.velocity = velocity;
            // About the horizontal axis across the facing; a negative factor rolls the ball forward.
            body.angularVelocity = spin * new Vector3(-facing.Z, 0f, facing.X);
        }
        // Kept for the sound check at the end, because ShotType is cleared before it.
        var kind = ShotType;
        TargetPlayer = null;
        // A pass direction can slope between the ball and the receiver, so its height is dropped
        // before it becomes the facing.
        LookTarget = new Vector3(ShotDirection.X, 0f, ShotDirection.Z);
        Facing = LookTarget;
        GameControl.GeneralGameControl?.StartState(GameStates.Play);
        ShotPower = 0f;
        ShotChargePower = 0f;
        ShotType = ShotTypes.None;
        // Last, so that a scene without its sound gallery still gets a whole kick.
        if (kind is ShotTypes.Pass or ShotTypes.Cross or ShotTypes.Shot)
            SoundGallery.PlaySound("BallBounce1");
    }

    /// <summary>
    /// Clears both OwnBall and the ball's Owner, since HandleBall treats the ball as held only when
    /// the two agree. HoldBall stamped LoseBallTime while the ball was held, so CatchBallDelay
    /// keeps the kicker from picking it straight up again.
    /// </summary>
    private void EndPossession(Ball ball, Rigidbody? body)
    {
        OwnBall = false;
        if (PlayerTeam)
            PlayerTeam!.LastBallPlayer = this;
        ball.Owner = null;
        ball.LastPlayer = this;
        if (ball.GetComponent<Collider>() is { } collider)
            collider.enabled = true;
        // Undoes the kinematic hold of HoldAtBallBone before KickBall sets the velocity, returning
        // the ball to the physics.
        if (body)
            body!.isKinematic = false;
        ball.Dettach();
    }

    /// <summary>Speed of a pass to a team-mate <paramref name="distance"/> metres away.</summary>
    private static float PassSpeed(float distance) =>
        Mathf.Clamp(distance * PassSpeedPerMetre, MinPassSpeed, MaxPassSpeed);

    /// <summary>Speed of a shot at an aim point <paramref name="distance"/> metres away.</summary>
    private static float ShotSpeed(float distance) =>
        Mathf.Clamp(distance * ShotSpeedPerMetre, MinShotSpeed, MaxShotSpeed);

    private (Vector3 Velocity, float Spin) Shoot(Ball ball)
    {
        var b = ball.transform.position;
        // Only the human's direction is derived here from ShotTarget; otherwise ShotDirection is
        // used as already set, though the speed comes from ShotTarget in both cases.
        if (ControlType == ControlTypes.Player)
            ShotDirection = ShotTarget - b;
        ShotPower = ShotSpeed(Vector3.Distance(ShotTarget, b));
        ball.CreateKickParticle();
        // Flattened before scaling, so the upward speed comes from ShotLift alone.
        ShotDirection = Vectors.Normalized(Vectors.Flat(ShotDirection));
        ball.EnableTrail();
        CameraControl.MainCameraControl?.StartShake(0.5f, 1f);
        return (ShotDirection * ShotPower + new Vector3(0f, ShotLift, 0f), DriveSpin);
    }

    private (Vector3 Velocity, float Spin) KickTo(Ball ball, Player target)
    {
        var b = ball.transform.position;
        var aim = target.transform.position;
        Vector3 velocity;
        float spin;
        if (ShotType == ShotTypes.Pass)
        {
            Debug.Log("Pass");
            var v = aim - b;
            ShotPower = PassSpeed(v.Length());
            ShotDirection = Vectors.Normalized(v);
            velocity = ShotDirection * ShotPower + new Vector3(0f, PassLift, 0f);
            spin = DriveSpin;
        }
        else
        {
            Debug.Log("Cross");
            // The ball works out the whole launch from the landing point, so a cross leaves
            // ShotPower alone.
            velocity = ball.CalculateVelocityToLandOnPoint(aim, CrossLift);
            // The kicker ends up facing the way the ball went, not some earlier kick's direction.
            if (Vectors.Flat(aim - b).LengthSquared() > 1e-8f)
                ShotDirection = Vectors.Flat(aim - b);
            spin = CrossSpin;
        }
        ShotDirection = Vectors.Normalized(ShotDirection);
        // After a goalkeeper's kick, control passes to the receiver at once.
        if (PlayerRole == PlayerRoles.GoalKeeper && PlayerTeam)
            PlayerTeam!.SetControlForPlayer(target);
        target.AIControl.StartJob(Jobs.WaitForPass, 1f);
        AIControl.StartJob(Jobs.WaitForBall, 1f);
        return (velocity, spin);
    }

    private (Vector3 Velocity, float Spin) KickAlongFacing(Vector3 facing)
    {
        var pass = ShotType == ShotTypes.Pass;
        ShotDirection = facing;
        ShotPower = pass ? LoosePassSpeed : LooseKickSpeed;
        return (ShotDirection * ShotPower + new Vector3(0f, pass ? PassLift : LooseKickLift, 0f), LooseKickSpin);
    }
}
