/*
 * Checks what a kick or throw does to the ball, the kicker, the receiver and the match state,
 * using the BallPitch fixture. Most tests bring footballers to fixed spots, give one of them the
 * ball, set his target and shot type, and issue a command. A few enter the kick state directly to
 * leave out the command. The velocity and spin are read straight after the kick, before physics
 * can alter them, and aims are measured from the ball's position, not the kicker's.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

public sealed class KickTests
{
    private static readonly Vector3 KickSpot = new(-10f, 0f, -5f);

    /// <summary>
    /// Throw has no command or shot type of its own: it is a cross made while the ball is held in
    /// the hands for a throw-in.
    /// </summary>
    public enum Kick { Pass, Cross, Shoot, Throw }

    // The ball's velocity straight after the kick frame (no physics step has run on it yet) is the launch
    // along its aim plus the kick's lift.
    [Theory]
    [InlineData(Kick.Pass, 2f, 10f, 2f)]    // 3 × 2 = 6 is raised to the least pass speed
    [InlineData(Kick.Pass, 5f, 15f, 2f)]
    [InlineData(Kick.Pass, 12f, 30f, 2f)]   // 36 is held to the greatest
    [InlineData(Kick.Pass, 0f, 20f, 2f)]    // no receiver: along the facing
    [InlineData(Kick.Cross, 0f, 50f, 8f)]
    [InlineData(Kick.Throw, 0f, 50f, 8f)]
    [InlineData(Kick.Shoot, 20f, 40f, 7f)]  // 0.3 × 20 = 6 is raised to 40, and the shot flies flat
    public void Each_kick_leaves_at_its_speed_and_lift(Kick kick, float metres, float speed, float lift)
    {
        using var pitch = new BallPitch();
        var kicker = pitch.Bring(pitch.Home(5), KickSpot, Vectors.Right);
        pitch.GiveBall(kicker);
        var b = pitch.Ball.transform.position;
        var aim = Vectors.Right;
        if (kick is Kick.Pass && metres > 0f)
        {
            // The distance is measured from the ball because the pass speed depends on it: three
            // times the metres, held between 10 and 30.
            kicker.TargetPlayer = pitch.Bring(pitch.Home(7), ReceiverAt(b, metres, kicker), Vectors.Left);
            aim = Vector3.Normalize(kicker.TargetPlayer.transform.position - b); // at his feet, a little down
        }
        if (kick is Kick.Shoot)
        {
            kicker.ShotTarget = b + new Vector3(metres, 0f, 0f);
            kicker.ShotDirection = kicker.ShotTarget - b;
        }
        // This state is the only thing that sets the throw apart from the cross, and both must
        // leave at the same speed and lift.
        if (kick is Kick.Throw)
            kicker.StartState(PlayerStates.BallInHandOut);
        kicker.ShotType = kick switch { Kick.Shoot => ShotTypes.Shot, Kick.Pass => ShotTypes.Pass, _ => ShotTypes.Cross };

        pitch.Command(kicker, kick switch { Kick.Shoot => PlayerCommandes.Shoot, Kick.Pass => PlayerCommandes.Pass, _ => PlayerCommandes.Cross });

        // Taking the lift off leaves the launch along the aim. A pass over 5 metres should leave 3
        // × 5 = 15 along the aim once the 2 upwards is removed.
        var launch = pitch.Body.velocity - new Vector3(0f, lift, 0f);
        Assert.Equal(speed, launch.Length(), 1);
        Assert.True(Vector3.Dot(Vector3.Normalize(launch), aim) > 0.9999f);
        // The rest checks that the kick cleans up after itself: the ball is free and moved by
        // physics again, the kicker is remembered as the last to touch it, and his shot settings
        // and target are cleared for the next kick.
        Assert.False(kicker.OwnBall);
        Assert.Null(pitch.Ball.Owner);
        Assert.Same(kicker, pitch.Ball.LastPlayer);
        Assert.Same(kicker, kicker.PlayerTeam!.LastBallPlayer);
        Assert.False(pitch.Body.isKinematic);
        Assert.False(pitch.Ball.AttachEnable);
        Assert.Equal((ShotTypes.None, 0f, 0f), (kicker.ShotType, kicker.ShotPower, kicker.ShotChargePower));
        Assert.Null(kicker.TargetPlayer);
        Assert.Equal(kick == Kick.Shoot, pitch.Ball.Shot);
    }

    // A receiver whose position is `metres` from the ball, straight ahead of the kicker.
    private static Vector3 ReceiverAt(Vector3 ball, float metres, Player kicker)
    {
        // The given distance is the slanting one, so the height difference is taken out by
        // Pythagoras: 5 metres with a height difference of 3 would give 4 along the ground. The
        // distance must not be smaller than the height difference, or the root is NaN.
        var dy = kicker.transform.position.Y - ball.Y;
        return new Vector3(ball.X + MathF.Sqrt(metres * metres - dy * dy), kicker.transform.position.Y, ball.Z);
    }

    [Theory]
    [InlineData(Kick.Pass, -20f)]
    [InlineData(Kick.Shoot, -20f)]
    [InlineData(Kick.Cross, -186f)] // untargeted; the ball's body holds it to its greatest spin
    public void A_kick_spins_the_ball_forward_over_its_top(Kick kick, float factor)
    {
        using var pitch = new BallPitch();
        var kicker = pitch.Bring(pitch.Home(5), KickSpot, Vectors.Forward);
        pitch.GiveBall(kicker);
        var b = pitch.Ball.transform.position;
        // Subtracting the ball's height puts the receiver on the ground, 8 units ahead along +z.
        if (kick is Kick.Pass)
            kicker.TargetPlayer = pitch.Bring(pitch.Home(7), b + new Vector3(0f, -b.Y, 8f), Vectors.Back);
        kicker.ShotTarget = b + new Vector3(0f, 0f, 20f);
        kicker.ShotDirection = kicker.ShotTarget - b;
        kicker.ShotType = kick == Kick.Shoot ? ShotTypes.Shot : kick == Kick.Pass ? ShotTypes.Pass : ShotTypes.Cross;

        pitch.Command(kicker, kick == Kick.Shoot ? PlayerCommandes.Shoot : kick == Kick.Pass ? PlayerCommandes.Pass : PlayerCommandes.Cross);

        // Facing +z, the axis across the facing is (−1, 0, 0); a negative factor spins about +x.
        var spin = pitch.Body.angularVelocity;
        // The limit is read from the body, so the untargeted cross is expected at the body's
        // greatest spin and not at 186.
        var expected = Math.Min(-factor, pitch.Body.maxAngularVelocity);
        Assert.Equal(expected, spin.X, 2);
        Assert.Equal(0f, spin.Y, 3);
        Assert.Equal(0f, spin.Z, 3);
    }

    [Fact]
    public void A_targeted_cross_is_lofted_to_land_on_the_receiver_who_waits_for_it()
    {
        using var pitch = new BallPitch();
        var kicker = pitch.Bring(pitch.Home(5), KickSpot, Vectors.Right);
        var receiver = pitch.Bring(pitch.Home(9), KickSpot + new Vector3(20f, 0f, 6f), Vectors.Left);
        pitch.GiveBall(kicker);
        var b = pitch.Ball.transform.position;
        kicker.TargetPlayer = receiver;
        kicker.ShotDirection = Vectors.Back; // left over from an earlier kick
        kicker.ShotType = ShotTypes.Cross;

        pitch.Command(kicker, PlayerCommandes.Cross);

        var v = pitch.Body.velocity;
        // A ball leaving upwards at 10 is back at its starting height after 2 × 10 / g, about 2.04
        // s with gravity of -9.81. To land on the receiver, its flat speed must be the flat
        // distance divided by that time.
        var flightTime = 10f * -2f / Physics.gravity.Y;
        Assert.Equal(10f, v.Y, 3);
        Assert.Equal(Vectors.FlatDistance(receiver.transform.position, b) / flightTime, Vectors.Flat(v).Length(), 2);
        // The receiver is told to wait for this pass, and the kicker gets a waiting job too, each
        // for one second.
        Assert.Equal((Jobs.WaitForPass, 1f), (receiver.AIControl.Job, receiver.AIControl.JobDelay));
        Assert.Equal((Jobs.WaitForBall, 1f), (kicker.AIControl.Job, kicker.AIControl.JobDelay));
        // The kicker ends up facing where the ball went, not along the stale direction.
        Assert.True(Vector3.Dot(kicker.Facing, Vector3.Normalize(Vectors.Flat(v))) > 0.999f);

        // The ball is also low just after the kick, so the falling condition is needed to skip the
        // start of the flight and stop at the landing.
        pitch.Host.RunUntil(() => pitch.Ball.transform.position.Y < 0.2f && pitch.Body.velocity.Y < 0f, 300);
        Assert.True(Vectors.FlatDistance(pitch.Ball.transform.position, receiver.transform.position) < 1.5f);
    }

    [Theory]
    [InlineData(GameStates.OutThrow, PlayerStates.BallInHandOut, PlayerCommandes.Pass, PlayerStates.Throw)]
    [InlineData(GameStates.CornerKick, PlayerStates.Idle, PlayerCommandes.Cross, PlayerStates.Cross)]
    [InlineData(GameStates.ReadyToStart, PlayerStates.Idle, PlayerCommandes.Pass, PlayerStates.Pass)]
    public void Every_kick_or_throw_puts_the_match_in_play(GameStates restart, PlayerStates holding, PlayerCommandes command, PlayerStates kick)
    {
        using var pitch = new BallPitch();
        var taker = pitch.Bring(pitch.Home(4), KickSpot, Vectors.Right);
        pitch.GiveBall(taker);
        taker.StartState(holding);
        // Set after the ball and the holding state are in place, so the command is the only step
        // left that can bring the match into play.
        pitch.Game.GameState = restart;

        pitch.Command(taker, command);

        Assert.Equal(kick, taker.PlayerState);
        Assert.Equal(GameStates.Play, pitch.Game.GameState);
        Assert.False(taker.OwnBall);
        Assert.Contains("BallBounce1", pitch.Host.Played);
    }

    /// <summary>
    /// Whether a kick is allowed depends on state and command together: BallInHand refuses a shot
    /// here but accepts a pass in the keeper's test at the end.
    /// </summary>
    [Theory]
    [InlineData(PlayerStates.Sprint, PlayerCommandes.Shoot)]
    [InlineData(PlayerStates.Tackled, PlayerCommandes.Pass)]
    [InlineData(PlayerStates.BallInHand, PlayerCommandes.Shoot)]
    public void A_kick_command_the_state_does_not_allow_is_ignored(PlayerStates state, PlayerCommandes command)
    {
        using var pitch = new BallPitch();
        var kicker = pitch.Bring(pitch.Home(4), KickSpot, Vectors.Right);
        pitch.GiveBall(kicker);
        kicker.StartState(state);
        kicker.MoveDirection = Vectors.Right;

        // Moving and sprinting are commanded in the same go, so the kick has to be ignored among
        // commands that accompany it.
        pitch.Command(kicker, command, PlayerCommandes.Move, PlayerCommandes.Sprint);

        Assert.True(kicker.OwnBall);
        Assert.Same(kicker, pitch.Ball.Owner);
    }

    [Fact]
    public void A_kick_state_entered_without_the_ball_only_plays_its_clip()
    {
        using var pitch = new BallPitch();
        var kicker = pitch.Bring(pitch.Home(4), KickSpot, Vectors.Right);
        // The ball lies still, 10 units away and without an owner, so any velocity afterwards
        // could only come from the kick.
        pitch.LooseBall(KickSpot + new Vector3(10f, 0.11f, 0f), Vector3.Zero);
        pitch.Game.GameState = GameStates.CornerKick;
        kicker.ShotType = ShotTypes.Pass;

        kicker.StartState(PlayerStates.Pass);

        Assert.Equal(Vector3.Zero, pitch.Body.velocity);
        // The restart and the shot type stay as they were: putting the match in play and clearing
        // the shot belong to really kicking the ball, not to entering the state.
        Assert.Equal(GameStates.CornerKick, pitch.Game.GameState);
        Assert.Equal(ShotTypes.Pass, kicker.ShotType);
    }

    // Aim points and receivers on the ball's own spot give zero directions, which must not become NaN.
    [Theory]
    [InlineData(ShotTypes.Shot)]
    [InlineData(ShotTypes.Pass)]
    public void A_kick_aimed_at_the_ball_itself_goes_straight_up_without_turning_the_kicker(ShotTypes type)
    {
        using var pitch = new BallPitch();
        var kicker = pitch.Bring(pitch.Home(4), KickSpot, Vectors.Right);
        pitch.GiveBall(kicker);
        pitch.Host.RunFrame();
        var b = pitch.Ball.transform.position;
        if (type == ShotTypes.Pass)
        {
            kicker.TargetPlayer = pitch.Bring(pitch.Home(6), b, Vectors.Left);
            kicker.TargetPlayer.ControlType = ControlTypes.None;
        }
        // The human's shot goes at its aim point.
        kicker.ControlType = type == ShotTypes.Shot ? ControlTypes.Player : ControlTypes.AI;
        kicker.ShotTarget = b;
        kicker.ShotType = type;
        var facing = kicker.Facing;

        // Entering the state directly lets no frame pass after the ball's position was read, so
        // the aim is still exactly on the ball and the direction is truly zero.
        kicker.StartState(type == ShotTypes.Shot ? PlayerStates.Shoot : PlayerStates.Pass);

        var v = pitch.Body.velocity;
        Assert.False(float.IsNaN(v.X) || float.IsNaN(v.Z) || float.IsNaN(kicker.Facing.X));
        // Normalizing a zero vector gives NaN, which would spread to the velocity and the facing.
        // What must remain is the lift alone, with the kicker facing as before.
        Assert.Equal(0f, Vectors.Flat(v).Length(), 3);
        Assert.True(v.Y > 0f);
        Assert.Equal(facing, kicker.Facing);
    }

    [Fact]
    public void A_keeper_distributing_from_his_hands_hands_the_human_control_to_the_receiver()
    {
        using var pitch = new BallPitch();
        // Control can only be handed over in a team steered by a human, so the first team is made
        // one before the keeper gets the ball.
        pitch.Game.Team1.ControlType = ControlTypes.Player;
        var goal = pitch.Game.Team1.GoalCenter;
        var keeper = pitch.Bring(pitch.Home(0), goal + new Vector3(3f, 0f, 0f), Vectors.Right);
        var receiver = pitch.Bring(pitch.Home(3), goal + new Vector3(20f, 0f, 5f), Vectors.Left);
        pitch.GiveBall(keeper);
        keeper.StartState(PlayerStates.BallInHand);
        keeper.TargetPlayer = receiver;
        keeper.ShotType = ShotTypes.Pass;

        pitch.Command(keeper, PlayerCommandes.Pass);

        Assert.Equal(PlayerStates.Pass, keeper.PlayerState);
        // Control moves as a whole: the receiver becomes the human's, the keeper goes back to the
        // computer, and the team's index names the receiver, number 3.
        Assert.Equal(ControlTypes.Player, receiver.ControlType);
        Assert.Equal(ControlTypes.AI, keeper.ControlType);
        Assert.Equal(3, pitch.Game.Team1.InControlPlayer);
    }
}
