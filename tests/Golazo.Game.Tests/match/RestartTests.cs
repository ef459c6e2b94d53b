/*
 * Checks what the game does when the ball leaves the field or enters a goal, and how a loose ball
 * behaves on the grass, under it and on a footballer. The restart tests begin with
 * PlayWithLastTouch, which settles who touched the ball last, and then BallLeavesAt, which puts it
 * over a line and runs the one frame in which the game decides. The decision is checked first;
 * after the waiting time the tests check who has the ball and where. Team1 attacks towards
 * positive x, so the end line there is Team2's own. The last tests move the ball's rigid body
 * directly and leave the rest to the physics.
 */
using System.Numerics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Match;

public sealed class RestartTests
{
    // Footballers stand on the floor; only where they stand on it counts here.
    private static bool Near(Vector3 a, Vector3 b) => Vectors.FlatDistance(a, b) < 1e-3f;

    /// <summary>
    /// Measured from the centre to the lines, so Size.X and Size.Z are the coordinates of an end
    /// line and a side line, and adding 1 puts the ball 1 m outside.
    /// </summary>
    private static Vector3 Size => Court.MainCourt!.FieldSize;

    // Play with Team1 attacking towards positive x, the ball last touched by one footballer.
    private static MatchHost PlayWithLastTouch(Func<GameControl, Player> lastTouch)
    {
        var match = new MatchHost(minutes: 3);
        var game = match.StartPlay();
        Ball.MainBall!.LastPlayer = lastTouch(game);
        match.Host.RunSeconds(0.3f); // past the side-line grace time after the kick
        return match;
    }

    /// <summary>
    /// The last touch must be set before this, because the frame run here already decides which
    /// team gets the ball.
    /// </summary>
    private static void BallLeavesAt(MatchHost match, Vector3 position)
    {
        match.Game.ResetBall(position);
        match.Host.RunFrame();
    }

    [Fact]
    public void A_ball_over_the_side_line_is_a_throw_in_for_the_other_team_on_the_line()
    {
        using var match = PlayWithLastTouch(g => g.Team1.Players[5]);
        BallLeavesAt(match, new Vector3(12.5f, 0.3f, -Size.Z - 1f));

        var game = match.Game;
        Assert.Equal(GameStates.Out, game.GameState);
        // The throw is taken where the ball crossed: x is kept, z is brought back from 1 m outside
        // to the line, and the height becomes the ball's radius.
        Assert.Equal(new Vector3(12.5f, BallModel.Radius, -Size.Z), game.OutThrowPosition);
        Assert.Same(game.Team2, game.OwnerTeam);
        Assert.Equal("Vesel1", match.Host.Played[^1]);

        // The restart follows about 1 s after the decision; the extra 0.05 s keeps the check off
        // the exact frame of the change.
        match.Host.RunSeconds(1.05f);
        Assert.Equal(GameStates.OutThrow, game.GameState);
        var thrower = game.Team2.Players[2];
        Assert.True(thrower.OwnBall);
        Assert.Same(thrower, Ball.MainBall!.Owner);
        Assert.Equal(PlayerStates.BallInHandOut, thrower.PlayerState);
        Assert.True(game.Team2.Attack);
        Assert.False(game.Team1.Attack);
    }

    [Fact]
    public void A_ball_over_the_line_just_after_a_kick_waits_out_the_grace_time()
    {
        using var match = PlayWithLastTouch(g => g.Team1.Players[5]);
        // Starts the grace time again, after PlayWithLastTouch has already waited out the one from
        // the kick-off.
        match.Kick();
        BallLeavesAt(match, new Vector3(0f, 0.3f, Size.Z + 1f));
        Assert.Equal(GameStates.Play, match.Game.GameState);

        // The ball is not put out again: the game has to notice by itself, once the grace time is
        // over, that it is still outside.
        match.Host.RunSeconds(0.2f);
        Assert.Equal(GameStates.Out, match.Game.GameState);
    }

    [Fact]
    public void A_ball_over_a_side_line_and_an_end_line_in_one_frame_is_a_throw_in()
    {
        using var match = PlayWithLastTouch(g => g.Team1.Players[5]);
        // Over the end line alone, this last touch by Team1 would give a goal kick, so the result
        // shows that the side line goes first.
        BallLeavesAt(match, new Vector3(Size.X + 1f, 0.3f, Size.Z + 1f));
        Assert.Equal(GameStates.Out, match.Game.GameState);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_defender_last_over_his_own_end_line_gives_a_corner_on_the_side_the_ball_crossed(float side)
    {
        using var match = PlayWithLastTouch(g => g.Team2.Players[3]);
        BallLeavesAt(match, new Vector3(Size.X + 1f, 0.3f, side * 8f));

        var game = match.Game;
        Assert.Equal(GameStates.Corner, game.GameState);
        // Only the sign of z is taken from the crossing: a ball out at z = -8 gives the corner at
        // -Size.Z, 1 m inside the end line.
        Assert.Equal(new Vector3(Size.X - 1f, BallModel.Radius, side * Size.Z), game.CornerKickPosition);
        Assert.Same(game.Team1, game.OwnerTeam);

        match.Host.RunSeconds(1.05f);
        Assert.Equal(GameStates.CornerKick, game.GameState);
        var taker = game.Team1.Players[2];
        Assert.Same(taker, Ball.MainBall!.Owner);
        // The taker stands 2 m further out from the centre than the ball, on the line from the
        // centre through the spot. If that line ran along (0.6, 0.8), he would be 1.2 m and 1.6 m
        // beyond it.
        Assert.True(Near(game.CornerKickPosition + 2f * Vector3.Normalize(game.CornerKickPosition), taker.transform.position));
    }

    [Theory]
    [InlineData(-6f)]
    [InlineData(6f)]
    public void An_attacker_last_over_the_end_line_gives_a_goal_kick_5_m_in_front_of_the_goal(float z)
    {
        using var match = PlayWithLastTouch(g => g.Team1.Players[9]);
        BallLeavesAt(match, new Vector3(Size.X + 1f, 0.3f, z));

        var game = match.Game;
        Assert.Equal(GameStates.BehindOut, game.GameState);
        // The spot is in front of the middle of the goal whichever side the ball went out on, and
        // it is kept in the same field as a corner's.
        Assert.Equal(new Vector3(Size.X - 5f, BallModel.Radius, 0f), game.CornerKickPosition);
        Assert.Same(game.Team2, game.OwnerTeam);
        match.Host.RunSeconds(1.05f);
        Assert.Equal(GameStates.GoalKick, game.GameState);
        Assert.Same(game.Team2.Players[0], Ball.MainBall!.Owner);
    }

    [Fact]
    public void A_goal_scores_and_the_conceding_team_kicks_off_after_5_s()
    {
        using var match = PlayWithLastTouch(g => g.Team1.Players[9]);
        var game = match.Game;
        // The centre of Goal2's bounds lies inside the goal that Team1 attacks.
        BallLeavesAt(match, game.Goal2!.bound.center);

        Assert.Equal(GameStates.Goal, game.GameState);
        Assert.Equal((1, 0), (game.Team1.Score, game.Team2.Score));
        Assert.Same(game.Team2, game.OwnerTeam);
        Assert.True(match.IsOpen("PopUpUI_Goal"));
        Assert.Contains("Goal1", match.Host.Played);
        Assert.Equal(PlayerStates.Celebrate, game.Team1.LastBallPlayer!.PlayerState);
        var effect = match.Host.FindObject("BallGoalParticle");
        Assert.NotNull(effect);
        Assert.True(Vector3.Distance(Ball.MainBall!.transform.position, effect.transform.position) < 0.5f);

        // The effect is gone after 3 s, while the kick-off comes after 5 s: 3.05 + 2 = 5.05 s in
        // all.
        match.Host.RunSeconds(3.05f);
        Assert.Null(match.Host.FindObject("BallGoalParticle"));
        match.Host.RunSeconds(2f);
        Assert.Equal(GameStates.ReadyToStart, game.GameState);
        var taker = game.Team2.Players[2];
        Assert.Same(taker, Ball.MainBall!.Owner);
        Assert.True(game.Team2.Attack);
        var second = game.Team2.Players[1]; // 2 m behind the centre line on its own side, 4 m towards negative z
        Assert.True(Near(new Vector3(2f, 0f, -4f), second.transform.position));

        // The next goal shows the same effect again, at the ball.
        game.CreateGoalParticle();
        // The same object has to come back, although FindObject did not find it in between, so the
        // effect is reused and not created anew.
        Assert.Same(effect, match.Host.FindObject("BallGoalParticle"));
        Assert.True(Vector3.Distance(Ball.MainBall!.transform.position, effect.transform.position) < 0.5f);
    }

    [Fact]
    public void The_ball_rests_on_the_grass_at_a_corner_spot_instead_of_hopping_out_of_it()
    {
        using var match = PlayWithLastTouch(g => g.Team2.Players[3]);
        BallLeavesAt(match, new Vector3(Size.X + 1f, 0.3f, 8f));
        match.Host.RunSeconds(1.05f);
        Assert.Equal(GameStates.CornerKick, match.Game.GameState);
        // The taker owns the ball but does not carry it: it lies on the spot.
        Ball.MainBall!.Dettach();

        // The extreme starting values make the first sample set both ends of the range.
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < 30; i++)
        {
            var y = Ball.MainBall.transform.position.Y;
            (lowest, highest) = (MathF.Min(lowest, y), MathF.Max(highest, y));
            match.Host.RunFrame();
        }
        // Both ends must stay within 5 mm of the radius for all 30 samples, so a single hop or dip
        // fails the test even if the ball has settled again by the end.
        Assert.InRange(lowest, BallModel.Radius - 0.005f, BallModel.Radius + 0.005f);
        Assert.InRange(highest, BallModel.Radius - 0.005f, BallModel.Radius + 0.005f);
    }

    [Fact]
    public void A_loose_ball_struck_into_the_pitch_comes_back_onto_the_grass_bouncing()
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        game.ReleaseBall();
        var body = Ball.MainBall!.GetComponent<Rigidbody>()!;
        // The centre starts 0.14 m below the floor and is moving down at 14 m/s, which would take
        // it another 0.23 m down in a frame of 1/60 s. One frame has to bring it back up and turn
        // its fall round.
        body.position = new Vector3(3f, -0.14f, 2f);
        body.velocity = new Vector3(6f, -14f, -5f);

        match.Host.RunFrame();

        Assert.InRange(Ball.MainBall.transform.position.Y, BallModel.Radius - 0.02f, 1f);
        Assert.True(body.velocity.Y >= 0f, $"still going down at {body.velocity}");
    }

    [Fact]
    public void A_loose_ball_come_to_rest_on_a_footballers_head_rolls_off_within_reach()
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        game.ReleaseBall();
        var still = game.Team1.Players[6];
        // With everyone idle nobody fetches the ball, so it can only come down by rolling off.
        foreach (var p in game.AllPlayers)
            p.AIControl.StartJob(Jobs.Idle, 0f);
        still.transform.position = new Vector3(5f, 0f, 5f);
        var body = Ball.MainBall!.GetComponent<Rigidbody>()!;
        // Straight above the footballer and without speed, so nothing in the starting state pushes
        // it to one side.
        body.position = new Vector3(5f, 2.15f, 5f);
        body.velocity = Vector3.Zero;

        var lowest = float.MaxValue;
        for (var i = 0; i < 180; i++)
        {
            match.Host.RunFrame();
            // The lowest height is kept because the ball may bounce up again; it counts as within
            // reach if it came below 0.5 m at any time in the 180 frames, which are 3 s.
            lowest = MathF.Min(lowest, Ball.MainBall.transform.position.Y);
        }

        Assert.True(lowest < 0.5f, $"the ball is still up at {Ball.MainBall.transform.position}");
    }
}
