/*
 * Checks the ways out of a paused match, leaving for the main menu or starting a rematch, and when
 * the test buttons exist. Paused brings a match to its pause menu, and the tests then call the
 * menu's button methods directly and run frames so that the scene change takes place. Connectivity
 * is set on PlatformState before pausing, because it decides whether an advertisement covers the
 * next scene.
 */
using Golazo.Content;
using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.Match;
using Golazo.UI;

namespace Golazo.Game.Tests.Interface;

public sealed class PauseExitTests
{
    private static PauseMenu Paused(MatchHost match)
    {
        match.StartPlay().PauseGame();
        // The pause menu can be found only after a frame has run.
        match.Host.RunFrame();
        return match.Host.Find<PauseMenu>()!;
    }

    [Fact]
    public void Leaving_online_shows_the_interstitial_over_the_next_scene_until_it_is_closed()
    {
        using var match = new MatchHost();
        // Reachability is forced on before the 90 frames, so the game spends a second and a half
        // online before the player leaves.
        match.Host.Runtime.Service<PlatformState>().ReachabilityOverride = () => true;
        match.Host.RunFrames(90);
        var pause = Paused(match);

        pause.BtnExit();
        match.Host.RunFrame();

        var ads = (HouseAds)Ads.service;
        Assert.Equal("MainMenu", match.Host.Runtime.ActiveSceneName);
        // Pausing stopped time, and leaving has to start it again or the main menu would stand
        // still.
        Assert.Equal(1f, match.Host.TimeScale);
        Assert.Equal(HouseAdKind.Interstitial, ads.Card?.Kind);
        // A further second shows that the card does not go away by itself.
        match.Host.RunFrames(60);
        Assert.NotNull(ads.Card);
        ads.CloseCard();
        Assert.Null(ads.Card);
    }

    [Fact]
    public void Leaving_offline_goes_straight_to_the_menu_scene()
    {
        using var match = new MatchHost();
        match.Host.Runtime.Service<PlatformState>().Offline = true;
        var pause = Paused(match);

        pause.BtnExit();
        match.Host.RunFrame();

        Assert.Equal("MainMenu", match.Host.Runtime.ActiveSceneName);
        Assert.Null(((HouseAds)Ads.service).Card);
    }

    [Fact]
    public void Rematch_starts_the_same_court_again_with_time_running()
    {
        using var match = new MatchHost();
        // Rematch loads a scene of the same name, so only a different GameControl proves that the
        // match was really made anew.
        var before = match.Game;
        Paused(match).BtnRematch();
        match.Host.RunFrames(2);

        Assert.Equal("Court1", match.Host.Runtime.ActiveSceneName);
        Assert.NotSame(before, match.Game);
        Assert.Equal(GameStates.ShowField, match.Game.GameState);
        Assert.Equal(1f, match.Host.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_test_buttons_are_drawn_only_with_the_debug_option(bool shown)
    {
        using var host = GameHost.Headless(new HostOptions { DebugButtons = shown });
        host.LoadScene("Court1");
        host.RunFrame();
        host.Find<GameControl>()!.StartState(GameStates.ReadyToStart);
        host.RunFrame();

        // The match screen itself must be there first. Otherwise a missing button could just mean
        // that the screen never opened.
        Assert.NotNull(host.FindObject("MatchUI"));
        Assert.Equal(shown, host.FindObject("BtnTestWin") is not null);
    }
}
