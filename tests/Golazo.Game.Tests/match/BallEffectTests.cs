/*
 * Runs a headless match and follows the visual effects around the ball and the players: the shot
 * trail, the kick puff, the sprint particles and the dust of a fall. Each test sets speeds, states
 * or commands directly, steps the host by frames or seconds, and then looks the effect objects up
 * by name. Effects are hidden and shown again rather than made anew, so whether an object is
 * active matters as much as whether it exists. The timings depend on the order of the steps,
 * because all effects in a test share one clock.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Match;

public sealed class BallEffectTests
{
    [Fact]
    public void The_shot_trail_shows_until_the_ball_slows_below_20_m_per_s()
    {
        using var match = new MatchHost();
        match.Game.ReleaseBall();
        var ball = Ball.MainBall!;
        var body = ball.GetComponent<Rigidbody>()!;
        // Three metres up, the ball meets no grass during these few frames, so the speeds set here
        // decide the trail: 30 m/s keeps it on, 15 m/s ends it.
        ball.transform.position = new Vector3(-10f, 3f, 10f);
        body.velocity = new Vector3(30f, 0f, 0f);
        ball.EnableTrail();
        match.Host.RunFrames(3);
        Assert.True(ball.Shot);
        Assert.True(ball.ShotTrail!.emitting);

        body.velocity = new Vector3(15f, 0f, 0f);
        match.Host.RunFrames(2);
        Assert.False(ball.Shot);
        Assert.False(ball.ShotTrail.emitting);
    }

    [Fact]
    public void Kick_sprint_and_fall_effects_appear_where_they_belong_and_go_in_their_time()
    {
        using var match = new MatchHost();
        match.StartPlay();
        var ball = Ball.MainBall!;
        ball.CreateKickParticle();
        // Sprinting is reached from Run with a direction, the Move and Sprint commands and full
        // power all set before the frame. The commands are written straight into the array,
        // without any input device.
        var runner = match.Game.Team2.Players[6];
        runner.SprintPower = 1f;
        runner.StartState(PlayerStates.Run);
        runner.MoveDirection = Vectors.Right;
        runner.Commandes[(int)PlayerCommandes.Move] = true;
        runner.Commandes[(int)PlayerCommandes.Sprint] = true;
        var faller = match.Game.Team2.Players[8];
        faller.StartState(PlayerStates.Falling);
        match.Host.RunFrame();

        Assert.Equal(PlayerStates.Sprint, runner.PlayerState);
        var sprint = runner.transform.Find("SprintParticle");
        Assert.NotNull(sprint);
        Assert.Equal(new Vector3(0f, 2f, 0f), sprint!.localPosition);
        // Kept in a variable because the lookup by name returns only active objects; later the
        // hidden puff can be checked only through this reference.
        var puff = match.Host.FindObject("BallKickParticle");
        Assert.NotNull(puff);
        // The fall begins in Falling and turns into Fall some frames later, which is when the dust
        // appears. The limit of 30 frames makes a stuck state fail instead of hang.
        Assert.True(match.Host.RunUntil(() => faller.PlayerState == PlayerStates.Fall, 30));
        var dust = match.Host.FindObject("DustParticle1");
        Assert.NotNull(dust);
        Assert.Equal(0f, dust!.transform.position.Y);
        // A metre ahead of where it went down; it has slid on by one frame at 8 m/s since.
        var ahead = Vectors.Flat(dust.transform.position - faller.transform.position);
        Assert.Equal(1f - 8f / 60f, Vector3.Dot(ahead, faller.Facing), 2);

        // The effects end at different times: after 2.05 s the puff and the dust are gone while
        // the sprint particles are still active, and 1.7 s later those are hidden too.
        match.Host.RunSeconds(2.05f);
        Assert.False(puff!.activeInHierarchy);
        Assert.Null(match.Host.FindObject("BallKickParticle"));
        Assert.Null(match.Host.FindObject("DustParticle1"));
        Assert.NotNull(runner.transform.Find("SprintParticle", activeOnly: true));
        match.Host.RunSeconds(1.7f);
        Assert.Null(runner.transform.Find("SprintParticle", activeOnly: true));

        // The next kick shows the same puff again instead of making another.
        ball.CreateKickParticle();
        Assert.Same(puff, match.Host.FindObject("BallKickParticle"));
        Assert.Equal(ball.transform.position, puff.transform.position);
    }

    [Fact]
    public void Effects_are_made_hidden_at_the_start_and_the_first_showing_plays_them()
    {
        using var match = new MatchHost();
        match.StartPlay();
        var runner = match.Game.Team1.Players[5];
        var sprint = runner.transform.Find("SprintParticle");
        Assert.NotNull(sprint);
        // Searching through the transform also finds a hidden child, while FindObject passes over
        // hidden objects. That is why the sprint effect is found but inactive and the puff comes
        // back as null.
        Assert.False(sprint!.gameObject.activeInHierarchy);
        Assert.Null(match.Host.FindObject("BallKickParticle"));

        var ball = Ball.MainBall!;
        // Taken before the kick, since the puff must stay where the ball was and not follow it
        // during the next frame.
        var kickedAt = ball.transform.position;
        ball.CreateKickParticle();
        match.Host.RunFrame();
        var puff = match.Host.FindObject("BallKickParticle");
        Assert.NotNull(puff);
        Assert.Equal(kickedAt, puff!.transform.position);
        var emitters = puff.GetComponentsInChildren<ParticleSystem>();
        Assert.NotEmpty(emitters);
        Assert.All(emitters, e => Assert.True(e.isPlaying));
        // Every emitter must be playing, but one with live particles is enough after a single
        // frame.
        Assert.Contains(emitters, e => e.particleCount > 0);
    }
}
