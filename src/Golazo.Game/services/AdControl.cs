using System.Collections;
using Golazo.Data;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Services;

/// <summary>
/// The game's one contact with the advertising service: starts it, shows the banner as soon as one is
/// there, shows interstitials, and shows rewarded videos that pay 50 coins for a coin request.
/// Each video's events go to the request that asked for it (the coin receiver here, or the receiver a
/// screen passes), so a screen that closed can neither take nor lose someone else's reward.
/// </summary>
public sealed class AdControl : Behaviour
{
    public const int CoinReward = 50;
    private const float BannerRetrySeconds = 2f;

    /// <summary>The instance; a later-created controller replaces the earlier.</summary>
    public static AdControl? MainAdControl
    {
        get => Singleton<AdControl>.Current;
        set => Singleton<AdControl>.Current = value;
    }

    /// <summary>1 while a coin reward has been asked for and not yet paid.</summary>
    public int m_RewardCoin;

    /// <summary>Plain setting.</summary>
    public int m_ExtraTimeMenu;

    /// <summary>Plain setting.</summary>
    public int m_PurchaseMenu;

    /// <summary>Plain setting: the continental cup's unlock screen.</summary>
    public Menu? m_VeloraUnlockMenu;

    // Set once the banner went up at start, so that the banner routine does not show it again.
    private bool isBannerShown;

    private static IAdService Service => Ads.service;

    protected internal override void Awake() => MainAdControl = this;

    protected internal override void Start()
    {
        Service.Initialize();
        SetDelegates();
        if (Service.IsBannerLoaded)
        {
            Service.ShowBanner(BannerPosition.TopCenter);
            isBannerShown = true;
        }
        else
            Debug.Log("Ads: no banner cached yet");
    }

    /// <summary>Installs the initialise, banner and interstitial callbacks.</summary>
    public void SetDelegates()
    {
        Service.SetInitializeCallback(OnInitialized);
        Service.SetBannerCallback(static (e, error) => LogEvent("banner", e, error));
        Service.SetInterstitialCallback(static (e, error) => LogEvent("interstitial", e, error));
    }

    public void ShowIntersetial()
    {
        if (Service.IsInterstitialLoaded)
            Service.ShowInterstitial();
        else
            Debug.Log("Ads: no interstitial cached");
    }

    /// <summary>Shows a coin video: its reward pays when <see cref="m_RewardCoin"/> is 1.</summary>
    public void ShowRewardedVideo() => ShowRewardedVideo(OnCoinVideoEvent);

    /// <summary>Shows a rewarded video whose events go to the receiver only; false when none is cached.</summary>
    public bool ShowRewardedVideo(AdCallback receiver)
    {
        if (!Service.IsRewardedVideoLoaded)
        {
            Debug.Log("Ads: no rewarded video cached");
            return false;
        }
        Service.ShowRewardedVideo(receiver);
        return true;
    }

    /// <summary>
    /// A screen's rewarded video: off the touch platform the video is skipped and <paramref name="seen"/> runs at
    /// once; offline the no-internet notice opens; otherwise the screen's receiver is asked for and a video, when
    /// one is cached, is shown to it.
    /// </summary>
    public static void WatchRewardedVideo(Func<AdCallback> requestAd, Action seen)
    {
        if (Application.platform != PlatformKind.Touch)
        {
            seen();
            return;
        }
        if (!GlobalContent.CheckInternet())
        {
            MenuControl.GeneralMenuControl!.ShowMenu("NoInternetConnectionMenu");
            return;
        }
        MainAdControl?.ShowRewardedVideo(requestAd());
    }

    /// <summary>Asks for 50 coins by video: the request is marked before the video is asked for, so a reward that comes at once still pays.</summary>
    public void RequestCoinVideo()
    {
        m_RewardCoin = 1;
        ShowRewardedVideo();
    }

    /// <summary>Pays a requested coin reward once.</summary>
    public void GiveReward()
    {
        if (m_RewardCoin != 1)
            return;
        var storage = StorageData.MainStorageData;
        if (storage is null)
            return;
        storage.NewCoin += CoinReward;
        storage.SaveStoreData();
        m_RewardCoin = 0;
    }

    private void OnInitialized(bool success, AdError? error)
    {
        Debug.Log($"Ads: initialised {success} {error}");
        if (success && this)
            StartCoroutine(BannerRoutine());
    }

    private IEnumerator BannerRoutine()
    {
        yield return new WaitForSeconds(BannerRetrySeconds);
        if (isBannerShown)
            yield break;
        if (Service.IsBannerLoaded)
            Service.ShowBanner(BannerPosition.Default);
        else
            StartCoroutine(BannerRoutine());
    }

    private void OnCoinVideoEvent(AdEvent adEvent, AdError? error)
    {
        LogEvent("rewarded video", adEvent, error);
        if (adEvent == AdEvent.Reward)
            GiveReward();
    }

    private static void LogEvent(string kind, AdEvent adEvent, AdError? error)
    {
        if (adEvent == AdEvent.Error)
            Debug.Log($"Ads: {kind} error: {error}");
        else
            Debug.Log($"Ads: {kind} {adEvent}");
    }
}
