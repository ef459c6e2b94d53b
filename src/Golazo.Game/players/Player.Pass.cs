using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Players;

// Who receives a pass or cross, and where the human's shot goes.
public sealed partial class Player
{
    private const float CrossZoneWidth = 0.6f;
    private const float CrossZoneDepth = 40f;
    private const float CrossReach = 100f;
    private const float HumanPassAngle = 70f;
    private const float AIPassAngle = 120f;
    private const float PassReach = 20f;
    private const float PassReachAlong = 15f;
    private const float AimShare = 0.6f;
    private const float AimHalfWidth = 6f;

    partial void AimForHuman()
    {
        FindTargetPlayer();
        AimShot();
    }

    /// <summary>
    /// Chooses <see cref="TargetPlayer"/>: in a crossing zone (near a side line, within 40 m of the end line
    /// attacked) the team-mate nearest the opponents' goal, otherwise the one most nearly in front.
    /// </summary>
    public void FindTargetPlayer()
    {
        if (!PlayerTeam)
            return;
        InCrossPosition = InCrossingZone();
        TargetPlayer = InCrossPosition ? TeamMateNearestGoal() : TeamMateInFront();
    }

    private bool InCrossingZone()
    {
        if (Court.MainCourt is not { } court)
            return false;
        var p = transform.position;
        var field = court.FieldSize;
        return MathF.Abs(p.Z) >= CrossZoneWidth * field.Z
            && MathF.Abs(p.X - PlayerTeam!.AttackDirection.X * field.X) <= CrossZoneDepth;
    }

    // The goalkeeper at index 0 never receives; ties keep the earlier footballer.
    private Player? TeamMateNearestGoal()
    {
        if (PlayerTeam!.OtherTeam is not { } opponents)
            return null;
        Player? best = null;
        var bestDistance = CrossReach;
        var team = PlayerTeam;
        for (var i = 1; i < team.PlayerCount; i++)
        {
            var mate = team.Players[i];
            if (mate == this)
                continue;
            var d = Vector3.Distance(mate.transform.position, opponents.GoalCenter);
            if (d < bestDistance)
            {
                best = mate;
                bestDistance = d;
            }
        }
        return best;
    }

    private Player? TeamMateInFront()
    {
        Player? best = null;
        var bestAngle = 360f;
        var facing = Facing;
        var team = PlayerTeam!;
        for (var i = 1; i < team.PlayerCount; i++)
        {
            var mate = team.Players[i];
            if (mate == this)
                continue;
            var angle = Vectors.Angle(mate.transform.position - transform.position, facing);
            if (angle < bestAngle)
            {
                best = mate;
                bestAngle = angle;
            }
        }
        var limit = ControlType == ControlTypes.AI ? AIPassAngle : HumanPassAngle;
        return bestAngle <= limit ? best : null;
    }

    /// <summary>The AI's receiver: the first team-mate, goalkeeper aside, within 20 m and less than 15 m along the pitch.</summary>
    public Player? FindPlayerToPass()
    {
        if (!PlayerTeam)
            return null;
        var team = PlayerTeam!;
        var p = transform.position;
        for (var i = 1; i < team.PlayerCount; i++)
        {
            var mate = team.Players[i];
            var q = mate.transform.position;
            if (mate != this && Vector3.Distance(q, p) < PassReach && MathF.Abs(q.X - p.X) < PassReachAlong)
                return mate;
        }
        return null;
    }

    /// <summary>
    /// The human's shot aim: facing the opponents' end, a point on their goal line 60 % of the way from its
    /// centre to where the footballer points, at most 6 m to either side; otherwise the goal's centre.
    /// </summary>
    public void AimShot()
    {
        if (PlayerTeam?.OtherTeam is not { } opponents || Match.Ball.MainBall is not { } ball)
            return;
        var g = opponents.GoalCenter;
        var b = ball.transform.position;
        var facing = Facing;
        if (Mathf.Sign(facing.X) == PlayerTeam.AttackDirection.X)
        {
            var h = PointOnGoalPlane(b, facing, g.X);
            ShotTarget = new Vector3(g.X, h.Y, Mathf.Clamp(h.Z * AimShare, -AimHalfWidth, AimHalfWidth));
            ShotDirection = ShotTarget - b;
        }
        else
        {
            ShotDirection = g - b;
            ShotTarget = g;
        }
    }

    // Where a ray from b along the facing meets the plane x = goalX; its start when it never does.
    private static Vector3 PointOnGoalPlane(Vector3 b, Vector3 facing, float goalX)
    {
        if (MathF.Abs(facing.X) < 1e-6f)
            return b;
        var t = (goalX - b.X) / facing.X;
        return t >= 0f ? b + facing * t : b;
    }
}
