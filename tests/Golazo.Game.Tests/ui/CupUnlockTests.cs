/*
 * Checks the two screens that unlock a cup in return for two rewarded videos, running most cases
 * on both. ScriptedAds stands in for the ad service: a press only shows a video, and the reward
 * comes when the test finishes it. Without an ad service a press counts straight away. Closing the
 * screen ends the offer, and an unlock must survive a restart.
 */
using Golazo.Data;
using Golazo.Engine;
using Golazo.Game.Tests.Setup;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class CupUnlockTests
{
    /// <summary>
    /// Pairs each screen with the stored setting that it unlocks.
    /// </summary>
    public static TheoryData<string, string> Screens => new()
    {
        { "VeloraUnlockMenu", "VeloraCup2019Enable" },
        { "WorldCupUnlockMenu", "WorldCup2018Enable" },
    };

    /// <summary>
    /// Any key other than the world cup's is taken as the continental cup's, so a new cup needs its
    /// own case here.
    /// </summary>
    private static bool Unlocked(StorageData data, string key) => (key == "WorldCup2018Enable" ? data.WorldCup2018Enable : data.VeloraCup2019Enable) == 1;

    [Theory]
    [MemberData(nameof(Screens))]
    public void Two_rewarded_videos_unlock_the_cup_for_good_and_the_first_hides_only_its_own_button(string screen, string key)
    {
        var ads = new ScriptedAds();
        using var game = new SetupGame(platform: PlatformKind.Touch, ads: ads);
        var unlock = game.Open<CupUnlockMenu>(screen);

        unlock.WatchVideo1();
        // ^1 finishes the video shown last.
        ads.Finish(^1);
        game.Host.RunFrame();
        Assert.False(game.IsOpen("BtnWatchVideo1"));
        Assert.True(game.IsOpen("BtnWatchVideo2"));
        // One video is only half the price, so the cup is still locked.
        Assert.False(Unlocked(game.Data, key));

        unlock.WatchVideo2();
        ads.Finish(^1);
        game.Host.RunFrame();
        Assert.False(game.IsOpen(screen));
        Assert.True(Unlocked(game.QuitAndStartAgain(), key));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Offline_the_first_press_opens_the_notice_and_one_video_after_the_second_press_unlocks(string screen, string key)
    {
        var ads = new ScriptedAds();
        using var game = new SetupGame(platform: PlatformKind.Touch, ads: ads, online: false);
        var unlock = game.Open<CupUnlockMenu>(screen);

        unlock.WatchVideo1();
        game.Host.RunFrame();
        Assert.True(game.IsOpen("NoInternetConnectionMenu"));
        // Offline, the press shows the notice and no video, yet it still counts as the first of
        // the two.
        Assert.Empty(ads.Shown);

        // The host asks for this value through a callback, so the change reaches the game while it
        // is running.
        game.Online = true;
        unlock.WatchVideo2();
        ads.Finish(^1);
        game.Host.RunFrame();
        // A single video was shown in all, because the offline press had already covered the other
        // half.
        Assert.Single(ads.Shown);
        Assert.True(Unlocked(game.Data, key));
    }

    // The continental screen used to hide its second button until the first was pressed, and its first button
    // then only set its flag, so a player who started with the second could never unlock it off the touch platform.
    [Theory]
    [InlineData("VeloraUnlockMenu", "VeloraCup2019Enable", true)]
    [InlineData("VeloraUnlockMenu", "VeloraCup2019Enable", false)]
    [InlineData("WorldCupUnlockMenu", "WorldCup2018Enable", true)]
    [InlineData("WorldCupUnlockMenu", "WorldCup2018Enable", false)]
    public void Without_an_ad_service_both_buttons_in_either_order_unlock_the_cup(string screen, string key, bool firstButtonFirst)
    {
        // The default setup is a desktop without ads, so no video has to be finished between the
        // two clicks.
        using var game = new SetupGame();
        var unlock = game.Open<CupUnlockMenu>(screen);
        game.Host.RunSeconds(1f);

        game.Host.Click(firstButtonFirst ? "BtnWatchVideo1" : "BtnWatchVideo2");
        Assert.False(Unlocked(game.Data, key));
        // The button pressed first gets its own mark, whichever of the two it was.
        Assert.True(game.IsOpen(firstButtonFirst ? "Watched1" : "Watched2"));
        game.Host.Click(firstButtonFirst ? "BtnWatchVideo2" : "BtnWatchVideo1");

        Assert.False(game.IsOpen(screen));
        Assert.Equal("Button1", game.Host.Played[^1]);
        Assert.True(Unlocked(game.QuitAndStartAgain(), key));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Back_closes_the_screen_and_a_video_that_pays_afterwards_unlocks_nothing(string screen, string key)
    {
        var ads = new ScriptedAds();
        using var game = new SetupGame(platform: PlatformKind.Touch, ads: ads);
        var unlock = game.Open<CupUnlockMenu>(screen);
        unlock.WatchVideo1();
        unlock.WatchVideo2();
        unlock.BtnBack();
        game.Host.RunFrame();

        // The reward arrives after the screen has closed, and must neither unlock the cup nor
        // bring the screen back.
        ads.Finish(^1);
        game.Host.RunFrame();
        Assert.False(game.IsOpen(screen));
        Assert.True(game.IsOpen("MainMenu"));
        Assert.False(Unlocked(game.QuitAndStartAgain(), key));
    }

    [Fact]
    public void After_a_restart_the_unlocked_world_cup_button_opens_the_team_choice()
    {
        using var game = new SetupGame();
        game.Open<CupUnlockMenu>("WorldCupUnlockMenu");
        // No ad service is set, so these two presses are enough to unlock the cup.
        game.Live<WorldCupUnlockMenu>()!.WatchVideo1();
        game.Live<WorldCupUnlockMenu>()!.WatchVideo2();
        // Only the restart matters here: the main menu is built again from the saved data, so its
        // button must find the cup unlocked there.
        game.QuitAndStartAgain();

        game.Host.RunSeconds(1f);
        game.Host.Click("BtnWorldCup");
        Assert.True(game.IsOpen("CupPlayerTeamMenu"));
        // The button also sets the match type, which the team choice needs to list the world cup's
        // teams.
        Assert.Equal(2, game.Data.MatchType);
    }
}
