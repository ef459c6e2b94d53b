using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

// Whole ball actions played out by the physics of Court1.
public sealed class BallScenarioTests
{
    [Fact]
    public void A_pass_between_two_footballers_12_m_apart_arrives_at_the_receivers_feet_and_he_owns_it()
    {
        using var pitch = new BallPitch();
        var kicker = pitch.Bring(pitch.Home(5), new Vector3(-10f, 0f, -6f), Vectors.Right);
        var receiver = pitch.Bring(pitch.Home(8), new Vector3(2f, 0f, -6f), Vectors.Left);
        pitch.GiveBall(kicker);
        pitch.Host.RunFrame();
        kicker.TargetPlayer = receiver;
        kicker.ShotType = ShotTypes.Pass;

        pitch.Command(kicker, PlayerCommandes.Pass);
        Assert.False(kicker.OwnBall);

        Assert.True(pitch.Host.RunUntil(() => receiver.OwnBall, 120), $"ball at {pitch.Ball.transform.position}");
        Assert.Same(receiver, pitch.Ball.Owner);
        Assert.Same(receiver, pitch.Ball.AttachPlayer);
        Assert.True(Vectors.FlatDistance(receiver.transform.position, new Vector3(2f, 0f, -6f)) < 1f, $"he took it at {receiver.transform.position}");
        // He carries it on at his feet (the ball follows his ball bone within a frame's run).
        pitch.Host.RunFrames(10);
        Assert.True(receiver.OwnBall);
        Assert.True(Vector3.Distance(receiver.BallBone!.position, pitch.Ball.transform.position) < 0.3f);
    }

    // Every shot under 133 m leaves at 40 m/s with 7 m/s up, which puts the ball 2.39 m up 19.4 m out: a shot
    // struck 20 m out meets the crossbar (2.44 m). From the edge of the area it flies in under the bar.
    [Fact]
    public void A_shot_from_the_edge_of_the_area_at_an_empty_goal_goes_in_and_the_match_goes_to_goal()
    {
        using var pitch = new BallPitch();
        var goal = pitch.Game.Team2.GoalCenter;
        var shooter = pitch.Bring(pitch.Home(9), goal - new Vector3(16f, 0f, 0f), Vectors.Right);
        pitch.GiveBall(shooter);
        pitch.Host.RunFrame();
        shooter.ShotTarget = goal + new Vector3(0f, 1f, 1f);
        shooter.ShotDirection = shooter.ShotTarget - pitch.Ball.transform.position;
        shooter.ShotType = ShotTypes.Shot;
        Assert.Null(pitch.Host.FindObject("BallKickParticle"));

        pitch.Command(shooter, PlayerCommandes.Shoot);
        Assert.Equal(PlayerStates.Shoot, shooter.PlayerState);
        // The kick puff, the shot trail, the camera's shake and the kick's sound.
        Assert.NotNull(pitch.Host.FindObject("BallKickParticle"));
        Assert.True(pitch.Ball.Shot && pitch.Ball.ShotTrail!.emitting);
        Assert.True(CameraControl.MainCameraControl!.ShakeTimer > 0f);
        Assert.Contains("BallBounce1", pitch.Host.Played);

        Assert.True(pitch.Host.RunUntil(() => pitch.Game.GameState == GameStates.Goal, 90), $"ball at {pitch.Ball.transform.position}");
        Assert.Equal(1, pitch.Game.Team1.Score);
        Assert.Contains("Goal1", pitch.Host.Played);
    }

    [Fact]
    public void A_slide_tackle_from_behind_takes_the_ball_and_the_former_owner_falls()
    {
        using var pitch = new BallPitch();
        var owner = pitch.Bring(pitch.Away(7), new Vector3(0f, 0f, 8f), Vectors.Right);
        var tackler = pitch.Bring(pitch.Home(3), new Vector3(-3f, 0f, 8f), Vectors.Right);
        pitch.GiveBall(owner);
        // He dribbles on toward +x.
        void Dribble(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                owner.MoveDirection = Vectors.Right;
                pitch.Command(owner, PlayerCommandes.Move);
            }
        }
        Dribble(10);
        Assert.True(owner.OwnBall);

        tackler.Commandes[(int)PlayerCommandes.Tackle] = true;
        Dribble(1);
        Assert.Equal(PlayerStates.Tackle, tackler.PlayerState);
        for (var i = 0; i < 30 && owner.OwnBall; i++)
            Dribble(1);

        Assert.False(owner.OwnBall);
        Assert.Same(tackler, pitch.Ball.LastPlayer);
        Assert.Equal(PlayerStates.Falling, owner.PlayerState);
        Assert.True(pitch.Host.RunUntil(() => owner.PlayerState == PlayerStates.Fall, 60));
        Assert.True(pitch.Host.RunUntil(() => owner.PlayerState == PlayerStates.GetUp, 120));
    }
}
