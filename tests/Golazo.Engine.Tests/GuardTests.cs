/*
 * Checks that an exception thrown by game code is caught, logged and kept from harming the rest of
 * the frame. Faulty throws in its Update between two Counters, and a second test throws from a
 * delayed call and from a coroutine. The counters show that callbacks went on, and host.Log.Errors
 * shows what was reported.
 */
using System.Collections;

namespace Golazo.Engine.Tests;

public sealed class GuardTests
{
    private sealed class Faulty : Behaviour
    {
        public int updates, lateUpdates;

        protected internal override void Update()
        {
            // Counted before the throw, so the total shows that later frames still call this
            // Update.
            updates++;
            throw new InvalidOperationException("no ball on the pitch");
        }

        protected internal override void LateUpdate() => lateUpdates++;
    }

    private sealed class Counter : Behaviour
    {
        public int updates;
        protected internal override void Update() => updates++;
    }

    [Fact]
    public void An_exception_in_one_Update_is_logged_once_and_stops_only_that_call()
    {
        Counter before = null!, after = null!;
        Faulty faulty = null!;
        using var host = Scenes.Loaded(() =>
        {
            before = new GameObject("Before").AddComponent<Counter>();
            faulty = new GameObject("Referee").AddComponent<Faulty>();
            after = new GameObject("After").AddComponent<Counter>();
        });

        host.RunFrames(3);

        Assert.Equal((3, 3, 3, 3), (before.updates, faulty.updates, faulty.lateUpdates, after.updates));
        // Three throws leave a single entry, which names the component type, the object and the
        // message.
        var line = Assert.Single(host.Log.Errors);
        Assert.Contains("Faulty", line);
        Assert.Contains("'Referee'", line);
        Assert.Contains("no ball on the pitch", line);
    }

    [Fact]
    public void Exceptions_in_delayed_calls_and_routines_are_caught_and_play_goes_on()
    {
        Counter counter = null!;
        using var host = Scenes.Loaded(() => counter = new GameObject("Counter").AddComponent<Counter>());
        counter.Invoke(() => throw new InvalidOperationException("late call"), 0.05f);
        var routine = counter.StartCoroutine(Failing());

        host.RunSeconds(0.2f);

        Assert.False(routine.isRunning);
        // One error from the call due at 0.05 s and one from the routine that resumes at 0.1 s.
        Assert.Equal(2, host.Log.Errors.Count);
        // Equal counts mean no frame lost its Update to either exception.
        Assert.Equal(host.FrameCount, counter.updates);
    }

    private static IEnumerator Failing()
    {
        yield return new WaitForSeconds(0.1f);
        throw new InvalidOperationException("routine");
    }
}
