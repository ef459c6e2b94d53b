/*
 * Ownership decides first: the footballer on the ball gets a job from where he stands on the
 * pitch, a goalkeeper without it from the team's attack flag alone, and everyone else from who
 * owns the ball. Nothing is stored between calls. AIPlayerControl asks only during play and while
 * its job is None, then starts the answer unless it is the wait already running.
 */
using Golazo.Match;

namespace Golazo.Players;

/// <summary>
/// The job a footballer without one takes in play, from whether it owns the ball, who owns it, whether
/// its team attacks, its role and whether it is its team's nearest to the ball.
/// </summary>
internal static class JobChoice
{
    public static Jobs Choose(Player player, TeamControl team, Player? ballOwner)
    {
        var keeper = player.PlayerRole == PlayerRoles.GoalKeeper;
        if (player.OwnBall)
            return keeper ? KeeperWithBall(player, team) : OutfieldWithBall(player, team);
        if (keeper)
            return team.Attack ? Jobs.GoalKeep : Jobs.GoalKeepDefence;
        // Needs at least one entry in the list; goalkeepers have returned before it is read.
        var nearest = team.ClosestPlayersToBall[0] == player;
        return team.Attack ? Supporting(ballOwner, nearest) : Defending(player.PlayerRole, ballOwner, nearest);
    }

    private static Jobs OutfieldWithBall(Player player, TeamControl team)
    {
        var along = team.AttackDirection.X;
        var x = player.transform.position.X;
        // Past means farther along the attack: with AttackPosition.X at -30 and a negative
        // direction, x = -31 is past. A zero direction gives Attack.
        var past = along > 0f ? x > player.AttackPosition.X : along < 0f && x < player.AttackPosition.X;
        return past ? Jobs.AttackTowardsGoal : Jobs.Attack;
    }

    private static Jobs KeeperWithBall(Player player, TeamControl team)
    {
        var radius = Court.MainCourt?.GoalAreaRadius ?? 0f;
        var nearGoal = System.Numerics.Vector3.Distance(player.transform.position, team.GoalCenter) <= radius;
        return nearGoal ? Jobs.BallInHand : Jobs.Cross;
    }

    private static Jobs Supporting(Player? ballOwner, bool nearest) => ballOwner switch
    {
        { PlayerRole: PlayerRoles.GoalKeeper } => Jobs.PushForward,
        not null => Jobs.HelpAttacker,
        _ => nearest ? Jobs.ChaseBall : Jobs.WaitForBall,
    };

    /// <summary>
    /// The last two arms are reached only with a loose ball.
    /// </summary>
    private static Jobs Defending(PlayerRoles role, Player? ballOwner, bool nearest) => ballOwner switch
    {
        { PlayerRole: PlayerRoles.GoalKeeper } => Jobs.FallBack,
        not null => nearest ? Jobs.ChaseBallOwner : Jobs.DefendPosition,
        _ when nearest => Jobs.ChaseBall,
        _ => role == PlayerRoles.Defender ? Jobs.WaitForBall : Jobs.FallBack,
    };
}
