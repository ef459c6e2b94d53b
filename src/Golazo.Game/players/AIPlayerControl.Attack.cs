using System.Numerics;
using Golazo.Engine;

namespace Golazo.Players;

// The jobs of the team on the ball: supporting the carrier, and carrying the ball forward.
public sealed partial class AIPlayerControl
{
    private const float SupportShare = 0.3f;
    private const float ArrivedAtTarget = 1f;
    private const float SideStepAngle = 60f * Mathf.Deg2Rad;
    private const float SideStepLength = 6f;
    private const float PassReach = 20f;
    private const float PassReachAlong = 15f;
    /// <summary>An opponent this close to the line of a pass can cut it out.</summary>
    private const float LaneWidth = 2.5f;
    /// <summary>A receiver with an opponent this close is marked: the ball would be his marker's.</summary>
    private const float MarkedWithin = 6.5f;
    /// <summary>An opponent this close, from any side, is on the carrier: his tackle would come within a stride or two.</summary>
    private const float ClosedDownWithin = 4f;
    /// <summary>Within this distance of the opponents' goal a closed-down carrier plays the ball only forward, so attacks still end in shots.</summary>
    private const float ForwardOnlyWithin = 30f;

    private void HelpAttacker()
    {
        if (ChaseWhenNearestToLooseBall())
            return;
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
        else if (!PlayedUnderPressure() && TimeToDecide())
            DecideOnTheBall();
    }

    private void DecideOnTheBall()
    {
        if (Engine.Random.Range(0, 2) == 1)
        {
            StartJob(Jobs.AttackTowardsGoal, 2f);
            return;
        }
        Owner.TargetPlayer = OpenTeamMate(true);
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
        else if (!PlayedUnderPressure() && TimeToDecide())
        {
            Owner.TargetPlayer = OpenTeamMate(true);
            StartJob(Owner.TargetPlayer is not null ? Jobs.Pass : Jobs.AttackTowardsGoal, 3f);
        }
    }

    // An opponent squaring up in front would take the ball within a stride: the carrier plays it on, to a
    // team-mate in the clear if there is one, or side-steps him when nobody is in reach. One closing him
    // down from the side or behind is left behind with a pass to a team-mate in the clear, when there is one.
    private bool PlayedUnderPressure()
    {
        if (Owner.IsOpponentInFront() is not { } opponent)
            return PassedWhenClosedDown();
        Owner.TargetPlayer = OpenTeamMate(true) ?? OpenTeamMate(false) ?? Owner.FindPlayerToPass();
        if (Owner.TargetPlayer is not null)
        {
            StartJob(Jobs.Pass, 1f);
            return true;
        }
        var facing = Owner.Facing;
        var toOpponent = opponent.transform.position - Position;
        // Away from the opponent's side of the facing: c < 0 means he stands to the left.
        var c = facing.Z * toOpponent.X - facing.X * toOpponent.Z;
        var side = Vectors.RotateY(facing, (c < 0f ? 1f : -1f) * SideStepAngle);
        Owner.MoveTarget = Position + side * SideStepLength;
        StartJob(Jobs.Avoid, 1.5f);
        return true;
    }

    private bool PassedWhenClosedDown()
    {
        if (!OpponentNear(Position, ClosedDownWithin))
            return false;
        var mate = OpenTeamMate(true) ?? OpenTeamMate(false);
        if (mate is null || (Vector3.Distance(Position, OpponentsGoal) <= ForwardOnlyWithin && Progress(mate) < 0f))
            return false;
        Owner.TargetPlayer = mate;
        StartJob(Jobs.Pass, 1f);
        return true;
    }

    private float Progress(Player mate) => (mate.transform.position.X - Position.X) * Team.AttackDirection.X;

    /// <summary>
    /// Of the team-mates a pass can reach (as for <see cref="Player.FindPlayerToPass"/>), the one farthest
    /// up the pitch whose lane no opponent stands in and, when <paramref name="unmarked"/>, with no opponent
    /// within 6.5 m of him; none when there is no such team-mate.
    /// </summary>
    private Player? OpenTeamMate(bool unmarked)
    {
        Player? best = null;
        var bestProgress = float.NegativeInfinity;
        var p = Position;
        for (var i = 1; i < Team.PlayerCount; i++)
        {
            var mate = Team.Players[i];
            var at = mate.transform.position;
            if (mate == Owner || Vector3.Distance(at, p) >= PassReach || MathF.Abs(at.X - p.X) >= PassReachAlong || LaneCovered(p, at) || (unmarked && OpponentNear(at, MarkedWithin)))
                continue;
            var progress = Progress(mate);
            if (progress > bestProgress)
                (best, bestProgress) = (mate, progress);
        }
        return best;
    }

    private bool LaneCovered(Vector3 from, Vector3 to)
    {
        var opponents = Team.OtherTeam!;
        for (var i = 0; i < opponents.PlayerCount; i++)
        {
            var o = opponents.Players[i].transform.position;
            if (DistanceToSegment(o, from, to) < LaneWidth)
                return true;
        }
        return false;
    }

    private bool OpponentNear(Vector3 at, float distance)
    {
        var opponents = Team.OtherTeam!;
        for (var i = 0; i < opponents.PlayerCount; i++)
        {
            if (Vectors.FlatDistance(opponents.Players[i].transform.position, at) < distance)
                return true;
        }
        return false;
    }

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = Vectors.Flat(b - a);
        var t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector3.Dot(Vectors.Flat(point - a), ab) / ab.LengthSquared(), 0f, 1f);
        return Vectors.FlatDistance(point, a + t * ab);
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

    private bool WithinShootingRange() => Vector3.Distance(Position, OpponentsGoal) <= Level.ShootFrom;

    private bool TimeToDecide() =>
        JobWaitedFor(Level.DecideEvery) || Vector3.Distance(Position, Owner.MoveTarget) <= ArrivedAtTarget;
}
