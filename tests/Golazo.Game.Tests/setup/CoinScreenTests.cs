/*
 * Covers the coin screen: the daily limit of seven videos, the reward of 50 coins, the captions in
 * both languages and the ways in and out of the screen. Most tests seed the saved store before the
 * game starts, open the screen, press its buttons by calling their methods, and run a frame so
 * that screens can open or close. What must survive is read from the data returned by
 * QuitAndStartAgain. On the desktop a video pays without an ad, while on the touch platform the
 * reward waits for the scripted ad to finish.
 */
using Golazo.Content;
using Golazo.Engine;
using Golazo.Setup;

namespace Golazo.Game.Tests.Setup;

public sealed class CoinScreenTests
{
    /// <summary>
    /// A date packed as year, month, day in one number, the form LastDayVideoSeen is saved in. It
    /// has to match the day the game's test clock starts on.
    /// </summary>
    private const int Today = 20261224;

    /// <summary>
    /// Returns the seeding as an action rather than running it, so that the game can call it when
    /// its store is ready.
    /// </summary>
    private static Action Saved(int count, int date, int coins = 0) => () =>
    {
        SavedStore.SetInt("VideoCountSeen", count);
        SavedStore.SetInt("LastDayVideoSeen", date);
        SavedStore.SetInt("NewCoin", coins);
    };

    /// <summary>
    /// From 18:45 to midnight is 5 hours 15 minutes. The Persian text is in display form, with its
    /// letters already shaped and in drawing order, so it reads reversed here.
    /// </summary>
    [Theory]
    [InlineData("FA", "ﻪﻘﯿﻗﺩ 15 و ﺖﻋﺎﺳ 5")]
    [InlineData("EN", "5h 15min left")]
    public void At_18_45_on_the_day_of_the_seventh_video_the_caption_counts_down_and_the_button_rests(string language, string caption)
    {
        using var game = new SetupGame(Saved(7, Today));
        Localization.SetLanguage(language);
        var menu = game.Open<CoinMenu>("CoinMenu");
        Assert.Equal(caption, menu.VideoText!.text);
        Assert.False(menu.VideoWatchBtn!.interactable);
        // Calling the method directly goes past the disabled button, so this shows that the limit
        // is also kept by the handler itself.
        menu.BtnCoinPack(0);
        Assert.Equal(0, game.Data.NewCoin);
    }

    [Theory]
    [InlineData("EN", "2 / 7")]
    [InlineData("FA", "7 / 2")]
    public void The_count_of_todays_videos_reads_from_the_side_the_language_reads_from(string language, string shown)
    {
        using var game = new SetupGame(Saved(2, Today));
        Localization.SetLanguage(language);
        var menu = game.Open<CoinMenu>("CoinMenu");
        Assert.Equal(shown, menu.VideosTodayText!.text);
    }

    /// <summary>
    /// The count survives only if the saved date equals today's in full. Comparing just the month
    /// and day would wrongly keep the 7 from 20251224.
    /// </summary>
    [Theory]
    [InlineData(7, 20261223, 0)] // the day after the limit
    [InlineData(7, 20251224, 0)] // the same day a year on
    [InlineData(5, 20261223, 0)] // yesterday's five do not count today
    [InlineData(5, Today, 5)]
    [InlineData(3, 359, 0)]      // a day of the year kept by an older version
    public void A_new_date_starts_the_count_again_and_saves_it(int count, int date, int expected)
    {
        using var game = new SetupGame(Saved(count, date));
        Localization.SetLanguage("FA");
        var menu = game.Open<CoinMenu>("CoinMenu");
        Assert.Equal(CoinMenu.PersianWatchVideo, menu.VideoText!.text);
        Assert.True(menu.VideoWatchBtn!.interactable);
        Assert.Equal(expected, game.QuitAndStartAgain().VideoCountSeen);
    }

    [Fact]
    public void The_persian_caption_is_stored_in_display_form()
    {
        Assert.Equal("مشاهده ویدیو", PersianText.ToLogical(CoinMenu.PersianWatchVideo));
    }

    [Fact]
    public void The_next_day_at_midnight_the_eighth_video_pays_again()
    {
        using var game = new SetupGame(Saved(7, Today));
        var menu = game.Open<CoinMenu>("CoinMenu");
        // The clock moves while the screen is open, and a single frame must be enough for it to
        // notice the new day.
        game.Clock.Now = new DateTime(2026, 12, 25, 0, 0, 0);
        game.Host.RunFrame();
        Assert.True(menu.VideoWatchBtn!.interactable);
        Assert.Equal(CoinMenu.EnglishWatchVideo, menu.VideoText!.text);
    }

    [Fact]
    public void On_the_desktop_a_coin_video_pays_50_saved_at_once_and_the_seventh_rests_the_button()
    {
        using var game = new SetupGame(Saved(6, Today, coins: 10));
        var menu = game.Open<CoinMenu>("CoinMenu");
        menu.BtnCoinPack(0);
        game.Host.RunFrame();
        Assert.True(menu.IsDestroyed, "the coin screen closes after its video");
        var saved = game.QuitAndStartAgain();
        // One video on top of the seed: 10 + 50 = 60 coins and 6 + 1 = 7 videos.
        Assert.Equal((60, 7, Today), (saved.NewCoin, saved.VideoCountSeen, saved.LastDayVideoSeen));

        // A fresh screen after the restart must take the limit from the saved count; the extra
        // press leaves the 60 coins alone.
        menu = game.Open<CoinMenu>("CoinMenu");
        Assert.False(menu.VideoWatchBtn!.interactable);
        menu.BtnCoinPack(0);
        Assert.Equal(60, game.Data.NewCoin);
    }

    [Fact]
    public void On_the_touch_platform_the_reward_pays_once_counts_the_video_and_shows_the_notice()
    {
        var ads = new ScriptedAds();
        using var game = new SetupGame(Saved(0, 0, coins: 5), PlatformKind.Touch, ads);
        var menu = game.Open<CoinMenu>("CoinMenu");
        menu.BtnCoinPack(0);
        // The press only asks for the ad. Nothing is due until Finish(0) reports the first one
        // shown as done.
        Assert.Single(ads.Shown);
        ads.Finish(0);
        game.Host.RunFrame();

        Assert.Equal((55, 1), (game.Data.NewCoin, game.Data.VideoCountSeen));
        Assert.True(game.IsOpen("CoinReceiveMenu"));
        game.Live<CoinReceiveMenu>()!.Yes();
        game.Host.RunFrame();
        Assert.False(game.IsOpen("CoinReceiveMenu"));
        // Unlike on the desktop, the coin screen stays open here, beneath the notice that Yes has
        // just closed.
        Assert.False(menu.IsDestroyed);
        Assert.Equal(55, game.QuitAndStartAgain().NewCoin);
    }

    [Fact]
    public void Offline_on_the_touch_platform_the_video_button_opens_the_no_internet_notice()
    {
        var ads = new ScriptedAds();
        using var game = new SetupGame(platform: PlatformKind.Touch, ads: ads, online: false);
        game.Open<CoinMenu>("CoinMenu").BtnCoinPack(0);
        game.Host.RunFrame();
        Assert.Empty(ads.Shown);
        Assert.True(game.IsOpen("NoInternetConnectionMenu"));
    }

    [Theory]
    [InlineData("CoinMenu", "MatchOptionsMenu")] // laid over the screen whose coin counter opened it
    [InlineData("StoreMenu", "MainMenu")]
    public void Back_returns_to_the_screen_that_opened_the_coin_screen(string screen, string underneath)
    {
        using var game = new SetupGame();
        // The same CoinMenu component serves both screens. CoinMenu is opened straight over the
        // options, whereas StoreMenu is reached through the main menu's own button.
        if (screen == "CoinMenu")
            game.Open<MatchOptionMenu>(underneath);
        else
            game.Live<UI.MainMenu>()!.BtnOpenStore();
        game.Host.RunFrame();
        var coins = screen == "CoinMenu" ? game.Open<CoinMenu>(screen) : game.Live<CoinMenu>()!;
        coins.BtnBack();
        game.Host.RunFrame();
        Assert.False(game.IsOpen(screen));
        Assert.True(game.IsOpen(underneath));
    }

    [Fact]
    public void The_coin_counter_shows_the_balance_and_opens_the_coin_screen_over_its_own()
    {
        using var game = new SetupGame(() => SavedStore.SetInt("NewCoin", 1250));
        var options = game.Open<MatchOptionMenu>("MatchOptionsMenu");
        var panel = options.GetComponentInChildren<CoinPanel>()!;
        game.Host.RunFrame();
        Assert.Equal("1,250", panel.CoinCountText!.text);
        panel.OpenCoinStore();
        game.Host.RunFrame();
        Assert.True(game.IsOpen("CoinMenu") && game.IsOpen("MatchOptionsMenu"));
    }
}
