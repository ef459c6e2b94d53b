/*
 * Checks how the human's input acts on Team1: which footballer is in control, and how a running
 * match is paused and resumed. Defending lays out a fixed scene for the two switching tests, with
 * known distances to the ball. An input is set between frames and takes effect in the next one, so
 * each press is followed by RunFrame before anything is asserted.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Game.Tests.Match;

public sealed class HumanTeamTests
{
    // The other team holds the ball at (10, 0, 0); footballers 3 and 7 are the two nearest, 9 is in control far away.
    private static (MatchHost match, TeamControl team) Defending()
    {
        var match = new MatchHost();
        var game = match.StartPlay();
        var team = game.Team1;
        // Starts at 1 to leave the goalkeeper where he is. The others line up at x -40; footballer
        // 9, for one, stands at (-40, 0, 11), about 51 m from the ball, while 3 is then put 2 m
        // away and 7 is put 4 m away.
        for (var i = 1; i < team.PlayerCount; i++)
            team.Players[i].transform.position = new Vector3(-40f, 0f, -25f + 4f * i);
        team.Players[3].transform.position = new Vector3(12f, 0f, 0f);
        team.Players[7].transform.position = new Vector3(10f, 0f, 4f);
        var holder = game.Team2.Players[5];
        holder.transform.position = new Vector3(10f, 0f, 0f);
        // The ball is moved to the holder before he is given it, because a ball owned from metres
        // away is lost.
        game.ResetBall(new Vector3(10f, 0.2f, 0f));
        game.GiveBallToPlayer(holder);
        team.SetControlForPlayer(team.Players[9]);
        match.Host.RunFrame();
        return (match, team);
    }

    [Fact]
    public void While_defending_A_or_a_pad_shoulder_switches_between_the_two_nearest_to_the_ball()
    {
        var (match, team) = Defending();
        // A deconstructed tuple cannot be declared with using, so this second name is what
        // disposes the match when the test ends.
        using var _ = match;
        var picked = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            match.Host.Input.Press(Key.Z);
            match.Host.RunFrame();
            picked.Add(team.InControlPlayer);
        }
        match.Host.Pad.Connected = true;
        match.Host.Pad.Tap(PadButton.LeftShoulder);
        match.Host.RunFrame();
        picked.Add(team.InControlPlayer);

        // From 9 the first press goes to 3, the nearest; each further press goes to the other of
        // the pair, and the pad carries on from where the keyboard left off.
        Assert.Equal([3, 7, 3, 7], picked);
        Assert.Equal(ControlTypes.Player, team.Players[7].ControlType);
        Assert.Single(team.Players, p => p.ControlType == ControlTypes.Player);
    }

    [Fact]
    public void A_does_not_switch_while_the_team_has_the_ball()
    {
        var (match, team) = Defending();
        using var _ = match;
        // The ball is the only difference from the test above, where the same press moves control
        // from 9 to 3.
        match.Game.GiveBallToPlayer(team.Players[9]);
        match.Host.Input.Press(Key.Z);
        match.Host.RunFrame();
        Assert.Equal(9, team.InControlPlayer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_pauses_a_running_match_and_resumes_it_and_does_nothing_before_the_kick_off_screen(bool computerPlaysBoth)
    {
        using var match = new MatchHost(rules: r => r.ComputerPlaysBoth = computerPlaysBoth);
        match.Host.Input.Press(Key.Escape);
        match.Host.RunFrame();
        Assert.False(match.Game.Pause); // still in the fly-over

        match.StartPlay();
        match.Host.Input.Press(Key.Escape);
        match.Host.RunFrames(2);
        Assert.True(match.Game.Pause);
        Assert.Equal(0f, match.Host.TimeScale);
        Assert.True(match.IsOpen("PauseMenu"));

        // Frames still run while the time scale is 0, so the paused match can read the press that
        // resumes it.
        match.Host.Pad.Connected = true;
        match.Host.Pad.Tap(PadButton.Start);
        match.Host.RunFrames(2);
        Assert.False(match.Game.Pause);
        Assert.Equal(1f, match.Host.TimeScale);
        Assert.False(match.IsOpen("PauseMenu"));
    }

    [Fact]
    public void At_the_other_teams_kick_off_the_human_steers_his_footballer_nearest_the_ball_at_once()
    {
        using var match = new MatchHost();
        match.Host.Input.Press(Key.Return);
        match.Host.RunFrame();
        var game = match.Game;
        foreach (var p in game.Team1.Players)
            p.ControlType = ControlTypes.AI; // as at the start of the match, before anybody took the ball
        // The owner is set before the state starts, so that ReadyToStart begins as Team2's
        // kick-off.
        game.OwnerTeam = game.Team2;
        game.StartState(GameStates.ReadyToStart);
        match.Host.RunFrame();

        var team = game.Team1;
        var controlled = Assert.Single(team.Players, p => p.ControlType == ControlTypes.Player);
        var ball = Ball.MainBall!.transform.position;
        // The goalkeeper, index 0, is left out of the search: control goes to the nearest of the
        // others even if he is closer.
        var nearest = team.Players.Skip(1).MinBy(p => Vector3.Distance(p.transform.position, ball));
        Assert.Same(nearest, controlled);
        Assert.Same(controlled, team.Players[team.InControlPlayer]);
    }
}
