/*
 * Checks the referee's behaviour: turning towards the ball, running after it, veering round
 * footballers and timing his celebration. The tests start from StartWithRefereeAtCentre, which
 * leaves him idle at the origin facing positive z with the footballers moved away. They then place
 * the ball or a footballer and either run frames or call the movement step directly, so expected
 * positions and angles can be worked out from the origin.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Match;

public sealed class ReferyTests
{
    /// <summary>
    /// The caller owns the returned match and must dispose it. The referee is put in place only
    /// after StartPlay.
    /// </summary>
    private static (MatchHost match, Refery refery) StartWithRefereeAtCentre()
    {
        var match = new MatchHost();
        match.StartPlay();
        foreach (var footballer in match.Game.AllPlayers)
            footballer.transform.position = new Vector3(footballer.transform.position.X, 0f, -22f); // out of the referee's way
        var refery = Refery.MainRefery!;
        refery.transform.position = Vector3.Zero;
        refery.transform.forward = Vectors.Forward;
        refery.StartState(PlayerStates.Idle); // past the whistle that ended the fly-over
        return (match, refery);
    }

    [Fact]
    public void With_the_ball_14_m_away_the_referee_only_turns_to_face_it()
    {
        var (match, refery) = StartWithRefereeAtCentre();
        // A deconstructed tuple cannot be declared with using, so this second variable disposes
        // the match at the end of the test.
        using var _ = match;
        Ball.MainBall!.transform.position = new Vector3(14f, 0.1f, 0f);

        match.Host.RunSeconds(0.5f);

        Assert.True(Vector3.Distance(Vector3.Zero, refery.transform.position) < 1e-4f);
        Assert.True(Vector3.Distance(Vectors.Right, refery.transform.forward) < 1e-3f);
        Assert.Equal(PlayerStates.Idle, refery.PlayerState);
    }

    [Fact]
    public void With_the_ball_16_m_away_the_referee_runs_at_10_m_per_s_until_within_15_m()
    {
        var (match, refery) = StartWithRefereeAtCentre();
        using var _ = match;
        match.Game.AllPlayers = []; // nobody in the way
        Ball.MainBall!.transform.position = new Vector3(0f, 0.1f, 16f);

        match.Host.RunFrames(7); // one frame to start running, then six of 1/60 s
        Assert.Equal(PlayerStates.Run, refery.PlayerState);
        // Six frames at 10 m/s cover 6 × 10 / 60 = 1 m.
        Assert.InRange(refery.transform.position.Z, 0.99f, 1.01f);

        match.Host.RunSeconds(0.5f);
        Assert.Equal(PlayerStates.Idle, refery.PlayerState);
        // He moves 10 / 60 = 0.167 m a frame, so he may stop up to one step inside 15 m, at about
        // 14.83 m.
        Assert.InRange(16f - refery.transform.position.Z, 14.8f, 15f);
    }

    [Theory]
    [InlineData(30f, -20f)] // 2 m ahead, 30 degrees to the right: veer 20 degrees to the left
    [InlineData(-30f, 20f)]
    [InlineData(180f, 0f)] // directly behind: no effect
    [InlineData(70f, 0f)] // more than 60 degrees off the way
    public void A_footballer_close_ahead_makes_the_running_referee_veer_away_from_his_side(float bearing, float expectedTurn)
    {
        var (match, refery) = StartWithRefereeAtCentre();
        using var _ = match;
        var game = match.Game;
        var footballer = game.Team2.Players[5];
        footballer.transform.position = Vectors.RotateY(new Vector3(0f, 0f, 2f), bearing * Mathf.Deg2Rad);
        // With one footballer in the list, the turn can come from nobody else.
        game.AllPlayers = [footballer];

        refery.MoveTarget = new Vector3(0f, 0f, 20f);
        // Called directly, without running a frame, so MoveDirection is the result of this one
        // step from the origin.
        refery.MoveTowardTarget();

        var expected = Vectors.RotateY(Vectors.Forward, expectedTurn * Mathf.Deg2Rad);
        Assert.True(Vector3.Distance(expected, refery.MoveDirection) < 1e-4f, $"{refery.MoveDirection}");
    }

    [Fact]
    public void A_second_whistle_keeps_the_referee_celebrating_until_2_s_after_it()
    {
        var (match, refery) = StartWithRefereeAtCentre();
        using var _ = match;
        Ball.MainBall!.transform.position = new Vector3(5f, 0.1f, 0f);
        refery.StartState(PlayerStates.Celebrate);
        match.Host.RunSeconds(1f);
        refery.StartState(PlayerStates.Celebrate);

        // This is 2.9 s after the first whistle but 1.9 s after the second, so he is still
        // celebrating only if the second restarted the time.
        match.Host.RunSeconds(1.9f);
        Assert.Equal(PlayerStates.Celebrate, refery.PlayerState);
        match.Host.RunSeconds(0.2f);
        Assert.Equal(PlayerStates.Idle, refery.PlayerState);
    }
}
