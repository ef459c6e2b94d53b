/*
 * Checks how a team is set up and who in it is steered: formations, home positions, the two
 * footballers nearest the ball, and the hand-over of control. The tests build a MatchHost, place
 * footballers and ball by hand, then either call TeamControl directly or run frames so that the
 * match refreshes ClosestPlayersToBall. SetupPlayers takes the side as -1 or 1, the sign of x at
 * the team's own goal, and positions for one side are those of the other negated. In these tests
 * Team1 is the human's team and Team2 the computer's.
 */
using System.Numerics;
using Golazo.Match;

namespace Golazo.Game.Tests.Match;

public sealed class TeamControlTests
{
    /// <summary>
    /// The positions come from float products such as 0.36 times 20, so they are compared within a
    /// millimetre and not for equality.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

    /// <summary>
    /// With dir -1 the own goal is at x = -30: the attacker defends at -6, a fifth of the
    /// half-length on his own side, and attacks at 24, four fifths into the other. With dir 1 both
    /// signs turn.
    /// </summary>
    [Theory]
    [InlineData(-1, -6f, 24f)]
    [InlineData(1, 6f, -24f)]
    public void Home_positions_follow_the_role_and_mirror_for_the_team_attacking_towards_negative_x(int dir, float defendX, float attackX)
    {
        using var match = new MatchHost();
        // FieldSize holds half extents, so the goals lie at x = -30 and 30. It must be set before
        // SetupPlayers, as the numbers expected below are fractions of 30 and 20.
        Court.MainCourt!.FieldSize = new Vector3(30f, 0f, 20f);
        var team = match.Game.Team1; // formation 0, the saved one

        team.SetupPlayers(dir);

        var attacker = team.Players[9];
        Assert.Equal(PlayerRoles.Attacker, attacker.PlayerRole);
        Assert.True(Near(new Vector3(defendX, 0f, 0f), attacker.DefendPosition));
        Assert.True(Near(new Vector3(attackX, 0f, 0f), attacker.AttackPosition));
        var defender = team.Players[4]; // across 0.6: defends at 0.36 of the half-width
        // For dir -1 this is (-24, 0, 7.2), where 24 is 0.8 of 30 and 7.2 is 0.36 of 20. Depth and
        // side flip together, so a defender keeps the same flank as seen from his own goal.
        Assert.True(Near(new Vector3(-24f * -dir, 0f, 7.2f * -dir), defender.DefendPosition));
        Assert.True(Near(new Vector3(dir * 30f, 0f, 0f), team.GoalCenter));
        Assert.True(Near(team.GoalCenter + 4f * team.AttackDirection, team.KeeperCenterPos));
        // The row runs from the own end toward the middle, 2 m apart: for dir -1 footballer 0
        // stands at x = -24 and footballer 10 at -4, all at z = -15.
        for (var i = 0; i < TeamControl.TeamSize; i++)
            Assert.True(Near(new Vector3(dir * 24f - 2f * i * dir, 0f, -15f), team.Players[i].transform.position), $"footballer {i} not on the walk-on row");
    }

    [Fact]
    public void Formations_give_roles_and_positions_and_an_unknown_number_only_the_goalkeeper()
    {
        TeamControl.CreateFormation(3, out var positions, out var roles);
        // Formation positions are fractions of the half field, with x along the pitch and y across
        // it; SetupPlayers turns them into metres.
        Assert.Equal((PlayerRoles.Attacker, new Vector3(0.5f, -0.6f, 0f)), (roles[7], positions[7]));
        Assert.Equal(4, roles.Count(r => r == PlayerRoles.Defender));
        TeamControl.CreateFormation(0, out _, out roles);
        Assert.Equal(PlayerRoles.Center, roles[7]);

        // Number 4 matches no formation and does not throw: entry 0 gets the keeper's place, and
        // the other ten stay at zero with the GoalKeeper role.
        TeamControl.CreateFormation(4, out positions, out roles);
        Assert.Equal(new Vector3(-0.8f, 0f, 0f), positions[0]);
        Assert.All(positions[1..], p => Assert.Equal(Vector3.Zero, p));
        Assert.All(roles, r => Assert.Equal(PlayerRoles.GoalKeeper, r));
    }

    [Fact]
    public void A_team_is_eleven_numbered_footballers_with_their_roles()
    {
        using var match = new MatchHost();
        var team = match.Game.Team2;
        Assert.Equal(TeamControl.TeamSize, team.PlayerCount);
        Assert.Equal(Enumerable.Range(0, 11), team.PlayerIDs);
        Assert.All(team.Players, p => Assert.Same(team, p.PlayerTeam));
        Assert.Equal(Enumerable.Range(0, 11), team.Players.Select(p => p.PlayerNumber));
        Assert.Equal(PlayerRoles.GoalKeeper, team.Players[0].PlayerRole);
        Assert.DoesNotContain(team.Players[1..], p => p.PlayerRole == PlayerRoles.GoalKeeper);
        Assert.Same(team.Players[0], team.LastBallPlayer);
    }

    [Fact]
    public void The_nearest_two_to_the_landing_point_exclude_the_keeper_and_ties_keep_the_lower_index()
    {
        using var match = new MatchHost();
        var team = match.Game.Team1;
        // The row has to come first, since it places all eleven and would overwrite the places
        // given below.
        SpreadOut(team);
        team.Players[0].transform.position = new Vector3(9.5f, 0f, 0f); // nearer than anyone
        team.Players[6].transform.position = new Vector3(8f, 0f, 2f);
        team.Players[3].transform.position = new Vector3(8f, 0f, -2f);
        match.Game.ResetBall(new Vector3(8f, 0.11f, 0f)); // resting on the grass

        match.Host.RunFrames(2);

        // Footballers 3 and 6 are both 2 m from the ball, so the lower index leads; the keeper at
        // 1.5 m is left out.
        Assert.Equal([team.Players[3], team.Players[6]], team.ClosestPlayersToBall);
    }

    [Fact]
    public void When_footballer_1_is_nearest_the_second_place_is_the_real_second_nearest()
    {
        using var match = new MatchHost();
        var team = match.Game.Team1;
        SpreadOut(team);
        team.Players[1].transform.position = new Vector3(8f, 0f, 1f);
        team.Players[7].transform.position = new Vector3(8f, 0f, 3f);
        match.Game.ResetBall(new Vector3(8f, 0f, 0f));

        match.Host.RunFrames(2);

        // The distances are 1 m and 3 m, while the rest of the team stands more than 30 m away, so
        // the order is beyond doubt.
        Assert.Equal([team.Players[1], team.Players[7]], team.ClosestPlayersToBall);
    }

    // Along a row far from the ball, footballer i at x = -30 + i.
    private static void SpreadOut(TeamControl team)
    {
        for (var i = 0; i < team.PlayerCount; i++)
            team.Players[i].transform.position = new Vector3(-30f + i, 0f, 20f);
    }

    [Fact]
    public void The_second_half_keeps_the_first_half_formation_so_no_two_share_a_home()
    {
        using var match = new MatchHost();
        var team = match.Game.Team2; // the computer's team draws its formation
        // Taken before any further SetupPlayers call, these homes are the reference for the side
        // with dir 1.
        var firstHalf = team.Players.Select(p => p.DefendPosition).ToArray();

        for (var half = 0; half < 6; half++)
        {
            // Six calls with the side changing each time: a formation drawn anew in any of them
            // could show as a home that is not the plain mirror of the first.
            team.SetupPlayers(half % 2 == 0 ? -1 : 1);
            var mirror = half % 2 == 0 ? -1f : 1f;
            for (var i = 0; i < TeamControl.TeamSize; i++)
                Assert.True(Near(firstHalf[i] * mirror, team.Players[i].DefendPosition), $"footballer {i} moved home in call {half}");
        }
    }

    [Theory]
    [InlineData(false, 7)] // defending: the other of the two nearest
    [InlineData(true, 1)]  // with the ball: no switch
    public void The_switch_button_picks_the_other_nearest_only_while_defending(bool attacking, int expected)
    {
        using var match = new MatchHost();
        var team = match.Game.Team1;
        SpreadOut(team);
        team.Players[1].transform.position = new Vector3(8f, 0f, 1f);
        team.Players[7].transform.position = new Vector3(8f, 0f, 3f);
        match.Game.ResetBall(new Vector3(8f, 0f, 0f));
        // This frame fills in the two nearest, 1 and 7, which the switch chooses from. Control and
        // Attack are set after it so that the frame cannot change them before the button is tried.
        match.Host.RunFrame();
        team.SetControlForPlayer(team.Players[1]);
        team.Attack = attacking;

        team.HumanControl(switchPressed: true);

        Assert.Equal(expected, team.InControlPlayer);
        Assert.Equal(ControlTypes.Player, team.Players[expected].ControlType);
        // A call without the button must leave the choice alone, or control would flip back and
        // forth on every frame.
        team.HumanControl(switchPressed: false);
        Assert.Equal(expected, team.InControlPlayer);
    }

    [Fact]
    public void Control_goes_to_one_footballer_and_the_nearest_is_never_the_keeper()
    {
        using var match = new MatchHost();
        var team = match.Game.Team1;
        for (var i = 0; i < team.PlayerCount; i++)
            team.Players[i].transform.position = new Vector3(-30f + 2f * i, 0f, 20f);
        team.Players[0].transform.position = new Vector3(5f, 0f, 0f);
        team.Players[8].transform.position = new Vector3(5f, 0f, 3f);
        Ball.MainBall!.transform.position = new Vector3(5f, 0f, 0f);

        // The keeper stands on the ball, so a search that included him would return 0; footballer
        // 8, 3 m away, is the nearest of the rest.
        team.SetControlForClosestPlayer();

        Assert.Equal(8, team.InControlPlayer);
        Assert.Equal(ControlTypes.Player, team.Players[8].ControlType);
        Assert.Equal(10, team.Players.Count(p => p.ControlType == ControlTypes.AI));
        // The computer's team has no human to steer for it, so choosing a footballer there leaves
        // all eleven with the AI.
        match.Game.Team2.SetControlForPlayer(match.Game.Team2.Players[4]);
        Assert.All(match.Game.Team2.Players, p => Assert.Equal(ControlTypes.AI, p.ControlType));
    }
}
