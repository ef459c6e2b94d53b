using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Players;

// Read-only questions the AI asks about the ball and the other footballers.
public sealed partial class Player
{
    /// <summary>A ball slower than this is not coming, however it points: it never quite stops rolling.</summary>
    public const float BallComingSpeed = 1f;
    private const float TeamMateSearchRange = 200f;
    private const float InFrontRange = 7f;
    private const float InFrontAngle = 50f;
    private const float InPathRange = 6f;
    private const float InPathAngle = 60f;

    /// <summary>The nearest team-mate, goalkeeper included; the lowest index wins ties.</summary>
    public Player? ClosestPlayer()
    {
        Player? closest = null;
        if (PlayerTeam is { } team)
        {
            var best = TeamMateSearchRange;
            var p = transform.position;
            for (var i = 0; i < team.PlayerCount; i++)
            {
                var mate = team.Players[i];
                if (mate == this || mate is null)
                    continue;
                var d = Vector3.Distance(mate.transform.position, p);
                if (d < best)
                    (best, closest) = (d, mate);
            }
        }
        if (closest is null)
            Debug.Log("Cant Find");
        return closest;
    }

    /// <summary>Whether the ball rolls or flies toward the footballer at more than <see cref="BallComingSpeed"/>.</summary>
    public bool BallMovesTowardsMe()
    {
        if (Ball.MainBall is not { } ball)
            return false;
        var u = ball.HorVelocity;
        return u.LengthSquared() > BallComingSpeed * BallComingSpeed
            && Vector3.Dot(transform.position - Vectors.Flat(ball.transform.position), u) > 0f;
    }

    /// <summary>The point of the ball's horizontal line of travel nearest to the footballer; the ball's floor point when it does not move.</summary>
    public Vector3 ClosestPointToBallPath()
    {
        if (Ball.MainBall is not { } ball)
            return transform.position;
        var b0 = Vectors.Flat(ball.transform.position);
        return b0 + Vectors.Project(transform.position - b0, ball.HorVelocity);
    }

    /// <summary>
    /// Where the ball's horizontal line of travel meets the plane of the own goal line, behind the ball when
    /// it moves away; the ball itself when it does not move or runs parallel to the line.
    /// </summary>
    public Vector3 BallOnGoalPlanePosition()
    {
        if (Ball.MainBall is not { } ball || PlayerTeam is not { } team || Court.MainCourt is not { } court)
            return transform.position;
        var b = ball.transform.position;
        var direction = Vectors.Normalized(ball.HorVelocity);
        var planeX = -team.AttackDirection.X * court.FieldSize.X;
        var e = MathF.Abs(direction.X) > 1e-6f ? (planeX - b.X) / direction.X : 0f;
        return b + e * direction;
    }

    /// <summary>The first opponent within 7 m and 50° of the facing.</summary>
    public Player? IsOpponentInFront() => FirstOpponentWithin(InFrontRange, Facing, InFrontAngle);

    /// <summary>The first opponent within 6 m and 60° of the way to <see cref="MoveTarget"/>; none without a way.</summary>
    public Player? IsOpponentInPath()
    {
        var path = MoveTarget - transform.position;
        return path.LengthSquared() < 1e-10f ? null : FirstOpponentWithin(InPathRange, path, InPathAngle);
    }

    private Player? FirstOpponentWithin(float range, Vector3 direction, float maxAngle)
    {
        if (PlayerTeam?.OtherTeam is not { } opponents)
            return null;
        var p = transform.position;
        for (var i = 0; i < opponents.PlayerCount; i++)
        {
            var opponent = opponents.Players[i];
            if (opponent is null)
                continue;
            var o = opponent.transform.position - p;
            if (o.LengthSquared() <= range * range && Vectors.Angle(direction, o) <= maxAngle)
                return opponent;
        }
        return null;
    }
}
