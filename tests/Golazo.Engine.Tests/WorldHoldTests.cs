/*
 * Holds a running physics scene and checks that game time, fixed steps, callbacks, delayed calls
 * and routines stop, then go on after the release. Two Counters run side by side: World obeys the
 * hold, while Shower sets runsWhileHeld and keeps its frame callbacks. A third, Late, is added
 * after the hold is asked for but before it takes effect.
 */
using System.Numerics;
using Golazo.Engine.Tests.Physics;

namespace Golazo.Engine.Tests;

public sealed class WorldHoldTests
{
    /// <summary>Counts its callbacks, keeps a delayed call and a frame-by-frame routine going, and can be made to run while held.</summary>
    private sealed class Counter : Behaviour
    {
        public int updates, fixedUpdates, lateUpdates, guis, invoked, resumed;

        protected internal override void Start()
        {
            // The delay is longer than the ten frames run before the hold, so the call is still
            // pending when the world stops.
            Invoke(() => invoked++, 0.5f);
            StartCoroutine(EveryFrame());
        }

        protected internal override void Update() => updates++;
        protected internal override void FixedUpdate() => fixedUpdates++;
        protected internal override void LateUpdate() => lateUpdates++;
        protected internal override void OnGUI() => guis++;

        private System.Collections.IEnumerator EveryFrame()
        {
            while (true)
            {
                resumed++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_held_world_stands_still_while_what_shows_the_hold_runs_and_goes_on_from_where_it_was_once_released()
    {
        Counter world = null!, shower = null!;
        Rigidbody ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            ball = PhysicsScene.Ball(new Vector3(0f, 5f, 0f));
            world = new GameObject("World").AddComponent<Counter>();
            shower = new GameObject("Shower").AddComponent<Counter>();
            shower.runsWhileHeld = true;
        });
        var host = scene.Host;
        host.RunFrames(10);
        // The tuple copies the counters as values, so one comparison after the hold covers them
        // together.
        var before = (host.GameTime, host.Runtime.FixedStepCount, world.updates, world.fixedUpdates, world.lateUpdates, world.guis, world.resumed);
        var ballAt = ball.transform.position;
        var showerSteps = shower.fixedUpdates;

        WorldHold.Hold();
        Assert.False(WorldHold.isHeld); // from the next frame
        var late = new GameObject("Late").AddComponent<Counter>();
        host.RunFrames(60);

        Assert.True(WorldHold.isHeld);
        Assert.Equal(before, (host.GameTime, host.Runtime.FixedStepCount, world.updates, world.fixedUpdates, world.lateUpdates, world.guis, world.resumed));
        // The held second is longer than the 0.5 s delay, so a zero here shows that the delay does
        // not run on real frames.
        Assert.Equal((0, 0, 0), (world.invoked, late.updates, late.resumed));
        Assert.Equal(ballAt, ball.transform.position);
        // 10 frames before and 60 during the hold make 70. Fixed steps stop even for an object
        // that runs while held.
        Assert.Equal((70, 70, showerSteps), (shower.updates, shower.guis, shower.fixedUpdates));
        // A body moved by hand while held is drawn where it was put.
        ball.transform.position = new Vector3(3f, 1f, 2f);
        host.RunFrame();
        Assert.Equal(new Vector3(3f, 1f, 2f), Engine.Physics.GetDrawMatrix(ball.transform).Translation);
        // Put the ball back, so that the fall checked at the end is measured from where the hold
        // began.
        ball.transform.position = ballAt;

        WorldHold.Release();
        host.RunFrames(30);
        Assert.False(WorldHold.isHeld);
        Assert.Equal(before.updates + 30, world.updates);
        // Ten frames before and 30 after the hold are about 0.67 s of game time, enough for the
        // 0.5 s call to fire once.
        Assert.Equal(1, world.invoked);
        Assert.Equal(30, late.updates);
        Assert.True(ball.transform.position.Y < ballAt.Y);
    }
}
