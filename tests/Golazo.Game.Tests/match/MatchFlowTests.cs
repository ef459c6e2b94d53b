/*
 * Takes a match through its states: fly-over, kick-off, play, stoppages, half-time and full time.
 * MatchTime is in seconds and counts down from the chosen minutes, but only in the Play state.
 * Rather than wait, the tests set the clock, the score or the state directly and run just the
 * frames in which the change is due. StopPlay does this for the pause test, bringing the match to
 * one of five kinds of stop.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Match;

public sealed class MatchFlowTests
{
    /// <summary>
    /// Half a frame on the clock makes it run out in the very next frame; one and a half frames
    /// above a mark make it take two.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// ExtraTimeOffer opens a menu and pauses the match, End finishes it, and TwentyMore plays on
    /// with 20 seconds on the clock.
    /// </summary>
    public enum Outcome { ExtraTimeOffer, End, TwentyMore }

    /// <summary>
    /// Goals1 belongs to the human team. When it leads, the match ends; when it is behind, extra
    /// time is offered. A draw is offered extra time too, except from cup level 3, where play goes
    /// on without asking.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, Outcome.ExtraTimeOffer)] // a goalless friendly
    [InlineData(0, 1, 2, Outcome.ExtraTimeOffer)] // the human team behind
    [InlineData(0, 2, 1, Outcome.End)]
    [InlineData(2, 1, 1, Outcome.ExtraTimeOffer)] // a drawn cup group match
    [InlineData(3, 1, 1, Outcome.TwentyMore)] // a level knock-out match cannot end drawn
    [InlineData(3, 0, 1, Outcome.ExtraTimeOffer)]
    [InlineData(6, 2, 0, Outcome.End)]
    public void When_time_runs_out_the_score_and_the_cup_level_decide(int cupLevel, int goals1, int goals2, Outcome outcome)
    {
        using var match = new MatchHost(matchType: cupLevel > 0 ? 2 : 0, cupLevel: cupLevel);
        var game = match.StartPlay();
        game.SecondHalf = true;
        (game.Team1.Score, game.Team2.Score) = (goals1, goals2);
        game.MatchTime = 0.5f * Frame;

        match.Host.RunFrame();

        var offered = outcome == Outcome.ExtraTimeOffer;
        Assert.Equal(offered, game.Pause);
        Assert.Equal(offered, match.IsOpen("ExteraTimeMenu"));
        Assert.Equal(offered ? 0f : 1f, match.Host.TimeScale);
        Assert.Equal(outcome == Outcome.End, match.IsOpen("MatchEndMenu"));
        Assert.Equal(outcome == Outcome.End ? GameStates.End : GameStates.Play, game.GameState);
        // Half a frame less a whole one would fall below zero, so this also checks that the clock
        // is set to exactly 0 when no time is added.
        Assert.Equal(outcome == Outcome.TwentyMore ? 20f : 0f, game.MatchTime);
        Assert.Equal(outcome == Outcome.End, match.Host.Played.Contains("EndGame"));
    }

    [Fact]
    public void A_level_knock_out_match_gets_twenty_seconds_again_and_again_until_someone_leads()
    {
        // Uses match type 1 where the theory above uses 2: a level knock-out match gets its twenty
        // seconds under both.
        using var match = new MatchHost(matchType: 1, cupLevel: 3);
        var game = match.StartPlay();
        game.SecondHalf = true;
        game.MatchTime = 0.5f * Frame;

        match.Host.RunFrame();
        Assert.Equal(20f, game.MatchTime);
        // The twenty seconds run out (set directly: in real play restarts stop the clock), still level.
        game.MatchTime = 0.5f * Frame;
        match.Host.RunFrame();
        Assert.Equal(GameStates.Play, game.GameState);
        Assert.Equal(20f, game.MatchTime);

        game.Team1.Score = 1;
        game.MatchTime = 0.5f * Frame;
        match.Host.RunFrame();
        Assert.Equal(GameStates.End, game.GameState);
    }

    [Fact]
    public void Half_time_fires_once_on_the_first_frame_at_or_below_half_and_sets_the_clock_to_exactly_half()
    {
        using var match = new MatchHost(minutes: 1);
        var game = match.StartPlay();
        // The first frame leaves the clock half a frame above 30, still in play. The second takes
        // it half a frame below, and the clock is put back to exactly 30.
        game.MatchTime = 30f + 1.5f * Frame;

        match.Host.RunFrame();
        Assert.Equal(GameStates.Play, game.GameState);
        match.Host.RunFrame();
        Assert.Equal(GameStates.MatchHalf, game.GameState);
        Assert.Equal(30f, game.MatchTime);
        Assert.True(game.SecondHalf);
        Assert.True(match.IsOpen("PopUpUI_HalfTime"));
        Assert.Equal("Vesel1", match.Host.Played[^1]);

        match.Host.RunSeconds(2.1f);
        Assert.Equal(GameStates.ReadyToStart, game.GameState);
        match.Kick();
        // RunUntil has to fail here: for 120 frames the clock is below half and half-time must not
        // fire again. Two seconds of play then leave about 28.
        Assert.False(match.Host.RunUntil(() => game.GameState != GameStates.Play, 120));
        Assert.InRange(game.MatchTime, 27.9f, 28.1f);
    }

    [Fact]
    public void When_time_runs_out_in_the_frame_that_would_reach_half_time_the_end_of_time_rule_wins()
    {
        using var match = new MatchHost(minutes: 1);
        var game = match.StartPlay();
        // Still in the first half, the next frame takes the clock past both half and zero. The
        // goalless friendly gets its offer of extra time, and SecondHalf stays false.
        game.MatchTime = 0.5f * Frame;

        match.Host.RunFrame();

        Assert.False(game.SecondHalf);
        Assert.Equal(GameStates.Play, game.GameState);
        Assert.True(match.IsOpen("ExteraTimeMenu"));
        Assert.False(match.IsOpen("PopUpUI_HalfTime"));
    }

    [Theory]
    [InlineData(GameStates.ReadyToStart)]
    [InlineData(GameStates.Goal)]
    [InlineData(GameStates.Out)]
    [InlineData(GameStates.OutThrow)]
    [InlineData(GameStates.BehindOut)]
    [InlineData(GameStates.GoalKick)]
    [InlineData(GameStates.Corner)]
    [InlineData(GameStates.CornerKick)]
    [InlineData(GameStates.MatchHalf)]
    [InlineData(GameStates.End)]
    public void The_clock_stands_still_outside_play(GameStates state)
    {
        using var match = new MatchHost(minutes: 1);
        var game = match.StartPlay();
        match.Host.RunFrames(30);
        var before = game.MatchTime;
        Assert.InRange(before, 59.4f, 59.6f);

        game.StartState(state);
        // Half a second is shorter than the one-second delay of Out, BehindOut and Corner, so
        // those states are still waiting when the clock is read.
        match.Host.RunFrames(30);

        Assert.Equal(before, game.MatchTime);
    }

    [Fact]
    public void The_clock_stands_still_during_the_fly_over()
    {
        using var match = new MatchHost(minutes: 1);
        match.Host.RunSeconds(5f);
        Assert.Equal(GameStates.ShowField, match.Game.GameState);
        Assert.Equal(60f, match.Game.MatchTime);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_seconds_into_the_fly_over_the_footballers_head_for_their_places_unless_it_was_skipped(bool skipped)
    {
        using var match = new MatchHost();
        var game = match.Game;
        if (skipped)
        {
            match.Host.Input.Press(Key.Return);
            match.Host.RunFrame();
        }
        // ToArray takes the targets now; a lazy query would read them after the two seconds and
        // compare each target with itself.
        var targets = game.AllPlayers.Select(p => p.MoveTarget).ToArray();

        match.Host.RunSeconds(2.05f);

        Assert.All(game.AllPlayers.Zip(targets), pair =>
            Assert.Equal(skipped ? pair.Second : pair.First.DefendPosition, pair.First.MoveTarget));
    }

    public enum Skip { Return, Touch }

    [Theory]
    [InlineData(Skip.Return)]
    [InlineData(Skip.Touch)]
    public void The_fly_over_ends_on_return_or_a_touch(Skip skip)
    {
        using var match = new MatchHost();
        match.Host.RunFrames(10);
        Assert.Equal(GameStates.ShowField, match.Game.GameState);

        if (skip == Skip.Return)
            match.Host.Input.Press(Key.Return);
        else
            match.Host.Input.Touch(300f, 200f);
        // Everything asserted below has to happen in the single frame that reads the input.
        match.Host.RunFrame();

        var game = match.Game;
        Assert.Equal(GameStates.ReadyToStart, game.GameState);
        Assert.Equal("Vesel1", match.Host.Played[^1]);
        Assert.Equal(PlayerStates.Celebrate, Refery.MainRefery!.PlayerState);
        Assert.Equal(CameraStates.FollowBall, CameraControl.MainCameraControl!.CameraState);
        Assert.True(match.IsOpen("MatchUI"));
        Assert.Same(match.Host.FindObject("MatchUI")!.GetComponent<UI.Menu>(), game.CurrentMatchUI);
    }

    [Fact]
    public void Without_input_the_fly_over_ends_when_the_camera_reaches_the_second_point()
    {
        using var match = new MatchHost();
        var camera = CameraControl.MainCameraControl!;

        match.Host.RunSeconds(19.5f); // the path runs at 0.05 of its length per second
        Assert.Equal(GameStates.ShowField, match.Game.GameState);
        Assert.False(camera.ReachedEndPoint);

        // At 0.05 of the path per second the whole of it takes 20 seconds: 19.5 falls just short
        // and 20.1 just past.
        match.Host.RunSeconds(0.6f);
        Assert.Equal(GameStates.ReadyToStart, match.Game.GameState);
        Assert.True(camera.ReachedEndPoint);
        Assert.Equal(1, match.Game.CameraSequenceNum);
    }

    [Fact]
    public void In_the_second_half_the_ends_change_and_the_other_team_kicks_off()
    {
        using var match = new MatchHost(minutes: 1);
        var game = match.StartPlay();
        var firstKickOff = game.OwnerTeam;
        // Exactly half of the one-minute match, so the next frame in play starts half-time.
        game.MatchTime = 30f;
        match.Host.RunFrame();
        Assert.Equal(GameStates.MatchHalf, game.GameState);

        match.Host.RunSeconds(2.1f);

        Assert.Equal(GameStates.ReadyToStart, game.GameState);
        Assert.Equal(new Vector3(-1f, 0f, 0f), game.Team1.AttackDirection);
        Assert.Equal(new Vector3(1f, 0f, 0f), game.Team2.AttackDirection);
        // Places on the pitch have to change ends as well, not only the direction of attack;
        // before half-time Team1 attacks towards positive x.
        Assert.True(game.Team1.Players[9].AttackPosition.X < 0f);
        Assert.Same(Court.MainCourt!.GoalTrigger2, game.Goal1);
        Assert.Same(Court.MainCourt.GoalTrigger1, game.Goal2);
        Assert.NotSame(firstKickOff, game.OwnerTeam);
        Assert.True(game.OwnerTeam.Attack);
        Assert.False(firstKickOff.Attack);
    }

    /// <summary>
    /// Out, BehindOut and Corner must keep the names of their GameStates, because StopPlay parses
    /// them. HalfTime and Goal are brought about through the clock and the ball.
    /// </summary>
    public enum Stop { Out, BehindOut, Corner, HalfTime, Goal }

    [Theory]
    [InlineData(Stop.Out, 1f, GameStates.OutThrow)]
    [InlineData(Stop.BehindOut, 1f, GameStates.GoalKick)]
    [InlineData(Stop.Corner, 1f, GameStates.CornerKick)]
    [InlineData(Stop.HalfTime, 2f, GameStates.ReadyToStart)]
    [InlineData(Stop.Goal, 5f, GameStates.ReadyToStart)]
    public void Pause_and_resume_stop_and_restart_every_state_delay(Stop stop, float delay, GameStates next)
    {
        using var match = new MatchHost(minutes: 1, platform: PlatformKind.Touch);
        var game = match.StartPlay();
        var state = StopPlay(match, stop);
        var joystick = Joystick.GeneralJoystick!;
        match.Host.RunSeconds(delay / 2f);
        Assert.False(joystick.gameObject.activeSelf);

        game.PauseGame();
        Assert.True(match.IsOpen("PauseMenu"));
        Assert.False(game.CurrentMatchUI!.gameObject.activeSelf);
        // Ten seconds of frames, longer than the longest delay of five, so a delay that kept
        // counting during the pause would run out here.
        match.Host.RunFrames(600);
        Assert.Equal((state, 0f, true), (game.GameState, match.Host.TimeScale, game.Pause));

        game.ResumeGame();
        Assert.Equal((1f, false), (match.Host.TimeScale, game.Pause));
        Assert.True(game.CurrentMatchUI.gameObject.activeSelf);
        // Brings the time outside the pause to 0.05 s short of the delay, and the next step to
        // 0.05 s past it. For Out that is 0.95 s and then 1.05 s. The one frame run in StopPlay,
        // 0.017 s, fits in the margin.
        match.Host.RunSeconds(delay / 2f - 0.05f);
        Assert.Equal(state, game.GameState);
        match.Host.RunSeconds(0.1f);
        Assert.Equal(next, game.GameState);
        match.Host.RunFrame();
        Assert.True(joystick.gameObject.activeSelf);
    }

    /// <summary>
    /// Needs a one-minute match in play, since 30 seconds is half-time only there. For HalfTime and
    /// Goal it returns the state that is expected rather than the one reached, so the caller's
    /// comparison shows a stop that failed.
    /// </summary>
    private static GameStates StopPlay(MatchHost match, Stop stop)
    {
        var game = match.Game;
        switch (stop)
        {
            case Stop.HalfTime:
                game.MatchTime = 30f;
                break;
            case Stop.Goal:
                Ball.MainBall!.transform.position = game.Goal2!.bound.center;
                break;
            default:
                game.StartState(Enum.Parse<GameStates>(stop.ToString()));
                break;
        }
        match.Host.RunFrame();
        if (stop == Stop.Goal)
            Assert.Equal(1, game.Team1.Score);
        return stop switch
        {
            Stop.HalfTime => GameStates.MatchHalf,
            Stop.Goal => GameStates.Goal,
            _ => game.GameState,
        };
    }

    [Fact]
    public void The_on_screen_control_shows_only_while_a_restart_waits_or_the_ball_is_in_play()
    {
        using var match = new MatchHost(platform: PlatformKind.Touch);
        var joystick = Joystick.GeneralJoystick;
        Assert.Null(joystick); // the in-match interface opens with the first kick-off
        var game = match.StartPlay();
        joystick = Joystick.GeneralJoystick!;
        foreach (var (state, shown) in new[]
                 {
                     (GameStates.Play, true), (GameStates.OutThrow, true), (GameStates.GoalKick, true),
                     (GameStates.CornerKick, true), (GameStates.ReadyToStart, true), (GameStates.End, false),
                 })
        {
            // Assigned directly instead of through StartState, so the check is on what the next
            // frame makes of the state.
            game.GameState = state;
            match.Host.RunFrame();
            Assert.Equal(shown, joystick.gameObject.activeSelf);
        }
    }
}
