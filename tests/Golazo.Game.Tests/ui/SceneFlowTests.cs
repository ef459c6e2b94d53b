/*
 * Checks how scenes follow one another: splash, main menu, loading screen, match and back. Most
 * tests start one scene headless and run it to just before and just after a moment when something
 * should change, so a timing that drifts either way fails. The last test goes the whole way by
 * clicking the buttons a player would and ends by requiring an empty error log. Active scene names
 * and objects found by name serve as evidence.
 */
using Golazo.Content;
using Golazo.Content.Scenes;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Setup;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class SceneFlowTests
{
    [Fact]
    public void The_splash_shows_each_picture_four_seconds_then_the_main_menu_loads_at_about_eight()
    {
        using var host = FrontEnd.Start(GameContent.StartScene);
        Assert.Equal("SplashCrest", Picture(host));

        // The checks lie 0.2 seconds either side of the four-second change.
        host.RunSeconds(3.8f);
        Assert.Equal("SplashCrest", Picture(host));
        host.RunSeconds(0.4f);
        Assert.Equal("SplashStadium", Picture(host));
        // The fade is still near full strength just after the picture changes.
        Assert.InRange(FadeSystem.CurrentFadeSystem!.alpha, 0.8f, 1f);

        // The running total is now 7.8 seconds, and the next 0.4 brings it to 8.2, across the
        // loading of the main menu.
        host.RunSeconds(3.6f);
        Assert.Equal("Splash", SceneManager.activeSceneName);
        host.RunSeconds(0.4f);
        Assert.Equal("MainMenu", SceneManager.activeSceneName);
        Assert.InRange(host.GameTime, 7.9f, 8.3f);
        Assert.Empty(host.Log.Errors);
    }

    private static string? Picture(HeadlessHost host) =>
        host.Runtime.Service<DrawList>().Gui.LastOrDefault(c => c.kind == DrawKind.Texture && c.depth > 1).texture?.name;

    [Fact]
    public void The_loading_screens_teams_sit_below_the_banner()
    {
        using var host = FrontEnd.Start(ManagementMenu.MatchLoadScene);
        host.Input.SetScreenSize(1280, 720);
        host.RunSeconds(1f);

        var strip = host.FindObject("Matchup")!.GetComponent<RectTransform>()!.screenRect;
        var banner = HouseAds.BannerArea(1280f, 720f);
        // Screen rectangles grow downwards, so the strip's y is its top edge and yMax is the
        // banner's bottom edge.
        Assert.True(strip.y >= banner.yMax, $"the teams' top {strip.y} is under the banner (to {banner.yMax})");
    }

    /// <summary>
    /// With nothing saved, Court1 loads without a warning. A saved name that is no court also gives
    /// Court1 but is logged, even for MainMenu, which is a real scene.
    /// </summary>
    [Theory]
    [InlineData(null, "Court1", false)]
    [InlineData("Court2", "Court2", false)]
    [InlineData("Gameplay", "Court1", true)]
    [InlineData("MainMenu", "Court1", true)]
    public void The_loading_screen_stays_twelve_seconds_and_loads_only_a_court_of_the_game(string? saved, string loaded, bool warned)
    {
        using var host = FrontEnd.Start(ManagementMenu.MatchLoadScene, () =>
        {
            // For null the key is not written at all, which tests a missing value rather than an
            // empty one.
            if (saved is not null)
                SavedStore.SetString(SavedMatchScene.Key, saved);
        });
        host.RunSeconds(11.8f);
        Assert.Equal(ManagementMenu.MatchLoadScene, SceneManager.activeSceneName);
        // The text still reads 90 % at 11.8 of 12 seconds, and the next test finds the same at 6,
        // so it does not follow the bar.
        Assert.Equal("(90 %)", host.FindObject("LoadingText")!.GetComponent<Text>()!.text);

        host.RunSeconds(0.4f);
        Assert.Equal(loaded, SceneManager.activeSceneName);
        Assert.Equal(warned ? 1 : 0, host.Log.Count(l => l.StartsWith("warning: saved match scene", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("EN", "(90 %)")]
    [InlineData("FA", "(% 90)")]
    public void The_loading_bar_fills_with_the_way_to_kick_off_from_the_side_the_language_reads_from(string language, string progress)
    {
        using var host = FrontEnd.Start(ManagementMenu.MatchLoadScene, () => Localization.SetLanguage(language));
        // Six of the twelve seconds should fill about half the track.
        host.RunSeconds(6f);
        var track = host.FindObject("Track")!.GetComponent<RectTransform>()!.screenRect;
        var fill = host.FindObject("Fill")!.GetComponent<RectTransform>()!.screenRect;
        Assert.InRange(fill.width / track.width, 0.45f, 0.55f);
        // Measures the gap between fill and track on the reading side: their right ends in
        // Persian, their left ends otherwise. It should be zero, so the bar grows from that side.
        var edge = language == "FA" ? fill.x + fill.width - (track.x + track.width) : fill.x - track.x;
        Assert.Equal(0f, edge, 0.5f);
        Assert.Equal(progress, host.FindObject("LoadingText")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_immediate_mode_loading_screen_stays_five_seconds_on_a_fast_machine()
    {
        using var host = GameHost.Headless(new HostOptions());
        // The scene is registered here with only what this loading screen needs, so its five
        // seconds are measured from the scene's own start.
        host.Runtime.Scenes.Register("QuickLoad", () =>
        {
            new GameObject("StorageData").AddComponent<StorageData>();
            GlobalContentBuilder.Add();
            new GameObject("Loading").AddComponent<LoadingScreen>();
        });
        host.LoadScene("QuickLoad");
        host.RunSeconds(4.9f);
        Assert.Equal("QuickLoad", SceneManager.activeSceneName);
        host.RunSeconds(0.2f);
        Assert.Equal("Court1", SceneManager.activeSceneName);
    }

    [Fact]
    public void The_no_internet_notice_over_the_main_screen_hides_itself_and_leaves_the_screen_running()
    {
        using var host = FrontEnd.Start(MainMenuScene.Name);
        var notice = MenuControl.GeneralMenuControl!.ShowMenu(QuestionScreens.NoInternet).gameObject;
        host.RunFrames(2);
        host.Click("Yes");

        // The notice object is only switched off, not destroyed.
        Assert.False(notice.IsDestroyed);
        Assert.False(notice.activeSelf);
        Assert.True(host.IsOpen(MainMenuScreen.Name));
        Assert.Equal("Button1", host.Played[^1]);
        // A working click on the store button shows that the hidden notice no longer holds back
        // the screen below.
        host.Click("BtnOpenStore");
        Assert.True(host.IsOpen("StoreMenu"));
    }

    [Fact]
    public void Launch_to_a_match_and_back_to_the_main_menu_as_a_player_clicks_logs_no_error()
    {
        using var host = FrontEnd.Start(GameContent.StartScene);
        // Ten seconds is the limit, a little over the splash's eight.
        Assert.True(host.RunUntil(() => host.IsOpen(MainMenuScreen.Name), 10 * 60));
        host.Settled();
        host.Click("BtnFriendlyMatch");
        host.Click("BtnNext");
        host.Click("BtnNext");
        host.Click("BtnNext");
        Assert.True(host.RunUntil(() => SceneManager.activeSceneName == ManagementMenu.MatchLoadScene, 10));
        // Thirteen seconds cover the loading screen's twelve with one to spare.
        Assert.True(host.RunUntil(() => host.Find<GameControl>() is not null, 13 * 60));
        Assert.Equal("Court1", SceneManager.activeSceneName);

        host.RunSeconds(1f);
        // Return ends the fly-over, after which the match screen with its pause button opens.
        host.Input.Press(Key.Return);
        Assert.True(host.RunUntil(() => host.IsOpen("MatchUI"), 60));
        host.RunSeconds(1f);
        host.Click("BtnPause");
        Assert.True(host.IsOpen("PauseMenu"));
        host.Click("BtnExit");
        Assert.True(host.RunUntil(() => SceneManager.activeSceneName == MainMenuScene.Name && host.IsOpen(MainMenuScreen.Name), 60));
        Assert.Equal(1f, host.TimeScale);
        // Two more seconds catch errors that appear only once the main menu is running again.
        host.RunSeconds(2f);
        Assert.Empty(host.Log.Errors);
    }
}
