namespace Golazo.Engine;

/// <summary>
/// The game's own advertising service: a banner strip at the top centre, an interstitial card that closes
/// itself after a few seconds or at its close button, and a rewarded "video" card whose countdown runs on
/// unscaled time (so it plays while the game is paused) and pays its reward when it ends; closing it early
/// pays nothing. The cards advertise <see cref="Creatives"/>, draw over every screen and take the input
/// while they are up. The service lives as long as its runtime, so a card outlives a scene load.
/// Nothing loads while the internet is unreachable.
/// </summary>
public sealed class HouseAds : IAdService, IEngineSystem
{
    public const float BannerLoadSeconds = 1f;
    public const float FullScreenLoadSeconds = 1f;
    public const float RetrySeconds = 2f;
    public const float InterstitialSeconds = 5f;
    public const float RewardedSeconds = 5f;
    public const float ThanksSeconds = 1.5f;

    /// <summary>Where the banner shows on a w × h screen (pixels from the top-left), so that screens can keep clear of it.</summary>
    public static Rect BannerArea(float w, float h) => HouseAdPainter.BannerStrip(w, h);

    private static readonly HouseAdCreative Plain = new(() => "Golazo", () => "", null, new Color(0.98f, 0.78f, 0.25f));

    private readonly Queue<PendingAdEvent> events = new();
    private readonly HouseAdPainter painter = new();
    private Action<bool, AdError?>? initializeCallback;
    private AdCallback? bannerCallback;
    private AdCallback? interstitialCallback;
    private AdLoad banner;
    private AdLoad interstitial;
    private AdLoad rewarded;
    private int nextCreative;

    /// <summary>What the cards and the banner advertise, in turn.</summary>
    public IReadOnlyList<HouseAdCreative> Creatives { get; set; } = [];

    /// <summary>The full-screen card on show, or null.</summary>
    public HouseAdCard? Card { get; private set; }

    public bool BannerShown { get; private set; }
    public BannerPosition BannerPosition { get; private set; }

    /// <summary>What the banner shows.</summary>
    public HouseAdCreative? BannerCreative { get; private set; }

    public bool IsBannerLoaded => banner.loaded;
    public bool IsInterstitialLoaded => interstitial.loaded;
    public bool IsRewardedVideoLoaded => rewarded.loaded;

    /// <summary>The close button of the card on show, in pixels from the top-left corner.</summary>
    public Rect CloseButtonRect => painter.CloseButton(Screen.width, Screen.height);

    public void Initialize()
    {
        if (!Application.internetReachable)
        {
            RaiseFor(Channel.Initialize, AdEvent.Error, new AdError("no internet connection"));
            return;
        }
        banner.Begin(BannerLoadSeconds);
        interstitial.Begin(FullScreenLoadSeconds);
        rewarded.Begin(FullScreenLoadSeconds);
        RaiseFor(Channel.Initialize, AdEvent.Opened, null);
    }

    public void SetInitializeCallback(Action<bool, AdError?>? callback) => initializeCallback = callback;
    public void SetBannerCallback(AdCallback? callback) => bannerCallback = callback;
    public void SetInterstitialCallback(AdCallback? callback) => interstitialCallback = callback;

    public void ShowBanner(BannerPosition position)
    {
        if (!banner.loaded)
        {
            RaiseFor(Channel.Banner, AdEvent.Error, new AdError("no banner is loaded"));
            return;
        }
        BannerCreative ??= NextCreative();
        BannerShown = true;
        BannerPosition = position;
        RaiseFor(Channel.Banner, AdEvent.Opened, null);
    }

    public void ShowInterstitial()
    {
        if (Open(HouseAdKind.Interstitial, ref interstitial, InterstitialSeconds, null) is { } refusal)
            RaiseFor(Channel.Interstitial, AdEvent.Error, refusal);
    }

    public void ShowRewardedVideo(AdCallback receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        if (Open(HouseAdKind.RewardedVideo, ref rewarded, RewardedSeconds, receiver) is { } refusal)
            Raise(receiver, AdEvent.Error, refusal);
    }

    /// <summary>Closes the card on show, as its close button does; a video closed before its end pays nothing.</summary>
    public void CloseCard()
    {
        var card = Card;
        if (card is null)
            return;
        Card = null;
        if (card.Kind == HouseAdKind.Interstitial)
            interstitial.Begin(FullScreenLoadSeconds);
        else
            rewarded.Begin(FullScreenLoadSeconds);
        RaiseCard(card, AdEvent.Closed);
    }

    private AdError? Open(HouseAdKind kind, ref AdLoad load, float seconds, AdCallback? receiver)
    {
        if (Card is not null)
            return new AdError("another advertisement is on show");
        if (!load.loaded)
            return new AdError(kind == HouseAdKind.Interstitial ? "no interstitial is loaded" : "no rewarded video is loaded");
        load.loaded = false;
        Card = new HouseAdCard(kind, NextCreative(), seconds, receiver);
        RaiseCard(Card, AdEvent.Opened);
        return null;
    }

    private HouseAdCreative NextCreative()
    {
        if (Creatives.Count == 0)
            return Plain;
        var creative = Creatives[nextCreative % Creatives.Count];
        nextCreative++;
        return creative;
    }

    private void RaiseCard(HouseAdCard card, AdEvent adEvent)
    {
        if (card.Kind == HouseAdKind.Interstitial)
            RaiseFor(Channel.Interstitial, adEvent, null);
        else
            Raise(card.Receiver, adEvent, null);
    }

    void IEngineSystem.BeginFrame()
    {
        var dt = Time.unscaledDeltaTime;
        banner.Advance(dt);
        interstitial.Advance(dt);
        rewarded.Advance(dt);
        if (Card is not null)
        {
            TakeInput(Runtime.Current.Input);
            RunCard(dt);
        }
        Deliver();
    }

    private void TakeInput(InputState input)
    {
        input.Blocked = true;
        if (Pressed(input, out var point) && CloseButtonRect.Contains(point))
            CloseCard();
    }

    // The press of this frame in pixels from the top-left corner: the first finger landing on the touch
    // platform, the left mouse button elsewhere.
    private static bool Pressed(InputState input, out System.Numerics.Vector2 point)
    {
        float h = input.ScreenSize.Y;
        if (Application.platform == PlatformKind.Touch)
        {
            var touches = input.Touches;
            for (var i = 0; i < touches.Count; i++)
            {
                if (touches[i].phase != TouchPhase.Began)
                    continue;
                point = new System.Numerics.Vector2(touches[i].position.X, h - touches[i].position.Y);
                return true;
            }
            point = default;
            return false;
        }
        point = new System.Numerics.Vector2(input.MousePosition.X, h - input.MousePosition.Y);
        return input.MouseWentDown(0);
    }

    private void RunCard(float dt)
    {
        var card = Card;
        if (card is null)
            return;
        card.SecondsLeft -= dt;
        if (card.SecondsLeft > 0f)
            return;
        if (card.Kind == HouseAdKind.RewardedVideo && !card.Rewarded)
        {
            card.Rewarded = true;
            card.SecondsLeft = ThanksSeconds;
            Raise(card.Receiver, AdEvent.Reward, null);
            return;
        }
        CloseCard();
    }

    void IEngineSystem.BeforeGui()
    {
        var list = Runtime.Current.Service<DrawList>();
        var pointer = Runtime.Current.Input;
        if (BannerShown && BannerCreative is not null)
            painter.DrawBanner(BannerCreative, Screen.width, Screen.height, list);
        if (Card is not null)
            painter.DrawCard(Card, Screen.width, Screen.height, pointer, list);
    }

    // The callback of a banner or an interstitial is the one installed when the event is delivered, as
    // with a service that answers later; a video's events go to the receiver that asked for it.
    private void Raise(AdCallback? receiver, AdEvent adEvent, AdError? error) =>
        events.Enqueue(new PendingAdEvent(Channel.Receiver, receiver, adEvent, error));

    private void RaiseFor(Channel channel, AdEvent adEvent, AdError? error) =>
        events.Enqueue(new PendingAdEvent(channel, null, adEvent, error));

    // Events raised while delivering wait for the next frame.
    private void Deliver()
    {
        for (var n = events.Count; n > 0; n--)
        {
            var pending = events.Dequeue();
            try
            {
                Call(pending);
            }
            catch (Exception ex)
            {
                Debug.LogError($"advertising callback failed: {ex.GetType().Name}: {ex.Message}");
            }
        }
    }

    private void Call(in PendingAdEvent pending)
    {
        switch (pending.channel)
        {
            case Channel.Initialize:
                initializeCallback?.Invoke(pending.adEvent != AdEvent.Error, pending.error);
                break;
            case Channel.Banner:
                bannerCallback?.Invoke(pending.adEvent, pending.error);
                break;
            case Channel.Interstitial:
                interstitialCallback?.Invoke(pending.adEvent, pending.error);
                break;
            default:
                pending.receiver?.Invoke(pending.adEvent, pending.error);
                break;
        }
    }

    private enum Channel
    {
        Initialize,
        Banner,
        Interstitial,
        Receiver,
    }

    private readonly record struct PendingAdEvent(Channel channel, AdCallback? receiver, AdEvent adEvent, AdError? error);

    /// <summary>One kind of advertisement: loaded, or loading with the seconds still to wait.</summary>
    private struct AdLoad
    {
        public bool loaded;
        private float wait;
        private bool loading;

        public void Begin(float seconds)
        {
            if (loaded || loading)
                return;
            loading = true;
            wait = seconds;
        }

        public void Advance(float dt)
        {
            if (!loading)
                return;
            wait -= dt;
            if (wait > 0f)
                return;
            if (Application.internetReachable)
            {
                loading = false;
                loaded = true;
            }
            else
            {
                wait = RetrySeconds;
            }
        }
    }
}
