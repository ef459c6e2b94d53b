/*
 * Moves one object through a headless scene and checks how its trail stores points, lets them age
 * out, and blends width and colour. Scene() registers and loads the scene; the trail is made
 * inside the build callback, so it exists only after LoadScene has run. A test owns the host it
 * gets back and disposes it through using.
 */
using System.Numerics;

namespace Golazo.Engine.Tests;

public sealed class TrailRendererTests
{
    private sealed class Mover : Behaviour
    {
        public Vector3 velocity = new(12, 0, 0);
        protected internal override void Update() => transform.position += velocity * Time.deltaTime;
    }

    private static (HeadlessHost host, TrailRenderer trail) Scene()
    {
        TrailRenderer? made = null;
        var host = new HeadlessHost(new HostOptions(), r => r.Scenes.Register("S", () =>
        {
            var go = new GameObject("Ball");
            go.AddComponent<Mover>();
            made = go.AddComponent<TrailRenderer>();
            made.time = 0.5f;
        }));
        host.LoadScene("S");
        return (host, made!);
    }

    [Fact]
    public void Points_follow_the_object_and_age_out_after_the_trail_time()
    {
        var (host, trail) = Scene();
        using (host)
        {
            host.RunFrames(60);
            // Sixty frames move the ball 12 units at 12 units a second, so they last one second. A
            // 0.5 s trail then holds about 30 points, and the range allows for one on the age
            // limit.
            Assert.InRange(trail.positionCount, 29, 32);
            var newest = trail.GetPosition(trail.positionCount - 1);
            Assert.Equal(12f, newest.X, 2);
            Assert.True(host.GameTime - trail.GetPoint(0).time <= 0.5f + 1e-4f);
            Assert.True(trail.GetPosition(0).X < newest.X);
        }
    }

    [Fact]
    public void A_still_object_records_no_new_points_and_not_emitting_lets_the_trail_fade()
    {
        var (host, trail) = Scene();
        using (host)
        {
            host.RunFrames(10);
            host.FindObject("Ball")!.GetComponent<Mover>()!.velocity = Vector3.Zero;
            var count = trail.positionCount;
            host.RunFrames(5);
            // Fifteen frames are 0.25 s, so no point is old enough to drop out and hide a new one.
            Assert.Equal(count, trail.positionCount);
            trail.emitting = false;
            // Moving again shows that emitting, not stillness, is what stops new points; 40 frames
            // outlast the 0.5 s trail.
            host.FindObject("Ball")!.GetComponent<Mover>()!.velocity = new Vector3(12, 0, 0);
            host.RunFrames(40);
            Assert.Equal(0, trail.positionCount);
        }
    }

    [Fact]
    public void Clear_removes_every_point_and_width_and_colour_run_from_start_to_end()
    {
        var (host, trail) = Scene();
        using (host)
        {
            host.RunFrames(10);
            trail.Clear();
            Assert.Equal(0, trail.positionCount);
            Assert.Throws<ArgumentOutOfRangeException>(() => trail.GetPoint(0));
            trail.startWidth = 1f;
            trail.endWidth = 0f;
            trail.startColor = Color.white;
            trail.endColor = Color.black;
            // The argument is an age in seconds: 0.25 of 0.5 is half way, and ages past the end
            // keep the end value.
            Assert.Equal(0.5f, trail.WidthAt(0.25f), 4);
            Assert.Equal(0f, trail.WidthAt(5f), 4);
            Assert.Equal(0.5f, trail.ColorAt(0.25f).g, 4);
        }
    }
}
