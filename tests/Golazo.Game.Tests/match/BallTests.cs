/*
 * Covers the ball's flight, rolling, landing prediction, speed cap, contacts and attachment to a
 * player. Most tests take a freed ball from FreeBallAt, step the physics of a whole match, and
 * compare where the ball went with what it predicted. Contacts are built by hand and passed to
 * OnCollisionEnter, so their speed and timing are exact. The launch solver is tested as plain
 * arithmetic, and the attached ball in a smaller scene with one footballer.
 */
using System.Numerics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Game.Tests.Players;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Match;

public sealed class BallTests
{
    /// <summary>
    /// Releases the ball before placing it, so that no player holds it while it moves. The caller
    /// owns the returned match and has to dispose it, which the tests do through a using local.
    /// </summary>
    private static (MatchHost match, Ball ball, Rigidbody body) FreeBallAt(Vector3 position, Vector3 velocity)
    {
        var match = new MatchHost();
        match.Game.ReleaseBall();
        var ball = Ball.MainBall!;
        var body = ball.GetComponent<Rigidbody>()!;
        ball.transform.position = position;
        body.velocity = velocity;
        return (match, ball, body);
    }

    /// <summary>
    /// The height tells whether the landing marker shows: -20 is hidden far below the pitch, 0.05
    /// lies just above the grass.
    /// </summary>
    private static float MarkerHeight(MatchHost match) => match.Game.LandPoint!.transform.position.Y;

    [Fact]
    public void A_resting_ball_predicts_its_own_spot_and_keeps_the_marker_hidden()
    {
        var (match, ball, _) = FreeBallAt(new Vector3(12f, 0.11f, 10f), Vector3.Zero);
        using var _ = match;
        match.Host.RunFrames(60);

        Assert.True(Vectors.FlatDistance(new Vector3(12f, 0f, 10f), ball.LandPosition) < 0.01f);
        Assert.Equal(0f, ball.LandPosition.Y);
        Assert.Equal(-20f, MarkerHeight(match));
    }

    [Theory]
    [InlineData(15f, true)] // comes down at about 15 m/s
    [InlineData(8f, false)] // under 10 m/s at touchdown
    public void A_ball_hit_straight_up_lands_where_it_started_with_the_marker_only_for_a_fast_fall(float upward, bool marker)
    {
        var (match, ball, _) = FreeBallAt(new Vector3(12f, 0.11f, 10f), new Vector3(0f, upward, 0f));
        using var _ = match;
        // After 40 frames, about 0.67 s, both balls are still rising (8 m/s has dropped to roughly
        // 1.5), so the landing spot and the marker are judged before the fall begins.
        match.Host.RunFrames(40);

        Assert.True(Vectors.FlatDistance(new Vector3(12f, 0f, 10f), ball.LandPosition) < 0.01f);
        Assert.Equal(marker ? 0.05f : -20f, MarkerHeight(match), 3);
        // Both low and moving down, so the wait ends at the touchdown and not on a rising ball.
        // 300 frames, or 5 s, is well beyond the 3 s flight of the faster ball.
        Assert.True(match.Host.RunUntil(() => ball.transform.position.Y < 0.2f && ball.GetComponent<Rigidbody>()!.velocity.Y < 0f, 300));
        Assert.True(Vectors.FlatDistance(new Vector3(12f, 0f, 10f), ball.transform.position) < 0.05f);
    }

    [Theory]
    [InlineData(10f, 20f, 20f / 9.81f, 9.81f)]
    [InlineData(20f, 20f, 40f / 9.81f, 4.905f)]
    [InlineData(10f, 0f, 20f / 9.81f, 0f)] // a target underfoot: straight up
    public void The_launch_solver_flies_for_the_time_its_vertical_speed_gives(float v0, float distance, float flightTime, float horizontal)
    {
        // The flight lasts twice the vertical speed over gravity, and the horizontal speed is the
        // distance over that time: 20 / 9.81 is 2.04 s, and 20 m in 2.04 s gives 9.81 m/s. The
        // target is raised by 5 m to show that its height plays no part. It lies straight along z,
        // so the x speed must be 0.
        var from = new Vector3(3f, 0.11f, -2f);
        var v = BallFlight.LaunchVelocity(from, from + new Vector3(0f, 5f, distance), v0, -9.81f);

        Assert.Equal(flightTime, BallFlight.FlightTime(v0, -9.81f), 4);
        Assert.Equal(horizontal, new Vector2(v.X, v.Z).Length(), 3);
        Assert.Equal(v0, v.Y);
        Assert.Equal(0f, v.X, 5);
    }

    [Fact]
    public void A_ball_launched_by_the_solver_comes_down_on_its_target()
    {
        var (match, ball, body) = FreeBallAt(new Vector3(10f, 0.11f, 18f), Vector3.Zero);
        using var _ = match;
        // Half a second lets the ball settle on the grass, so the solver starts from a resting
        // position.
        match.Host.RunFrames(30);
        var target = new Vector3(-10f, 0f, 18f);
        body.velocity = ball.CalculateVelocityToLandOnPoint(target, 10f);
        // Zero decimals: the prediction only has to round to the same whole metre.
        Assert.Equal(-10f, ball.CalculateLandingPosition().X, 0);

        // A resting ball sits at 0.11, already under the 0.12 that ends the wait. Without these
        // frames in the air the wait would be over before the flight.
        match.Host.RunFrames(10);
        Assert.True(match.Host.RunUntil(() => ball.transform.position.Y < 0.12f, 300));
        Assert.True(Vectors.FlatDistance(target, ball.transform.position) < 0.3f, $"{ball.transform.position}");
    }

    [Fact]
    public void A_ball_rolling_on_the_grass_slows_down_within_a_pass_length()
    {
        var (match, ball, body) = FreeBallAt(new Vector3(-20f, 0.11f, 18f), new Vector3(8f, 0f, 0f));
        using var _ = match;
        match.Host.RunSeconds(10f);
        Assert.True(body.velocity.Length() < 1f);
        // The ball starts at x = -20, so adding 20 gives the distance rolled.
        Assert.InRange(ball.transform.position.X + 20f, 10f, 30f);
    }

    [Theory]
    [InlineData(150f, 0f, 120f, 0f)]
    [InlineData(100f, 0f, 100f, 0f)]
    [InlineData(120f, 120f, 84.853f, 84.853f)]
    public void The_horizontal_speed_is_capped_at_120_and_the_vertical_kept(float vx, float vz, float x, float z)
    {
        // Started 6 m up, so that in two frames only the cap and gravity change its velocity.
        var (match, _, body) = FreeBallAt(new Vector3(0f, 6f, 18f), new Vector3(vx, 5f, vz));
        using var _ = match;
        match.Host.RunFrames(2);

        // The cap works on the length of the horizontal velocity and keeps its direction: 120 and
        // 120 make 169.7, which is scaled by 120 / 169.7 to 84.853 on each axis. Capping each axis
        // on its own would leave 120 and 120.
        Assert.Equal(x, body.velocity.X, 2);
        Assert.Equal(z, body.velocity.Z, 2);
        // Gravity takes about 0.33 m/s in two frames; the range allows 0.05 s of it, or 0.49 m/s.
        Assert.InRange(body.velocity.Y, 5f - 9.81f * 0.05f, 5f);
    }

    /// <summary>
    /// Builds a collision with the given object at its own position, with an upward normal and a
    /// downward velocity of the given speed. It needs a Collider on the object.
    /// </summary>
    private static Collision Contact(GameObject other, float speed)
    {
        var contact = new Collision();
        contact.Set(other.GetComponent<Collider>()!, other.transform.position, Vectors.Up, Vectors.Down * speed, speed);
        return contact;
    }

    [Fact]
    public void Bounce_loudness_follows_at_most_one_contact_in_each_three_tenths_of_a_second()
    {
        var (match, ball, _) = FreeBallAt(new Vector3(0f, 6f, 18f), Vector3.Zero);
        using var _ = match;
        var wall = GameObject.Find("BoardWall")!;
        var sound = ball.GetComponent<AudioSource>()!;
        match.Host.RunSeconds(1f);

        ball.OnCollisionEnter(Contact(wall, 6f));
        // The volume is a twentieth of the contact speed here: 6 m/s gives 0.3 and, at the end, 10
        // m/s gives 0.5. The contacts at 0.2 s and 0.35 s leave it alone, and the one at 0.7 s is
        // heard again, so the clip has played twice.
        Assert.Equal(0.3f, sound.volume, 4);
        match.Host.RunSeconds(0.2f);
        ball.OnCollisionEnter(Contact(wall, 10f));
        Assert.Equal(0.3f, sound.volume, 4);
        match.Host.RunSeconds(0.15f);
        ball.OnCollisionEnter(Contact(wall, 2f));
        Assert.Equal(0.3f, sound.volume, 4);
        match.Host.RunSeconds(0.35f);
        ball.OnCollisionEnter(Contact(wall, 10f));
        Assert.Equal(0.5f, sound.volume, 4);
        Assert.Equal(2, match.Host.Played.Count(n => n == "BallBounce"));
    }

    [Fact]
    public void A_footballer_touching_the_ball_in_play_is_its_last_player_and_lifts_it()
    {
        var (match, ball, body) = FreeBallAt(new Vector3(0f, 3f, 18f), new Vector3(5f, 0f, 0f));
        using var _ = match;
        var footballer = match.Game.Team2.Players[4];
        // Before play has started the same contact must change neither the last player nor the
        // velocity.
        ball.OnCollisionEnter(Contact(footballer.gameObject, 1f));
        Assert.NotSame(footballer, ball.LastPlayer);
        Assert.Equal(new Vector3(5f, 0f, 0f), body.velocity);

        match.StartPlay();
        // Set again after the start of play, so the change is measured from a known speed: 5 m/s
        // along x becomes 5.05, with 1 m/s upwards.
        body.velocity = new Vector3(5f, 0f, 0f);
        ball.OnCollisionEnter(Contact(footballer.gameObject, 1f));
        Assert.Same(footballer, ball.LastPlayer);
        Assert.Same(footballer, match.Game.Team2.LastBallPlayer);
        Assert.Equal(new Vector3(5.05f, 1f, 0f), body.velocity);
    }

    [Fact]
    public void An_attached_ball_rides_the_ball_bone_and_rolls_with_the_runner_until_detached()
    {
        using var scene = new FootballerScene();
        var ball = EngineObject.Instantiate(BallModel.Template).GetComponent<Ball>()!;
        var body = ball.GetComponent<Rigidbody>()!;
        scene.Host.RunFrame();
        ball.Attach(scene.Player);
        Assert.True(body.isKinematic);

        // Half a second of running first, so that the single frame measured next is at full speed.
        scene.Drive(30, Vectors.Right, PlayerCommandes.Move);
        var turn = ball.transform.rotation;
        scene.Drive(1, Vectors.Right, PlayerCommandes.Move);

        Assert.True(Vector3.Distance(scene.Player.BallBone!.position, ball.transform.position) < 0.2f);
        // In one frame at 9 m/s the runner covers 0.15 m, and at 70 degrees a metre the ball turns
        // by 10.5 degrees.
        Assert.Equal(9f / 60f * 70f, Rotations.Angle(turn, ball.transform.rotation), 0);
        var p = ball.transform.position;
        // While attached, the landing position is simply the ground under the ball.
        Assert.Equal(new Vector3(p.X, 0f, p.Z), ball.LandPosition);
        ball.Dettach();
        Assert.False(body.isKinematic);
    }
}
