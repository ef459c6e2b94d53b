using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

public sealed class PossessionTests
{
    private static readonly Vector3 Spot = new(-10f, 0f, 5f);

    // A ball beside the footballer (x metres to his side, at y above his feet) moving along the pitch at
    // the given speed. Sideways of his body so that it cannot touch him in the one frame.
    [Theory]
    [InlineData(1.29f, 0.11f, 0f, PlayerStates.Idle, true)]
    [InlineData(1.31f, 0.11f, 0f, PlayerStates.Idle, false)]  // beyond 1.3 × the ball's scale
    [InlineData(0.8f, 1.01f, 0f, PlayerStates.Idle, false)]   // above 1 m
    [InlineData(0.8f, 0.11f, 59f, PlayerStates.Run, true)]
    [InlineData(0.8f, 0.11f, 61f, PlayerStates.Run, false)]   // faster than 60 m/s
    [InlineData(0.8f, 0.11f, 0f, PlayerStates.Tackle, false)] // a sliding footballer does not take it
    [InlineData(0.8f, 0.11f, 0f, PlayerStates.GKDiveLeft, true)]
    public void A_loose_ball_is_picked_up_only_within_reach_low_and_slow_enough(float side, float height, float speed, PlayerStates state, bool owned)
    {
        using var pitch = new BallPitch();
        var p = pitch.Bring(pitch.Home(5), Spot, Vectors.Forward);
        p.StartState(state);
        var at = p.transform.position + new Vector3(side, height, speed > 0f ? -0.6f : 0f);
        pitch.LooseBall(at, new Vector3(0f, 0f, speed));
        pitch.Ball.Velocity = speed; // as the next physics step will find it

        pitch.Host.RunFrame();

        Assert.Equal(owned, p.OwnBall);
        Assert.Equal(owned, pitch.Ball.Owner == p);
        Assert.Equal(owned, pitch.Ball.AttachEnable && pitch.Ball.AttachPlayer == p);
    }

    [Fact]
    public void Reach_scales_with_the_ball()
    {
        using var pitch = new BallPitch();
        var p = pitch.Bring(pitch.Home(5), Spot, Vectors.Forward);
        pitch.LooseBall(p.transform.position + new Vector3(2f, 0.11f, 0f), Vector3.Zero);
        Assert.Equal(0, p.BallToPlayerPosition());

        pitch.Ball.transform.localScale = new Vector3(2f, 2f, 2f);

        Assert.Equal(1, p.BallToPlayerPosition());
    }

    [Fact]
    public void Picking_up_hands_control_to_the_new_owner_and_makes_everyone_choose_a_new_job()
    {
        using var pitch = new BallPitch();
        pitch.Game.Team1.ControlType = ControlTypes.Player;
        var p = pitch.Bring(pitch.Home(5), Spot, Vectors.Forward);
        pitch.LooseBall(p.transform.position + new Vector3(0f, 0.11f, 0.6f), Vector3.Zero);

        pitch.Host.RunFrame();

        Assert.True(p.OwnBall);
        Assert.Equal(ControlTypes.Player, p.ControlType);
        Assert.True(pitch.Game.Team1.Attack);
        Assert.All(pitch.Game.AllPlayers, other => Assert.Equal((Jobs.WaitForPass, 0f), (other.AIControl.Job, other.AIControl.JobDelay)));
    }

    [Fact]
    public void A_footballer_who_has_just_passed_cannot_take_the_ball_back_for_2_s_even_when_it_comes_back()
    {
        using var pitch = new BallPitch();
        var kicker = pitch.Bring(pitch.Home(5), Spot, Vectors.Right);
        pitch.GiveBall(kicker);
        kicker.ShotType = ShotTypes.Pass;
        pitch.Command(kicker, PlayerCommandes.Pass);
        var kickedAt = pitch.Host.GameTime;
        Assert.False(kicker.OwnBall);

        // The ball bounces straight back to his feet and lies there.
        pitch.Host.RunFrames(10);
        pitch.LooseBall(kicker.transform.position + new Vector3(0f, 0.11f, 0.6f), Vector3.Zero);
        pitch.Host.RunUntil(() => pitch.Host.GameTime >= kickedAt + 1.9f, 200);
        Assert.False(kicker.OwnBall);
        Assert.Null(pitch.Ball.Owner);

        pitch.Host.RunUntil(() => kicker.OwnBall, 30);
        Assert.True(pitch.Host.GameTime > kickedAt + 2f);
    }

    // Footballers act one after another within a frame, so between two who reach a loose ball in the same
    // frame the one acting first gets it. Which of the two that is must not depend on the shirt: the same
    // two numbers with the teams swapped give the ball to the same number.
    [Fact]
    public void Two_opponents_reaching_a_loose_ball_in_one_frame_the_same_number_gets_it_whichever_team_he_plays_for()
    {
        int Winner(bool homeLow)
        {
            using var pitch = new BallPitch();
            var low = homeLow ? pitch.Home(3) : pitch.Away(3);
            var high = homeLow ? pitch.Away(8) : pitch.Home(8);
            pitch.Bring(low, Spot + new Vector3(-0.8f, 0f, 0f), Vectors.Right);
            pitch.Bring(high, Spot + new Vector3(0.8f, 0f, 0f), Vectors.Left);
            pitch.LooseBall(Spot + new Vector3(0f, 0.11f, 0f), Vector3.Zero);

            pitch.Host.RunFrame();

            Assert.NotNull(pitch.Ball.Owner);
            return pitch.Ball.Owner!.PlayerNumber;
        }

        Assert.Equal(Winner(homeLow: true), Winner(homeLow: false));
    }

    [Fact]
    public void An_owned_ball_4_m_away_is_lost()
    {
        using var pitch = new BallPitch();
        var p = pitch.Bring(pitch.Home(5), Spot, Vectors.Right);
        pitch.Game.GiveBallToPlayer(p);
        pitch.Body.position = p.transform.position + new Vector3(0f, 0.11f, 4f);

        pitch.Host.RunFrame();

        Assert.False(p.OwnBall);
        Assert.Null(pitch.Ball.Owner);
        Assert.False(pitch.Game.Team1.Attack);
    }

    [Fact]
    public void A_ball_lost_from_the_keepers_hands_is_left_to_the_physics()
    {
        using var pitch = new BallPitch();
        var keeper = pitch.Bring(pitch.Home(0), pitch.Game.Team1.GoalCenter + new Vector3(3f, 0f, 0f), Vectors.Right);
        pitch.GiveBall(keeper);
        keeper.StartState(PlayerStates.BallInHand);
        pitch.Host.RunFrame();
        pitch.Ball.Dettach();
        pitch.Body.position = keeper.transform.position + new Vector3(5f, 1.5f, 0f);

        pitch.Host.RunFrame();

        Assert.False(keeper.OwnBall);
        Assert.False(pitch.Body.isKinematic);
        Assert.True(pitch.Host.RunUntil(() => pitch.Ball.transform.position.Y < 0.2f, 60));
    }

    // The keeper walks under a loose ball near his goal; one that comes to rest on top of his capsule
    // balanced there for good, out of everybody's reach, and play stopped.
    [Fact]
    public void A_ball_come_to_rest_on_a_footballers_head_drops_to_his_feet_and_is_played_again()
    {
        using var pitch = new BallPitch();
        var keeper = pitch.Bring(pitch.Home(0), pitch.Game.Team1.KeeperCenterPos, Vectors.Right);
        pitch.Host.RunFrames(5);
        var top = keeper.transform.position + new Vector3(0f, keeper.CharControl!.height + 0.1f, 0f);
        pitch.LooseBall(top, Vector3.Zero);

        Assert.True(pitch.Host.RunUntil(() => keeper.OwnBall, 120), $"ball at {pitch.Ball.transform.position}");
    }

    [Theory]
    [InlineData(5f, PlayerStates.BallInHand)]
    [InlineData(7f, PlayerStates.Idle)] // outside the 6 m goal area: he keeps it at his feet
    public void A_keeper_catches_the_ball_in_his_hands_only_inside_the_goal_area(float metresOut, PlayerStates expected)
    {
        using var pitch = new BallPitch();
        Assert.Equal(6f, Court.MainCourt!.GoalAreaRadius);
        var keeper = pitch.Bring(pitch.Home(0), pitch.Game.Team1.GoalCenter + new Vector3(metresOut, 0f, 0f), Vectors.Right);
        pitch.LooseBall(keeper.transform.position + new Vector3(0.6f, 0.11f, 0f), Vector3.Zero);

        pitch.Host.RunFrame();

        Assert.True(keeper.OwnBall);
        Assert.Equal(expected, keeper.PlayerState);
    }

    [Fact]
    public void A_keeper_holding_the_ball_keeps_it_in_his_hands_out_of_the_physics()
    {
        using var pitch = new BallPitch();
        var keeper = pitch.Bring(pitch.Home(0), pitch.Game.Team1.GoalCenter + new Vector3(3f, 0f, 0f), Vectors.Right);
        pitch.LooseBall(keeper.transform.position + new Vector3(0.6f, 0.11f, 0f), Vector3.Zero);
        pitch.Host.RunFrame();
        Assert.Equal(PlayerStates.BallInHand, keeper.PlayerState);

        pitch.Host.RunFrames(30);

        Assert.True(pitch.Body.isKinematic);
        Assert.True(keeper.OwnBall);
        Assert.True(Vector3.Distance(keeper.BallBone!.position, pitch.Ball.transform.position) < 0.05f);
        Assert.True(pitch.Ball.transform.position.Y > 0.8f);
    }
}
