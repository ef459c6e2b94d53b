/*
 * Drives the house advertisement service through a headless host, frame by frame, and checks what
 * it loads, shows and reports. Online builds the host and starts the service, RunUnscaled lets its
 * timers pass, and Recorded turns callbacks into strings so that order and receiver can be
 * compared. InputProbe stands for the game and shows whether presses reach it while a card is up.
 * Tests that show an advertisement first wait long enough for it to load.
 */
namespace Golazo.Engine.Tests;

public sealed class HouseAdsTests
{
    private sealed class Recorded
    {
        public readonly List<string> Events = [];

        /// <summary>
        /// The name is captured with the callback, so one list can hold events from several
        /// receivers and still tell them apart, as in "first Opened" or "second Error: ...".
        /// </summary>
        public AdCallback As(string who) => (e, error) => Events.Add(error is null ? $"{who} {e}" : $"{who} {e}: {error}");
    }

    private sealed class InputProbe : Behaviour
    {
        public int Presses;

        protected internal override void Update()
        {
            // Key and mouse in the same frame count as one press, so only zero proves that both
            // were held back.
            if (Input.GetKeyDown(Key.Return) || Input.GetMouseButtonDown(0))
                Presses++;
        }
    }

    /// <summary>
    /// Reachability is overridden while the host is being set up, before Initialize runs, so the
    /// service does not depend on the real network. The caller must dispose of the returned host.
    /// </summary>
    private static (HeadlessHost host, HouseAds ads) Online(bool reachable = true, PlatformKind platform = PlatformKind.Desktop)
    {
        var host = new HeadlessHost(new HostOptions { Platform = platform }, r =>
        {
            r.Service<PlatformState>().ReachabilityOverride = () => reachable;
            r.Scenes.Register("S", () => new GameObject("Probe").AddComponent<InputProbe>());
            r.Scenes.Register("T", () => { });
        });
        host.LoadScene("S");
        var ads = (HouseAds)Ads.service;
        ads.Initialize();
        return (host, ads);
    }

    /// <summary>
    /// Frames are taken as a sixtieth of a second and rounded up, so 10 seconds is 600 frames.
    /// Counting frames rather than game time keeps the wait the same when TimeScale is zero.
    /// </summary>
    private static void RunUnscaled(HeadlessHost host, float seconds) => host.RunFrames((int)MathF.Ceiling(seconds * 60f));

    [Fact]
    public void Nothing_loads_offline_and_initialising_reports_the_failure()
    {
        var (host, ads) = Online(reachable: false);
        using var _ = host;
        var outcome = new List<bool>();
        ads.SetInitializeCallback((ok, _) => outcome.Add(ok));
        ads.Initialize();
        RunUnscaled(host, 10f);
        // Online has already initialised once, so only the last two reports are compared. With
        // fewer than two, Skip drops nothing and the comparison fails on length.
        Assert.Equal([false, false], outcome.Skip(outcome.Count - 2));
        Assert.False(ads.IsBannerLoaded || ads.IsInterstitialLoaded || ads.IsRewardedVideoLoaded);
    }

    [Fact]
    public void Events_come_on_a_later_frame_and_a_banner_loads_about_a_second_after_start()
    {
        var (host, ads) = Online();
        using var _ = host;
        var seen = new Recorded();
        ads.SetBannerCallback(seen.As("banner"));
        // Stops 0.1 s short of the loading time, then goes 0.1 s past it, to pin the moment from
        // both sides.
        RunUnscaled(host, HouseAds.BannerLoadSeconds - 0.1f);
        Assert.False(ads.IsBannerLoaded);
        RunUnscaled(host, 0.2f);
        Assert.True(ads.IsBannerLoaded);

        ads.ShowBanner(BannerPosition.TopCenter);
        // ShowBanner must not call back from inside itself; the event is delivered by the next
        // frame.
        Assert.Empty(seen.Events);
        host.RunFrame();
        Assert.Equal(["banner Opened"], seen.Events);
        Assert.True(ads.BannerShown);
    }

    [Fact]
    public void A_rewarded_video_counts_down_while_the_game_is_paused_then_pays_its_own_receiver_once()
    {
        var (host, ads) = Online();
        using var _ = host;
        RunUnscaled(host, 1.2f);
        var seen = new Recorded();
        var gameTime = host.GameTime;
        // With game time stopped, the countdown can finish only on unscaled time. The game clock
        // is compared at the end to show that it did stand still.
        host.TimeScale = 0f;
        ads.ShowRewardedVideo(seen.As("first"));
        // A second request during the first gets an error on its own callback and must not
        // displace the first or take its reward.
        ads.ShowRewardedVideo(seen.As("second"));
        RunUnscaled(host, HouseAds.RewardedSeconds - 0.2f);
        Assert.DoesNotContain("first Reward", seen.Events);
        // Passes the end of the countdown by 0.2 s, which brings the reward; the card then stays
        // up for ThanksSeconds before it closes.
        RunUnscaled(host, 0.4f);
        RunUnscaled(host, HouseAds.ThanksSeconds + 0.1f);

        Assert.Equal(["first Opened", "second Error: another advertisement is on show", "first Reward", "first Closed"], seen.Events);
        Assert.Null(ads.Card);
        Assert.Equal(gameTime, host.GameTime);
    }

    [Fact]
    public void Closing_a_video_early_pays_nothing_and_the_next_one_loads_again()
    {
        var (host, ads) = Online();
        using var _ = host;
        RunUnscaled(host, 1.2f);
        var seen = new Recorded();
        ads.ShowRewardedVideo(seen.As("video"));
        RunUnscaled(host, 2f);
        ads.CloseCard();
        // This wait gives the next video time to load, and would also expose a reward paid late
        // for the closed one.
        RunUnscaled(host, HouseAds.RewardedSeconds);

        Assert.Equal(["video Opened", "video Closed"], seen.Events);
        Assert.True(ads.IsRewardedVideoLoaded);
    }

    [Fact]
    public void A_card_takes_the_input_from_the_game_and_its_close_button_answers_a_click()
    {
        var (host, ads) = Online();
        using var _ = host;
        RunUnscaled(host, 1.2f);
        var seen = new Recorded();
        ads.SetInterstitialCallback(seen.As("interstitial"));
        ads.ShowInterstitial();
        host.RunFrame();

        host.Input.Press(Key.Return);
        // The click lands away from the close button, so the card has to stay up while swallowing
        // both presses.
        host.Input.MouseMove(10f, 10f);
        host.Input.MouseDown();
        host.RunFrame();
        Assert.NotNull(ads.Card);
        host.Input.MouseUp();
        Assert.Equal(0, host.Find<InputProbe>()!.Presses);

        var close = ads.CloseButtonRect;
        // The button rectangle and the mouse measure y from opposite edges of the 720-high screen,
        // hence the subtraction: a centre at 40 is clicked at 680.
        host.Input.MouseMove(close.center.X, 720f - close.center.Y);
        host.Input.MouseDown();
        host.RunFrame();
        host.Input.MouseUp();
        Assert.Null(ads.Card);
        Assert.Equal(["interstitial Opened", "interstitial Closed"], seen.Events);
    }

    [Fact]
    public void An_interstitial_outlives_a_scene_load_and_closes_itself_after_a_few_seconds()
    {
        var (host, ads) = Online();
        using var _ = host;
        RunUnscaled(host, 1.2f);
        ads.ShowInterstitial();
        // Scene T is empty, so a card still present afterwards cannot belong to the scene.
        host.Runtime.LoadSceneNow("T");
        RunUnscaled(host, HouseAds.InterstitialSeconds - 0.5f);
        Assert.NotNull(ads.Card);
        RunUnscaled(host, 1f);
        Assert.Null(ads.Card);
    }

    [Theory]
    [InlineData("EN", false)]
    [InlineData("FA", true)]
    public void The_card_draws_over_every_canvas_with_its_close_button_on_the_reading_side(string language, bool onTheLeft)
    {
        var (host, ads) = Online();
        using var _ = host;
        // Only the FA table has an AdTag, so the EN case also checks the fallback text "AD".
        Localization.Install(
            new LanguageTable("EN", "English", new Dictionary<string, string> { ["LANGUAGE_ALLIGNMENT"] = "LTR" }),
            new LanguageTable("FA", "Persian", new Dictionary<string, string> { ["LANGUAGE_ALLIGNMENT"] = "RTL", ["AdTag"] = "tag" }));
        Localization.SetLanguage(language);
        ads.Creatives = [new HouseAdCreative(() => "Cup", () => "Win it", null, Color.white)];
        RunUnscaled(host, 1.2f);
        ads.ShowInterstitial();
        host.RunFrame();

        var drawn = host.Runtime.Service<DrawList>().Canvas;
        // Assert.All passes on an empty list; the Contains checks below make sure that something
        // was drawn.
        Assert.All(drawn, c => Assert.Equal(1_000_000, c.depth));
        Assert.Contains(drawn, c => c.text == "Cup");
        Assert.Contains(drawn, c => c.text == (language == "FA" ? "tag" : "AD"));
        // 640 is the middle of the default 1280-wide screen.
        Assert.Equal(onTheLeft, ads.CloseButtonRect.center.X < 640f);
    }
}
