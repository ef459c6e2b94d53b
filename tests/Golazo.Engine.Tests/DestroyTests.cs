/*
 * Checks what is left after EngineObject.Destroy: when the object goes, what goes with it, and
 * which pending work stops. The scenes are built from Recorder components that write their
 * callbacks to a shared log, and the tests clear that log between frames to judge one frame at a
 * time. Destruction is deferred, so a frame has to run after the call before its effects are
 * asserted.
 */
using System.Collections;

namespace Golazo.Engine.Tests;

public sealed class DestroyTests
{
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_the_children()
    {
        var log = new List<string>();
        Recorder parent = null!, child = null!;
        var seenInLateUpdate = new List<bool>();
        using var host = Scenes.Loaded(() =>
        {
            Recorder.On("Killer", log).onUpdate = _ =>
            {
                if (Time.frameCount == 2)
                    EngineObject.Destroy(parent.gameObject);
            };
            Recorder.On("Watcher", log).onLateUpdate = _ => seenInLateUpdate.Add(parent != null && GameObject.Find("Child") != null);
            parent = Recorder.On("Parent", log);
            child = Recorder.On("Child", log, parent.transform);
        });
        host.RunFrame();
        log.Clear();

        host.RunFrame();

        // The second true comes from the frame in which Destroy was called: LateUpdate runs after
        // that Update and still finds both objects.
        Assert.Equal([true, true], seenInLateUpdate);
        // The variable still holds a reference, so this checks the engine's own == operator, which
        // Assert.Null would bypass.
        Assert.True(parent == null);
        Assert.True(child == null);
        Assert.Null(host.FindObject("Child"));
        Assert.Contains("Parent.OnDisable", log);
        Assert.Contains("Child.OnDestroy", log);
        // The doomed object still gets the last pass of its final frame before OnDestroy.
        Assert.True(log.IndexOf("Parent.OnGUI") < log.IndexOf("Parent.OnDestroy"));

        log.Clear();
        host.RunFrame();
        Assert.DoesNotContain(log, l => l.StartsWith("Parent") || l.StartsWith("Child"));
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var log = new List<string>();
        Recorder doomed = null!;
        using var host = Scenes.Loaded(() => doomed = Recorder.On("Holder", log));
        host.RunFrame();

        EngineObject.Destroy(doomed);
        host.RunFrame();

        Assert.True(doomed == null);
        Assert.NotNull(host.FindObject("Holder"));
        Assert.Null(host.FindObject("Holder")!.GetComponent<Recorder>());
    }

    [Fact]
    public void A_destroyed_component_stops_its_delayed_calls_and_routines()
    {
        var (calls, ticks) = (0, 0);
        Recorder doomed = null!;
        using var host = Scenes.Loaded(() => doomed = Recorder.On("Doomed", new List<string>()));
        doomed.InvokeRepeating(() => calls++, 0.05f, 0.05f);
        doomed.StartCoroutine(EveryFrame(() => ticks++));
        host.RunSeconds(0.12f);

        EngineObject.Destroy(doomed.gameObject);
        host.RunFrame();
        var before = (calls, ticks);
        host.RunSeconds(0.5f);

        // Repeats due at 0.05 and 0.10 s give the two calls. Without these lower bounds the
        // equality below would also pass if nothing had ever run.
        Assert.True(before.calls >= 2 && before.ticks >= 8, $"{before}");
        Assert.Equal(before, (calls, ticks));
    }

    private static IEnumerator EveryFrame(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
