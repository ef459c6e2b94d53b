namespace Golazo.Engine.Tests;

/// <summary>Headless hosts with small scenes of the tests' own.</summary>
public static class Scenes
{
    /// <summary>A host with one scene "S" built by the action, already loaded.</summary>
    public static HeadlessHost Loaded(Action build, float frameTime = 1f / 60f)
    {
        var host = new HeadlessHost(new HostOptions { FrameTime = frameTime }, r => r.Scenes.Register("S", build));
        host.LoadScene("S");
        return host;
    }
}
