using Golazo.Engine;

namespace Golazo.Game.Tests;

/// <summary>An ad service whose rewarded videos end when the test says so, or at once inside the show call.</summary>
internal sealed class ScriptedAds : IAdService
{
    public bool VideoLoaded = true;
    public bool RewardAtOnce;
    public readonly List<AdCallback> Shown = [];

    public bool IsBannerLoaded => false;
    public bool IsInterstitialLoaded => false;
    public bool IsRewardedVideoLoaded => VideoLoaded;

    public void Initialize() { }
    public void SetInitializeCallback(Action<bool, AdError?>? callback) { }
    public void SetBannerCallback(AdCallback? callback) { }
    public void SetInterstitialCallback(AdCallback? callback) { }
    public void ShowBanner(BannerPosition position) { }
    public void ShowInterstitial() { }

    public void ShowRewardedVideo(AdCallback receiver)
    {
        Shown.Add(receiver);
        if (RewardAtOnce)
            receiver(AdEvent.Reward, null);
    }

    /// <summary>The video watched to its end: its reward, then its close.</summary>
    public void Finish(Index video)
    {
        Shown[video](AdEvent.Reward, null);
        Shown[video](AdEvent.Closed, null);
    }
}
