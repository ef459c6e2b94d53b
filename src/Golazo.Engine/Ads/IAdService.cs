namespace Golazo.Engine;

/// <summary>
/// The advertising service the game talks to. Every callback is called on the main thread, at the start
/// of a frame, never from inside the call that caused it.
/// </summary>
public interface IAdService
{
    /// <summary>Starts the service (again); the initialise callback reports the outcome.</summary>
    void Initialize();

    void SetInitializeCallback(Action<bool, AdError?>? callback);

    void SetBannerCallback(AdCallback? callback);

    void SetInterstitialCallback(AdCallback? callback);

    bool IsBannerLoaded { get; }

    bool IsInterstitialLoaded { get; }

    bool IsRewardedVideoLoaded { get; }

    void ShowBanner(BannerPosition position);

    void ShowInterstitial();

    /// <summary>
    /// Shows a rewarded video. Its events, the reward among them, go to this receiver only: each request is
    /// answered to whoever made it, however many screens ask for videos in between.
    /// </summary>
    void ShowRewardedVideo(AdCallback receiver);
}
