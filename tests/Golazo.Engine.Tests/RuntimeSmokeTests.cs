/*
 * Runs one scene object in a headless host to show that the whole path works: registering,
 * loading, three frames, and one Update in each.
 */
namespace Golazo.Engine.Tests;

public sealed class RuntimeSmokeTests
{
    private sealed class Counter : Behaviour
    {
        public int updates;
        protected internal override void Update() => updates++;
    }

    [Fact]
    public void A_scene_object_updates_every_frame()
    {
        using var host = new HeadlessHost(new HostOptions(), r => r.Scenes.Register("S", () => new GameObject("A").AddComponent<Counter>()));
        host.LoadScene("S");
        host.RunFrames(3);
        Assert.Equal(3, host.Find<Counter>()!.updates);
    }
}
