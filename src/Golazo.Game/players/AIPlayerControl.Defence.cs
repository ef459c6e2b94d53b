/*
 * Moves a footballer through the defending jobs, one method call per frame from RunDefendingJob.
 * RunJob lets these run only with an opposing team and a main ball present, which the
 * null-forgiving reads of TheBall rely on. DefendPosition and FallBack can hand over to
 * ChaseBallOwner, which ends when the ball is loose or a goalkeeper has it.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Players;

// The jobs of the team without the ball: falling back, guarding a position, chasing the ball or its owner.
public sealed partial class AIPlayerControl
{
    private const float GoalSideGap = 2f;
    private const float ChaseArrived = 0.3f;
    private const float OwnerReach = 1.5f;
    private const float TackleHeight = 2f;

    private void FallBack()
    {
        if (ChaseWhenNearestToLooseBall())
            return;
        GoTo(Owner.DefendPosition, 2f, BallPosition);
        if (TheBall!.Owner is { PlayerRole: PlayerRoles.GoalKeeper } keeper && keeper.PlayerState != PlayerStates.BallInHand)
            StartJob(Jobs.ChaseBallOwner, 2f);
    }

    private void DefendPosition()
    {
        var ball = BallPosition;
        var closest = Team.ClosestPlayersToBall;
        // Only the team's two nearest to the ball leave their places, so the others keep the
        // formation.
        if (Vector3.Distance(Position, ball) <= Level.PressRange && (closest[0] == Owner || closest[1] == Owner))
        {
            // The tackle command leaves the job unchanged; a footballer of a human-played team
            // goes on to chase the carrier instead.
            if (Vector3.Distance(Position, ball) <= Level.TackleRange && ComputerSteered)
                Command(PlayerCommandes.Tackle);
            else
                StartJob(Jobs.ChaseBallOwner, 2f);
            return;
        }
        // The sign lets one comparison serve both directions: attacking toward -X, with his place
        // at 20 and the ball at 30, -30 < -20 holds and he goes to 32.
        var along = Team.AttackDirection.X;
        var target = Owner.DefendPosition;
        // A ball nearer the own goal than the footballer's place: he stands 2 m goal-side of it.
        if (ball.X * along < target.X * along)
            target.X = ball.X - GoalSideGap * along;
        GoTo(target, 1f, ball);
    }

    private void ChaseBall()
    {
        var ball = TheBall!;
        // Between recalculations he keeps running to the last target.
        if (Owner.MoveCalculateDelay <= 0f)
        {
            if (Owner.BallMovesTowardsMe())
            {
                Owner.MoveTarget = Owner.ClosestPointToBallPath();
            }
            else
            {
                // One metre short of the landing point, on his own side of it.
                var away = Vectors.Normalized(Position - ball.LandPosition);
                Owner.MoveTarget = ball.LandPosition + away;
            }
            Owner.MoveCalculateDelay = Level.RetargetEvery;
        }
        if (Owner.HDistanceToPosition(Owner.MoveTarget) > ChaseArrived)
            Owner.MoveTowardTarget();
        else
            Owner.RotateTowardPosition(ball.LandPosition);
    }

    private void ChaseBallOwner()
    {
        var ball = TheBall!;
        if (ball.Owner is not { } carrier)
        {
            StartJob(Jobs.None, 2f);
            return;
        }
        Owner.MoveTarget = carrier.transform.position;
        if (Owner.HDistanceToPosition(Owner.MoveTarget) > OwnerReach)
        {
            Owner.MoveTowardTarget();
        }
        else
        {
            if (Owner.PlayerState == PlayerStates.Idle)
                Owner.RotateTowardPosition(ball.LandPosition);
            // A ball higher than this is out of a tackle's reach, so he just stays close.
            if (ball.transform.position.Y <= TackleHeight && ComputerSteered)
                Command(PlayerCommandes.Tackle);
        }
        if (carrier.PlayerRole == PlayerRoles.GoalKeeper)
            StartJob(Jobs.FallBack, 2f);
    }
}
