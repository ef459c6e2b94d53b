/*
 * Checks when three player states end and what follows them, using Team1's goalkeeper as the
 * subject. Keeper puts him a given distance from his goal, with or without the ball, and gives him
 * an idle job, so that only the state a test starts decides what he does. Each test then runs
 * frames and looks at the state he has reached.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Match;

public sealed class KeeperStateTests
{
    // Team1's goalkeeper, alone near its goal at negative x, the ball given to it or not.
    private static (MatchHost match, Player keeper) Keeper(float metresOut, bool withBall)
    {
        var match = new MatchHost();
        match.StartPlay();
        var game = match.Game;
        var keeper = game.Team1.Players[0];
        keeper.ControlType = ControlTypes.None;
        // Team1's goal is at negative x, so a positive distance moves him out into the pitch.
        keeper.transform.position = game.Team1.GoalCenter + new Vector3(metresOut, 0f, 0f);
        keeper.ControlType = ControlTypes.AI;
        if (withBall)
        {
            // In hand, not back at the kick-off spot: an owned ball 4 m away is lost.
            game.GiveBallToPlayer(keeper);
            Ball.MainBall!.Attach(keeper);
            Ball.MainBall.transform.position = keeper.BallBone!.position;
        }
        else
            game.ReleaseBall();
        keeper.AIControl.StartJob(Jobs.Idle, 0f); // only his states move him
        return (match, keeper);
    }

    /// <summary>
    /// Both conditions have to hold: the second row breaks only the distance and the third only the
    /// ownership, and either one sends him to Idle within three frames.
    /// </summary>
    [Theory]
    [InlineData(3f, true, PlayerStates.BallInHand)]
    [InlineData(8f, true, PlayerStates.Idle)]  // outside the 6 m goal area
    [InlineData(3f, false, PlayerStates.Idle)] // no ball to hold
    public void Holding_the_ball_lasts_while_the_keeper_owns_it_inside_the_goal_area(float metresOut, bool withBall, PlayerStates expected)
    {
        var (match, keeper) = Keeper(metresOut, withBall);
        using var _ = match;
        keeper.StartState(PlayerStates.BallInHand);
        match.Host.RunFrames(3);
        Assert.Equal(expected, keeper.PlayerState);
    }

    /// <summary>
    /// The limit after a dive is 10 m from the goal, not the 6 m that applies to holding the ball,
    /// so the two must not be merged.
    /// </summary>
    [Theory]
    [InlineData(4f, true, PlayerStates.BallInHand)]
    [InlineData(4f, false, PlayerStates.PostTackle)]
    [InlineData(14f, true, PlayerStates.PostTackle)] // more than 10 m out
    public void A_keeper_dive_on_the_floor_ends_holding_the_ball_only_near_goal(float metresOut, bool withBall, PlayerStates expected)
    {
        var (match, keeper) = Keeper(metresOut, withBall);
        using var _ = match;
        keeper.StartState(PlayerStates.GKTackle);
        Assert.True(match.Host.RunUntil(() => keeper.PlayerState != PlayerStates.GKTackle, 60));
        Assert.Equal(expected, keeper.PlayerState);
    }

    [Fact]
    public void A_shot_is_made_once_the_shooter_has_turned_to_within_60_degrees_of_the_opponents_goal()
    {
        var (match, keeper) = Keeper(10f, true);
        using var _ = match;
        var goal = match.Game.Team2.GoalCenter;
        keeper.Facing = Vectors.Left; // facing away from the far goal
        keeper.ShotType = ShotTypes.Shot;
        keeper.StartState(PlayerStates.PreKick);
        var started = match.Host.GameTime;

        Assert.True(match.Host.RunUntil(() => keeper.PlayerState != PlayerStates.PreKick, 60));
        // He starts 180 degrees away and may shoot at 60, so he turns 120 degrees, or 2.09
        // radians. At 10 radians a second that takes 0.209 s; 0.19 allows for one frame less.
        Assert.True(match.Host.GameTime - started >= 0.19f, "120 degrees of turning at 10 radians a second");
        Assert.Equal(PlayerStates.Shoot, keeper.PlayerState);
        Assert.True(Vectors.Angle(keeper.Facing, Vectors.Flat(goal - keeper.transform.position)) <= 60f);
    }
}
