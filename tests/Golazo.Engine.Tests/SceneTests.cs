/*
 * Checks how scenes replace one another and how objects are looked up. Scene builders put Recorder
 * objects into a headless host, and their shared log shows the order of callbacks across the old
 * scene and the new. Loads are asked for through the host or SceneManager and take effect as
 * frames are run.
 */
namespace Golazo.Engine.Tests;

public sealed class SceneTests
{
    /// <summary>
    /// Registering only stores the builders; each runs when its scene is activated. Both write to
    /// the same log, so callbacks of the two scenes can be put in order.
    /// </summary>
    private static HeadlessHost TwoScenes(List<string> log) => new(new HostOptions(), r =>
    {
        r.Scenes.Register("Menu", () => Recorder.On("MenuObject", log));
        r.Scenes.Register("Court", () => Recorder.On("CourtObject", log));
    });

    [Fact]
    public void A_background_load_reports_progress_holds_at_0_9_until_allowed_then_replaces_the_scene()
    {
        var log = new List<string>();
        using var host = TwoScenes(log);
        host.LoadScene("Menu");
        host.RunFrame();
        var load = SceneManager.LoadSceneAsync("Court");
        // Set before any frame runs, so the load cannot activate the scene first.
        load.allowSceneActivation = false;

        var progress = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            host.RunFrame();
            progress.Add(load.progress);
        }

        // A list equal to its sorted self shows that progress never went back.
        Assert.Equal(progress.Order(), progress);
        Assert.True(progress[0] is > 0f and < 0.9f);
        Assert.Equal(0.9f, progress[^1]);
        Assert.False(load.isDone);
        Assert.NotNull(host.FindObject("MenuObject"));
        Assert.DoesNotContain("CourtObject.Awake", log);

        load.allowSceneActivation = true;
        host.RunFrame();

        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.Equal("Court", SceneManager.activeSceneName);
        Assert.Null(host.FindObject("MenuObject"));
        Assert.NotNull(host.FindObject("CourtObject"));
        // The old scene is torn down completely before the new one wakes.
        Assert.True(log.IndexOf("MenuObject.OnDestroy") < log.IndexOf("CourtObject.Awake"));
    }

    [Fact]
    public void Loading_a_scene_from_a_callback_finishes_the_frame_then_replaces_the_scene()
    {
        var log = new List<string>();
        using var host = TwoScenes(log);
        host.LoadScene("Menu");
        host.RunFrame();
        log.Clear();
        // The hook belongs to this one recorder, so the Court object does not ask for another
        // load.
        host.Find<Recorder>()!.onUpdate = _ => SceneManager.LoadScene("Court");

        host.RunFrame();

        // The new object wakes and is enabled in the frame of the switch, but its first Update
        // waits for the next. FixedUpdate entries are left out because a frame may hold none or
        // several.
        Assert.Equal(["MenuObject.Update", "MenuObject.LateUpdate", "MenuObject.OnGUI", "MenuObject.OnDisable", "MenuObject.OnDestroy",
            "CourtObject.Awake", "CourtObject.OnEnable"], log.Where(l => !l.EndsWith("FixedUpdate")));
        host.RunFrame();
        Assert.Equal("CourtObject.Update", log.First(l => l.EndsWith(".Update") && l.StartsWith("Court")));
    }

    [Fact]
    public void An_unknown_scene_name_is_refused_with_its_name()
    {
        using var host = new HeadlessHost(new HostOptions());
        var error = Assert.Throws<ArgumentException>(() => host.LoadScene("Court9"));
        Assert.Contains("Court9", error.Message);
    }

    [Fact]
    public void Objects_are_found_by_name_tag_and_type_among_live_active_objects_only()
    {
        Recorder hidden = null!, doomed = null!;
        using var host = Scenes.Loaded(() =>
        {
            var ball = Recorder.On("Ball", new List<string>());
            ball.tag = "Ball";
            var post = new GameObject("Post") { tag = "Goal" };
            _ = new GameObject("Net", post.transform) { tag = "Goal" };
            hidden = Recorder.On("Hidden", new List<string>());
            hidden.tag = "Goal";
            hidden.gameObject.SetActive(false);
            doomed = Recorder.On("Doomed", new List<string>());
        });
        // Destroy takes effect at the end of a frame, so one is run before the lookups.
        EngineObject.Destroy(doomed.gameObject);
        host.RunFrame();

        Assert.Equal("Ball", GameObject.FindWithTag("Ball")!.name);
        // A parent comes before its child, and Hidden is missing despite its tag because it is
        // inactive.
        Assert.Equal(["Post", "Net"], GameObject.FindGameObjectsWithTag("Goal").Select(o => o.name));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Null(GameObject.Find("Doomed"));
        Assert.Equal("Ball", EngineObject.FindObjectOfType<Recorder>()!.name);
        Assert.Equal(["Ball"], EngineObject.FindObjectsOfType<Recorder>().Select(r => r.name));
        Assert.Equal("Net", GameObject.Find("Post")!.transform.Find("Net")!.name);
    }
}
