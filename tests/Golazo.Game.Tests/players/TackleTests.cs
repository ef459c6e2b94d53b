/*
 * Checks what a slide does to the ball and its owner, and when a commanded tackle may start.
 * SlideInto builds the contact by hand: the owner gets the ball, the tackler is placed behind it
 * and set straight into the Tackle state, so the one frame the test then runs decides the outcome.
 * The commanded tackle goes through the pitch's Command instead, where stamina and the time since
 * losing the ball can refuse it.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

public sealed class TackleTests
{
    private static readonly Vector3 Spot = new(5f, 0f, -8f);

    public enum Owner { OpposingFieldPlayer, OpposingKeeper, TeamMate }

    // A tackler already sliding, his ball bone half a metre behind the owner's ball.
    private static (BallPitch pitch, Player tackler, Player owner) SlideInto(Owner who)
    {
        var pitch = new BallPitch();
        var owner = pitch.Bring(who switch
        {
            Owner.OpposingKeeper => pitch.Away(0),
            Owner.TeamMate => pitch.Home(8),
            _ => pitch.Away(8),
        }, Spot, Vectors.Right);
        pitch.GiveBall(owner);
        owner.ControlType = ControlTypes.None; // no job of his moves the ball before the tackle
        var tackler = pitch.Bring(pitch.Home(6), Spot, Vectors.Right);
        // The whole body is shifted by the gap between ball and bone, less 0.5 m along x, since
        // the bone moves with the body. The ball must already be with the owner here, or the gap
        // would be measured to the wrong place.
        tackler.transform.position += pitch.Ball.transform.position - tackler.BallBone!.position - new Vector3(0.5f, 0f, 0f);
        tackler.StartState(PlayerStates.Tackle);
        return (pitch, tackler, owner);
    }

    [Fact]
    public void A_tackle_that_reaches_an_opponents_ball_knocks_it_on_and_fells_him_and_he_waits_2_s()
    {
        var (pitch, tackler, owner) = SlideInto(Owner.OpposingFieldPlayer);
        using var _ = pitch;

        pitch.Host.RunFrame();

        Assert.False(owner.OwnBall);
        Assert.Null(pitch.Ball.Owner);
        Assert.Same(tackler, pitch.Ball.LastPlayer);
        Assert.Equal(PlayerStates.Falling, owner.PlayerState);
        Assert.Equal(0.2f, owner.TempStaminaFactor, 2);
        Assert.Equal(tackler.Facing * 10f + new Vector3(0f, 4f, 0f), pitch.Body.velocity);
        // Releasing the ball clears every job; the tackled owner's wait comes after it and stays.
        Assert.Equal((Jobs.WaitForBall, 2f), (owner.AIControl.Job, owner.AIControl.JobDelay));
    }

    [Theory]
    [InlineData(Owner.OpposingKeeper)]
    [InlineData(Owner.TeamMate)]
    public void A_tackle_that_reaches_a_keepers_or_a_team_mates_ball_does_nothing(Owner who)
    {
        var (pitch, _, owner) = SlideInto(who);
        using var _ = pitch;

        pitch.Host.RunFrame();

        Assert.True(owner.OwnBall);
        Assert.Same(owner, pitch.Ball.Owner);
        Assert.NotEqual(PlayerStates.Falling, owner.PlayerState);
    }

    [Fact]
    public void A_slide_that_misses_keeps_the_tackler_waiting()
    {
        using var pitch = new BallPitch();
        var tackler = pitch.Bring(pitch.Home(6), Spot, Vectors.Right);
        pitch.LooseBall(Spot + new Vector3(0f, 0.11f, 10f), Vector3.Zero);
        tackler.StartState(PlayerStates.Tackle);

        pitch.Host.RunFrames(5);

        Assert.Equal(PlayerStates.Tackle, tackler.PlayerState);
        Assert.Equal((Jobs.WaitForBall, 2f), (tackler.AIControl.Job, tackler.AIControl.JobDelay));
        // After five frames the wait still starts at the present game time, so the slide renews it
        // as it goes and the 2 s do not run down meanwhile.
        Assert.Equal(pitch.Host.GameTime, tackler.AIControl.JobStartTime, 4);
    }

    [Theory]
    [InlineData(0.7f, 10f, true)]
    [InlineData(0.69f, 10f, false)] // not enough stamina, even after this frame's recovery
    [InlineData(1f, 1f, false)]     // lost the ball a second ago
    public void A_commanded_tackle_needs_stamina_and_2_s_since_losing_the_ball(float stamina, float lostAgo, bool tackles)
    {
        using var pitch = new BallPitch();
        var opponent = pitch.Bring(pitch.Away(8), Spot + new Vector3(3f, 0f, 3f), Vectors.Right);
        pitch.GiveBall(opponent);
        opponent.ControlType = ControlTypes.None;
        // He starts facing left, away from the ball some 4 m off, so the facing checked below can
        // only come from the turn before the slide.
        var tackler = pitch.Bring(pitch.Home(6), Spot, Vectors.Left);
        tackler.TempStaminaFactor = stamina;
        tackler.LoseBallTime = pitch.Host.GameTime - lostAgo;

        pitch.Command(tackler, PlayerCommandes.Tackle);

        Assert.Equal(tackles, tackler.PlayerState == PlayerStates.Tackle);
        if (!tackles)
            return;
        // Within 6 m he turns to where the ball is going before he slides, raising dust.
        var towardBall = Vector3.Normalize(Vectors.Flat(pitch.Ball.transform.position - tackler.transform.position));
        // A dot product of 0.98 between level unit vectors allows about 11° between his facing and
        // the ball.
        Assert.True(Vector3.Dot(tackler.Facing, towardBall) > 0.98f);
        Assert.NotNull(tackler.transform.Find("SlideDustParticle1"));
    }
}
