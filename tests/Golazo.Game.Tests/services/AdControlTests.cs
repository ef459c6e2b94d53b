/*
 * Checks how AdControl pays for rewarded videos and when it puts up the banner. Host builds a
 * small scene with storage and ad control, on either a ScriptedAds, whose videos end when the test
 * calls Finish, or the HouseAds service, which needs frames to load and play. The payment tests
 * set a coin request, let a video reward arrive and read the balance back through Coins.
 */
using Golazo.Content;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.Game.Tests.Services;

public sealed class AdControlTests
{
    /// <summary>
    /// Without a scripted service the one set up by GameContent.Register stays, which the tests
    /// cast to HouseAds. Reachability and service are set during registration, before the scene
    /// creates the AdControl that uses them.
    /// </summary>
    private static HeadlessHost Host(ScriptedAds? scripted = null, bool reachable = true)
    {
        var host = new HeadlessHost(new HostOptions(), r =>
        {
            GameContent.Register(r);
            r.Service<PlatformState>().ReachabilityOverride = () => reachable;
            if (scripted is not null)
                r.SetService<IAdService>(scripted);
            r.Scenes.Register("Ads", () =>
            {
                GlobalContentBuilder.Add();
                new GameObject("StorageData").AddComponent<StorageData>();
                new GameObject("AdControl").AddComponent<AdControl>();
            });
        });
        host.LoadScene("Ads");
        host.RunFrame();
        return host;
    }

    private static int Coins(HeadlessHost host)
    {
        host.Runtime.MakeCurrent();
        return StorageData.MainStorageData!.NewCoin;
    }

    [Fact]
    public void A_coin_video_pays_fifty_once_and_saves_while_a_video_without_a_request_pays_nothing()
    {
        var ads = new ScriptedAds();
        using var host = Host(ads);
        var control = AdControl.MainAdControl!;

        // No request is pending here, so the reward of video 0 must leave the balance at zero.
        control.ShowRewardedVideo();
        ads.Finish(0);
        Assert.Equal(0, Coins(host));

        // m_RewardCoin is a flag and not a count: two requests before either video ends still
        // leave it at 1. The first reward pays and the second finds nothing to pay.
        control.m_RewardCoin = 1;
        control.ShowRewardedVideo();
        control.m_RewardCoin = 1;
        control.ShowRewardedVideo();
        ads.Finish(1);
        ads.Finish(2);
        Assert.Equal(AdControl.CoinReward, Coins(host));
        Assert.Equal(AdControl.CoinReward, SavedStore.GetInt("NewCoin"));
        Assert.Equal(0, control.m_RewardCoin);
    }

    [Fact]
    public void Without_a_loaded_video_nothing_shows_and_the_request_waits_for_the_next_video()
    {
        var ads = new ScriptedAds { VideoLoaded = false };
        using var host = Host(ads);
        var control = AdControl.MainAdControl!;

        // The request stays at 1 although nothing could be shown, so the plain ShowRewardedVideo
        // further down collects it.
        control.RequestCoinVideo();
        Assert.Empty(ads.Shown);
        Assert.Equal(1, control.m_RewardCoin);
        Assert.Contains(host.Log, l => l.Contains("no rewarded video cached", StringComparison.Ordinal));

        ads.VideoLoaded = true;
        control.ShowRewardedVideo();
        ads.Finish(0);
        Assert.Equal(AdControl.CoinReward, Coins(host));
    }

    [Fact]
    public void A_reward_that_arrives_inside_the_request_still_pays()
    {
        // The reward comes before the show call returns, so it pays only if the request is
        // recorded before the video is shown.
        var ads = new ScriptedAds { RewardAtOnce = true };
        using var host = Host(ads);

        AdControl.MainAdControl!.RequestCoinVideo();

        Assert.Equal(AdControl.CoinReward, Coins(host));
    }

    [Fact]
    public void A_coin_video_after_a_closed_screen_pays_the_coins_and_not_the_closed_screen()
    {
        using var host = Host();
        var ads = (HouseAds)Ads.service;
        host.RunFrames(90);
        var screen = new GameObject("UnlockScreen");
        var screenEvents = new List<AdEvent>();
        AdControl.MainAdControl!.ShowRewardedVideo((e, _) => screenEvents.Add(e));
        // These 450 frames are enough for the video to open, reward and close, which gives the
        // three events expected at the end.
        host.RunFrames(60 * 7 + 30);
        EngineObject.Destroy(screen);
        host.RunFrames(90);

        AdControl.MainAdControl!.RequestCoinVideo();
        Assert.NotNull(ads.Card);
        host.RunFrames(60 * 7 + 30);

        Assert.Equal(AdControl.CoinReward, Coins(host));
        // A fourth event here would mean that the coin video had still called the destroyed
        // screen's callback.
        Assert.Equal([AdEvent.Opened, AdEvent.Reward, AdEvent.Closed], screenEvents);
    }

    [Fact]
    public void The_banner_goes_up_within_about_two_seconds_of_loading_and_at_once_in_the_next_scene()
    {
        using var host = Host();
        var ads = (HouseAds)Ads.service;
        host.RunUntil(() => ads.IsBannerLoaded, 600);
        var loadedAt = host.GameTime;
        Assert.True(host.RunUntil(() => ads.BannerShown, 600));
        Assert.InRange(host.GameTime - loadedAt, 0f, 2.1f);
        Assert.Equal(BannerPosition.Default, ads.BannerPosition);

        // The banner is already loaded this time, so one frame is enough. The changed position
        // proves that it was shown again and did not just stay up.
        host.LoadScene("Ads");
        host.RunFrame();
        Assert.Equal(BannerPosition.TopCenter, ads.BannerPosition);
    }

    [Fact]
    public void Offline_nothing_loads_and_no_banner_shows()
    {
        using var host = Host(reachable: false);
        // The banner test uses the same limit of 600 frames, so a missing ad is not merely a late
        // one.
        host.RunFrames(600);
        var ads = (HouseAds)Ads.service;
        Assert.False(ads.BannerShown || ads.IsRewardedVideoLoaded || ads.IsInterstitialLoaded);
        Assert.False(GlobalContent.CheckInternet());
    }
}
