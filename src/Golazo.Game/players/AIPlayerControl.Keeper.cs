using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Players;

// The goalkeeper's jobs: keeping his place, coming out, diving, and giving the ball away after a catch.
public sealed partial class AIPlayerControl
{
    private const float KeeperRange = 20f;
    private const float KeeperShift = 0.5f;
    private const float KeeperShiftLimit = 5f;
    private const float KeeperTackleReach = 4f;
    private const float HoldBeforeDistributing = 1f;

    private void GoalKeep()
    {
        if (Owner.PlayerState is not (PlayerStates.Idle or PlayerStates.Run))
            return;
        var ball = TheBall!;
        if (ball.Owner is null && Vector3.Distance(ball.transform.position, Team.GoalCenter) <= KeeperRange)
        {
            Owner.MoveTarget = ball.transform.position;
            if (Vector3.Distance(Owner.MoveTarget, Position) > 0.5f)
                Owner.MoveTowardTarget();
            return;
        }
        Owner.MoveTarget = Team.KeeperCenterPos;
        if (Vector3.Distance(Owner.MoveTarget, Position) > 1f)
            Owner.MoveTowardTarget();
        else if (Owner.PlayerState == PlayerStates.Idle)
            Owner.RotateTowardPosition(ball.transform.position);
    }

    private void GoalKeepDefence()
    {
        var ball = TheBall!;
        var b = ball.transform.position;
        var along = Team.AttackDirection.X;
        if (Vector3.Distance(b, Team.GoalCenter) > KeeperRange)
        {
            // 1 m in front of the goal, shifted across with half the ball's sideways position.
            Owner.MoveTarget = new Vector3(Team.GoalCenter.X + along, 0f, Mathf.Clamp(b.Z * KeeperShift, -KeeperShiftLimit, KeeperShiftLimit));
            Owner.MoveTowardTarget();
            Owner.RotateTowardPosition(b);
        }
        else if (ball.Owner is { } carrier)
        {
            Owner.MoveTarget = carrier.transform.position;
            if (Owner.HDistanceToPosition(Owner.MoveTarget) > KeeperTackleReach)
                Owner.MoveTowardTarget();
            else
                Command(PlayerCommandes.Tackle);
        }
        else if (ball.HorVelocity.Length() > Level.DiveSpeed && Mathf.Sign(ball.HorVelocity.X) == Mathf.Sign(-along))
        {
            DiveAt(ShotMeetsGoalLine());
        }
        else
        {
            Owner.MoveTarget = b with { Y = 0f };
            if (Vector3.Distance(Owner.MoveTarget, Position) > 1f)
                Owner.MoveTowardTarget();
        }
    }

    // Where a shot meets the goal line, 1 m in front of it and within the goalkeeper's reach of the centre.
    private Vector3 ShotMeetsGoalLine()
    {
        var along = Team.AttackDirection.X;
        var target = (Owner.BallOnGoalPlanePosition() + Team.AttackDirection) with { Y = 0f };
        target.X = along - along * Court.MainCourt!.FieldSize.X;
        target.Z = Mathf.Clamp(target.Z, -Level.DiveWidth, Level.DiveWidth);
        return target;
    }

    private void DiveAt(Vector3 target)
    {
        Owner.MoveTarget = target;
        if (Owner.PlayerState is not (PlayerStates.Idle or PlayerStates.Run))
            return;
        Owner.StartState(DiveSide(Owner.Facing, target - Position));
    }

    /// <summary>
    /// The dive toward <paramref name="toTarget"/> for a goalkeeper facing <paramref name="facing"/>: by the
    /// sign of the vertical part of facing × toTarget, negative to the left.
    /// </summary>
    public static PlayerStates DiveSide(Vector3 facing, Vector3 toTarget) =>
        facing.Z * toTarget.X - facing.X * toTarget.Z < 0f ? PlayerStates.GKDiveLeft : PlayerStates.GKDiveRight;

    // Holding the ball facing the pitch, then after a second throwing or kicking it to the nearest team-mate.
    private void BallInHand()
    {
        Owner.RotateTowardPosition(Vector3.Zero);
        if (!JobWaitedFor(HoldBeforeDistributing))
            return;
        Owner.TargetPlayer = Owner.ClosestPlayer();
        StartJob(Engine.Random.Range(0, 2) == 0 ? Jobs.Cross : Jobs.Pass, 0.6f);
    }
}
