using System.Numerics;
using Golazo.Engine;

namespace Golazo.Players;

// The jobs of the team on the ball: supporting the carrier, and carrying the ball forward.
public sealed partial class AIPlayerControl
{
    /// <summary>Within this distance of the opponents' goal the carrier shoots.</summary>
    public const float ShootingRange = 20f;
    private const float SupportShare = 0.3f;
    private const float DecideEvery = 2f;
    private const float ArrivedAtTarget = 1f;

    private void HelpAttacker()
    {
        var ball = TheBall!;
        var ballPosition = ball.transform.position;
        Owner.LookTarget = ballPosition;
        if (Mathf.Sign(ballPosition.X) != Team.AttackDirection.X)
        {
            GoTo(Owner.AttackPosition, 4f, Owner.LookTarget);
            return;
        }
        if (ball.Owner is not { } carrier)
        {
            StartJob(Jobs.None, 0f);
            return;
        }
        // Level with the carrier, keeping 30 % of the formation's distance to him along the pitch. The
        // home positions are already mirrored for the team's direction, so the gap needs no turning.
        var x = carrier.transform.position.X + (Owner.DefendPosition.X - carrier.DefendPosition.X) * SupportShare;
        GoTo(Owner.AttackPosition with { X = x }, 2f, Owner.LookTarget);
    }

    private void Attack()
    {
        if (!Owner.OwnBall)
        {
            StartJob(Jobs.None, 0f);
            return;
        }
        Owner.MoveTarget = Owner.AttackPosition;
        Owner.MoveTowardTarget();
        if (WithinShootingRange())
            StartJob(Jobs.Shoot, 3f);
        else if (TimeToDecide())
            DecideOnTheBall();
    }

    private void DecideOnTheBall()
    {
        if (Engine.Random.Range(0, 2) == 1)
        {
            StartJob(Jobs.AttackTowardsGoal, 2f);
            return;
        }
        Owner.TargetPlayer = Owner.FindPlayerToPass();
        StartJob(Owner.TargetPlayer is not null ? Jobs.Pass : Jobs.AttackTowardsGoal, 1f);
    }

    private void AttackTowardsGoal()
    {
        if (!Owner.OwnBall)
        {
            StartJob(Jobs.None, 0f);
            return;
        }
        Owner.MoveTarget = OpponentsGoal;
        Owner.MoveTowardTarget();
        if (WithinShootingRange())
        {
            StartJob(Jobs.Shoot, 3f);
        }
        else if (TimeToDecide())
        {
            Owner.TargetPlayer = Owner.FindPlayerToPass();
            StartJob(Owner.TargetPlayer is not null ? Jobs.Pass : Jobs.AttackTowardsGoal, 3f);
        }
    }

    private void Avoid()
    {
        if (Vector3.Distance(Position, Owner.MoveTarget) <= 2f || JobWaitedFor(1.5f))
        {
            Owner.MoveTarget = Owner.AttackPosition;
            StartJob(Jobs.Attack, 2f);
        }
        else
        {
            Owner.MoveTowardTarget();
        }
    }

    private bool WithinShootingRange() => Vector3.Distance(Position, OpponentsGoal) <= ShootingRange;

    private bool TimeToDecide() =>
        JobWaitedFor(DecideEvery) || Vector3.Distance(Position, Owner.MoveTarget) <= ArrivedAtTarget;
}
