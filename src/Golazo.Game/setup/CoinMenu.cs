using System.Globalization;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Services;
using Golazo.UI;

namespace Golazo.Setup;

/// <summary>
/// The coin screen: a rewarded video for 50 coins, seven a day. On the touch platform the video is shown
/// through the advertising controller and its reward comes back here; off it the video is skipped and paid at
/// once. After the seventh video of a date the button rests until midnight and its caption counts down.
/// </summary>
public sealed class CoinMenu : Menu
{
    /// <summary>The caption of the coin-video button in Persian, in display form.</summary>
    public const string PersianWatchVideo = "ﻮﯾﺪﯾﻭ ﻩﺪﻫﺎﺸﻣ";

    public const string EnglishWatchVideo = "Watch Video";

    /// <summary>Nothing reads it.</summary>
    public static bool available;

    /// <summary>The coin-video button.</summary>
    public Button? VideoWatchBtn;
    /// <summary>The coin-video button's caption.</summary>
    public Text? VideoText;
    /// <summary>Shows the videos counted today out of seven.</summary>
    public Text? VideosTodayText;
    /// <summary>The screen the back button opens; empty when this screen lies over its opener, which back then shows again.</summary>
    public string BackTo = "";

    // The rewarded-video placement of this screen; the house service has a single placement.
    private const string Video_ZONE_ID = "CoinVideo";

    private AdCallback? receiver;
    private int shownCount = -1;
    private (int Minute, string Language) shownCaption = (-2, "");

    private static StorageData Data => StorageData.MainStorageData!;

    protected internal override void Start() => TimeCalculation();

    protected internal override Action EscapeAction => BtnBack;

    protected internal override void Update() => TimeCalculation();

    /// <summary>The coin video (<paramref name="num"/> 0, the only pack).</summary>
    public void BtnCoinPack(int num)
    {
        if (num != 0 || CoinVideos.LimitReached(Data, LocalClock.now))
            return;
        SoundGallery.PlaySound(ClickSound);
        AdControl.WatchRewardedVideo(() => receiver ??= OnVideoEvent, () =>
        {
            Pay();
            Leave();
        });
    }

    /// <summary>The reward of a watched coin video: 50 coins, one more video today, saved; then the coin notice.</summary>
    public void SeenVideo()
    {
        Pay();
        MenuControl.GeneralMenuControl!.ShowMenu("CoinReceiveMenu");
    }

    /// <summary>
    /// Starts the daily count again on a new date, and shows either the button's caption or, once the limit is
    /// reached, the hours and minutes until midnight with the button resting.
    /// </summary>
    public void TimeCalculation()
    {
        var (data, now) = (Data, LocalClock.now);
        if (CoinVideos.ResetOnNewDate(data, now))
            data.SaveStoreData();
        var reached = CoinVideos.LimitReached(data, now);
        if (VideoWatchBtn is not null)
            VideoWatchBtn.interactable = !reached;
        var caption = (reached ? now.Hour * 60 + now.Minute : -1, Localization.CurrentLanguage);
        if (VideoText is not null && caption != shownCaption)
        {
            shownCaption = caption;
            VideoText.text = reached ? CountDown(now) : caption.CurrentLanguage == MatchScreens.Persian ? PersianWatchVideo : EnglishWatchVideo;
        }
        if (VideosTodayText is not null && shownCount != data.VideoCountSeen)
        {
            shownCount = data.VideoCountSeen;
            VideosTodayText.text = FigureText.OutOf(Math.Min(shownCount, CoinVideos.PerDay), CoinVideos.PerDay);
        }
    }

    public void RequestAd()
    {
    }

    public void ShowAd()
    {
    }

    /// <summary>Back to the screen that opened the coin screen.</summary>
    public void BtnBack()
    {
        SoundGallery.PlaySound(ClickSound);
        Leave();
    }

    private void Pay()
    {
        var data = Data;
        data.NewCoin += CoinVideos.CoinsPerVideo;
        CoinVideos.Count(data, LocalClock.now);
        data.SaveStoreData();
        TimeCalculation();
    }

    private void Leave()
    {
        if (BackTo.Length > 0)
            MenuControl.GeneralMenuControl!.ShowMenu(BackTo);
        Close();
    }

    // Hours and minutes until midnight, in the current language (Persian in display order, the numbers reversed with it).
    private static string CountDown(DateTime now)
    {
        var (hours, minutes) = CoinVideos.UntilMidnight(now);
        var h = hours.ToString(CultureInfo.InvariantCulture);
        var m = minutes.ToString(CultureInfo.InvariantCulture);
        return MatchScreens.InPersian ? "ﻪﻘﯿﻗﺩ " + m + " و ﺖﻋﺎﺳ " + h : h + "h " + m + "min left";
    }

    private void OnVideoEvent(AdEvent adEvent, AdError? error)
    {
        Debug.Log($"Coin video ({Video_ZONE_ID}): {adEvent} {error}");
        if (adEvent == AdEvent.Reward && this)
            SeenVideo();
    }
}
