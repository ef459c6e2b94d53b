using Golazo.Content;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests.Scenes;

// Everything the game registers is built and run headless: each scene, and each screen template opened in
// a match, the scene with the most for a screen to lean on. The rows come from the registry and the
// catalogue of screens, so a scene or screen added later is smoke-tested without a line here.
public sealed class ContentSmokeTests
{
    private const int Frames = 60;

    public static TheoryData<string> Scenes()
    {
        using var host = GameHost.Headless(new HostOptions());
        return [.. host.Runtime.Scenes.Names.Order(StringComparer.Ordinal)];
    }

    public static TheoryData<string> Screens() => [.. ScreenCatalog.All.Select(t => t.name)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_registered_scene_builds_and_runs_without_logging_an_error(string scene)
    {
        using var host = GameHost.Headless(new HostOptions());
        host.LoadScene(scene);
        host.RunFrames(Frames);

        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_template_opens_in_a_match_and_runs_without_logging_an_error(string screen)
    {
        using var host = GameHost.Headless(new HostOptions());
        host.LoadScene(CatalogueLoader.Main.Courts[0].SceneName);
        host.RunFrame();
        host.Runtime.MakeCurrent();

        MenuControl.GeneralMenuControl!.ShowMenu(screen);
        host.RunFrames(Frames);

        Assert.Empty(host.Log.Errors);
    }
}
