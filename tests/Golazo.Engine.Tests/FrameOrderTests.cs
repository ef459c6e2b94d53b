/*
 * Pins down the order in which the engine calls components, and who is called after objects are
 * switched, moved, created or destroyed. Recorder components append "Name.Callback" to a list as a
 * host runs frames, and the tests compare that list, whole or filtered, with the expected
 * sequence. Scene building wakes the objects, while Start waits for the first frame, so logs are
 * often cleared between loading and running. Where a change is made from inside a callback, its
 * place in the pass matters as much as the change.
 */
namespace Golazo.Engine.Tests;

public sealed class FrameOrderTests
{
    [Fact]
    public void Scene_objects_wake_once_the_scene_exists_and_start_before_the_first_frame_passes()
    {
        var log = new List<string>();
        using var host = Scenes.Loaded(() =>
        {
            var a = Recorder.On("A", log);
            // A wakes before B, yet finds it: the scene's objects are all built before the first
            // Awake runs.
            a.onAwake = _ => log.Add(GameObject.Find("B") is null ? "B missing" : "B exists");
            // A delay of zero does not run at once; the expected order below places it after the
            // Update pass and before LateUpdate of the same frame.
            a.onStart = _ => a.Invoke(() => log.Add("A.Invoke"), 0f);
            Recorder.On("B", log);
        }, frameTime: 0.02f);
        Assert.Equal(["A.Awake", "B exists", "A.OnEnable", "B.Awake", "B.OnEnable"], log);

        log.Clear();
        host.RunFrame();
        // A frame time of 0.02 s gives exactly one FixedUpdate per object here; another length
        // could change the count and break this list.
        Assert.Equal(
        [
            "A.Start", "B.Start",
            "A.FixedUpdate", "B.FixedUpdate",
            "A.Update", "B.Update",
            "A.Invoke",
            "A.LateUpdate", "B.LateUpdate",
            "A.OnGUI", "B.OnGUI",
        ], log);
    }

    [Fact]
    public void An_object_made_during_Update_wakes_at_once_and_starts_before_its_first_Update_in_the_next_frame()
    {
        var log = new List<string>();
        var template = new Template("C", () => Recorder.On("C", log).gameObject);
        using var host = Scenes.Loaded(() =>
            Recorder.On("A", log).onUpdate = a =>
            {
                // Frames count from 1, so this makes C in the middle of the first Update pass.
                if (Time.frameCount == 1)
                    EngineObject.Instantiate(template);
            });
        host.RunFrame();
        // C wakes inside A's Update but gets neither Start nor LateUpdate in this frame. No
        // FixedUpdate is listed, because at the default frame length the first one falls in the
        // next frame.
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "C.Awake", "C.OnEnable", "A.LateUpdate", "A.OnGUI"], log);

        log.Clear();
        host.RunFrame();
        Assert.Equal(["C.Start", "A.FixedUpdate", "C.FixedUpdate", "A.Update", "C.Update", "A.LateUpdate", "C.LateUpdate", "A.OnGUI", "C.OnGUI"], log);
    }

    [Fact]
    public void What_an_update_switches_on_or_off_later_in_the_pass_runs_or_not_in_that_same_pass()
    {
        var log = new List<string>();
        Recorder first = null!, later = null!, sleeper = null!, spare = null!;
        using var host = Scenes.Loaded(() =>
        {
            first = Recorder.On("First", log);
            later = Recorder.On("Later", log);
            sleeper = Recorder.On("Sleeper", log);
            spare = Recorder.On("Spare", log);
        });
        // Lets every Start pass first, so the loop below deals with components already running.
        // Sleeper is then switched off to give the second step something to switch on.
        host.RunFrames(2);
        sleeper.gameObject.SetActive(false);
        host.RunFrame();

        // Each frame the first one changes who runs after it; the pass must see it at once, and see nothing stale after.
        var frames = new (Action<Recorder> Change, string[] Updated)[]
        {
            (_ => later.enabled = false, ["First.Update", "Spare.Update"]),
            (_ => sleeper.gameObject.SetActive(true), ["First.Update", "Sleeper.Update", "Spare.Update"]),
            (_ => later.enabled = true, ["First.Update", "Later.Update", "Sleeper.Update", "Spare.Update"]),
            (_ => EngineObject.Destroy(spare), ["First.Update", "Later.Update", "Sleeper.Update", "Spare.Update"]),
            (_ => { }, ["First.Update", "Later.Update", "Sleeper.Update"]),
            (_ => sleeper.gameObject.SetActive(false), ["First.Update", "Later.Update"]),
        };
        // The steps build on one another: Later stays off from the first step to the third, for
        // example. Destroy(spare) still leaves Spare its Update in that frame and removes it from
        // the next.
        foreach (var (change, updated) in frames)
        {
            first.onUpdate = change;
            log.Clear();
            host.RunFrame();
            // The dot in ".Update" matters: without it, FixedUpdate and LateUpdate entries would
            // pass the filter too.
            Assert.Equal(updated, log.Where(l => l.EndsWith(".Update")));
        }
    }

    [Fact]
    public void Activity_in_the_hierarchy_follows_every_switch_move_and_destroy_of_an_ancestor()
    {
        var log = new List<string>();
        GameObject top = null!, middle = null!, other = null!;
        Recorder leaf = null!;
        using var host = Scenes.Loaded(() =>
        {
            top = new GameObject("Top");
            middle = new GameObject("Middle", top.transform);
            other = new GameObject("Other");
            leaf = Recorder.On("Leaf", log);
            leaf.transform.SetParent(middle.transform, false);
        });
        host.RunFrame();
        // Every frame reads each object's activity, so a value remembered from before a step would show after it.
        var steps = new (string What, Action Change, bool Active)[]
        {
            ("grandparent off", () => top.SetActive(false), false),
            ("grandparent on", () => top.SetActive(true), true),
            ("moved under an inactive object", () => { other.SetActive(false); leaf.transform.SetParent(other.transform); }, false),
            ("moved back out", () => leaf.transform.SetParent(middle.transform), true),
            ("parent moved under the inactive object", () => middle.transform.SetParent(other.transform), false),
            ("that object on again", () => other.SetActive(true), true),
            ("parent destroyed", () => EngineObject.Destroy(middle), false),
        };
        // Steps run in order on the same hierarchy, so each starts from the state the last one
        // left. By the last step Leaf hangs under Middle, which hangs under Other, so destroying
        // Middle takes Leaf with it.
        foreach (var (what, change, active) in steps)
        {
            change();
            // One frame for the change to settle, since Destroy waits for the end of the frame;
            // the next one, with a cleared log, is judged.
            host.RunFrame();
            log.Clear();
            host.RunFrame();
            Assert.True(active == leaf.gameObject.activeInHierarchy, what);
            Assert.True(active == log.Contains("Leaf.Update"), what);
        }
    }

    [Fact]
    public void Inactive_objects_and_disabled_components_get_no_callbacks_until_switched_on()
    {
        var log = new List<string>();
        Recorder sleeper = null!, off = null!;
        using var host = Scenes.Loaded(() =>
        {
            sleeper = Recorder.On("Sleeper", log);
            sleeper.gameObject.SetActive(false);
            off = Recorder.On("Off", log);
            off.enabled = false;
        });
        host.RunFrames(2);
        // An object switched off while the scene is built does not even wake, whereas a disabled
        // component on an active object gets Awake but neither OnEnable nor Start.
        Assert.Equal(["Off.Awake"], log);

        log.Clear();
        sleeper.gameObject.SetActive(true);
        off.enabled = true;
        host.RunFrame();
        // Sleeper wakes inside SetActive, before Off is enabled. Off starts first, yet the Update
        // pass follows the order in which the components were added.
        Assert.Equal(["Sleeper.Awake", "Sleeper.OnEnable", "Off.OnEnable", "Off.Start", "Sleeper.Start", "Sleeper.Update", "Off.Update"],
            log.Where(l => l.EndsWith("Awake") || l.EndsWith("Enable") || l.EndsWith("Start") || l.EndsWith(".Update")));

        log.Clear();
        sleeper.gameObject.SetActive(false);
        host.RunFrame();
        // OnDisable comes from SetActive itself, before the frame runs. Fixed steps are left out,
        // as they depend on accumulated time.
        Assert.Equal(["Sleeper.OnDisable", "Off.Update", "Off.LateUpdate", "Off.OnGUI"], log.Where(l => !l.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Each_pass_reaches_overrides_inherited_from_a_base_type_in_the_order_the_components_were_added()
    {
        var log = new List<string>();
        using var host = Scenes.Loaded(() =>
        {
            Recorder.On("A", log);
            // Setting log after AddComponent is early enough, because these classes use it only in
            // the frame passes.
            new GameObject("B").AddComponent<InheritedUpdate>().log = log;
            new GameObject("C").AddComponent<LateOnly>().log = log;
            Recorder.On("D", log);
        });
        log.Clear();
        host.RunFrame();
        Assert.Equal(["A.Update", "B.Update", "D.Update", "A.LateUpdate", "C.LateUpdate", "D.LateUpdate"],
            log.Where(l => l.EndsWith(".Update") || l.EndsWith(".LateUpdate")));
    }

    private class UpdateBase : Behaviour
    {
        public List<string> log = null!;
        protected internal override void Update() => log.Add($"{name}.Update");
    }

    /// <summary>
    /// Declares no Update of its own, so the engine must find the override in the base type;
    /// LateOnly checks the reverse, that a type without Update is left out of that pass.
    /// </summary>
    private sealed class InheritedUpdate : UpdateBase;

    private sealed class LateOnly : Behaviour
    {
        public List<string> log = null!;
        protected internal override void LateUpdate() => log.Add($"{name}.LateUpdate");
    }
}
