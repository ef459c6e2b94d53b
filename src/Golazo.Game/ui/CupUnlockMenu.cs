using Golazo.Data;
using Golazo.Engine;
using Golazo.Services;

namespace Golazo.UI;

/// <summary>
/// A cup's unlock screen over the main menu: two video buttons, each hidden once a video has paid after it was
/// pressed; the first reward after both were pressed unlocks the cup for good and closes the screen. Off the
/// touch platform a press counts as a watched video. The back button closes the screen at any time.
/// </summary>
public abstract class CupUnlockMenu : Menu
{
    /// <summary>The first video button has been pressed.</summary>
    public bool WatchVideoBtn1;
    /// <summary>The second video button has been pressed.</summary>
    public bool WatchVideoBtn2;

    private AdCallback? receiver;

    /// <summary>The rewarded-video placement named in this screen's log lines.</summary>
    protected abstract string VideoZone { get; }
    /// <summary>Marks the cup unlocked in the saved data.</summary>
    protected abstract void Unlock(StorageData data);

    public void WatchVideo1()
    {
        WatchVideoBtn1 = true;
        Watch();
    }

    public void WatchVideo2()
    {
        WatchVideoBtn2 = true;
        Watch();
    }

    /// <summary>Makes this screen the receiver of the events of the videos it asks for.</summary>
    public AdCallback RequestAd() => receiver ??= OnVideoEvent;

    /// <summary>The unlock step: hides each pressed button; with both pressed, unlocks the cup and closes.</summary>
    public void SeenVideo()
    {
        if (WatchVideoBtn1 && ImagesList.TryGetValue("BtnWatchVideo1", out var first))
            first.gameObject.SetActive(false);
        if (WatchVideoBtn2 && ImagesList.TryGetValue("BtnWatchVideo2", out var second))
            second.gameObject.SetActive(false);
        if (!WatchVideoBtn1 || !WatchVideoBtn2)
            return;
        var data = StorageData.MainStorageData!;
        Unlock(data);
        data.SaveMatchData();
        Close();
    }

    protected internal override Action EscapeAction => BtnBack;

    /// <summary>Closes the screen, leaving the cup as it is.</summary>
    public void BtnBack()
    {
        SoundGallery.PlaySound(ClickSound);
        Close();
    }

    private void Watch()
    {
        SoundGallery.PlaySound(ClickSound);
        AdControl.WatchRewardedVideo(RequestAd, SeenVideo);
    }

    private void OnVideoEvent(AdEvent adEvent, AdError? error)
    {
        Debug.Log($"Cup unlock video ({VideoZone}): {adEvent} {error}");
        // A video that pays after the screen was closed unlocks nothing.
        if (adEvent == AdEvent.Reward && this)
            SeenVideo();
    }
}
