using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Services;

namespace Golazo.UI;

/// <summary>
/// The offer of extra time, made with the match paused when regular time runs out and the human team is not
/// ahead: a rewarded video (skipped off the touch platform) gives 30 more seconds, or the match ends. A match the
/// player only watches ends at once.
/// </summary>
public sealed class ExteraTimeMenu : Menu
{
    public const float ExtraSeconds = 30f;

    /// <summary>Nothing reads it.</summary>
    public static bool available;

    // The rewarded-video placement of this offer; the house service has a single placement.
    private const string Video_ZONE_ID = "ExtraTime";

    /// <summary>Goals of Team1 and Team2 as they stand.</summary>
    public Text[] TeamScores = [];

    private AdCallback? receiver;
    private bool answered;

    protected internal override void Start()
    {
        var game = GameControl.GeneralGameControl!;
        MatchScreens.ShowFlags(this, game.Team1.MyTeamData, game.Team2.MyTeamData);
        MatchScreens.ShowScores(TeamScores, game);
        RequestAd();
        // Nobody plays for the human's team in a match the player only watches, so nobody is there to answer.
        if (MatchRules.Current.OnlyWatched)
            No();
    }

    // Without a mouse: Return or a pad's A says yes, Escape or a pad's B no.
    protected internal override Action EscapeAction => No;

    protected internal override void Update()
    {
        if (ConfirmKey.PressedFor(this))
            Yes();
    }

    /// <summary>Makes this screen the receiver of the events of the videos it asks for.</summary>
    public AdCallback RequestAd() => receiver ??= OnVideoEvent;

    /// <summary>Does nothing: <see cref="Yes"/> shows the video.</summary>
    public void ShowAd()
    {
    }

    /// <summary>Yes: 30 more seconds, through a rewarded video on the touch platform when the internet is there.</summary>
    public void Yes()
    {
        if (answered)
            return;
        AdControl.WatchRewardedVideo(RequestAd, SeenVideo);
    }

    /// <summary>Grants the extra time: the match goes on for 30 seconds and the offer closes.</summary>
    public void SeenVideo()
    {
        if (answered)
            return;
        answered = true;
        var game = GameControl.GeneralGameControl!;
        game.ResumeGame();
        game.MatchTime = ExtraSeconds;
        Close();
    }

    /// <summary>No: the match ends with the score as it stands.</summary>
    public void No()
    {
        if (answered)
            return;
        answered = true;
        var game = GameControl.GeneralGameControl!;
        game.ResumeGame();
        game.StartState(GameStates.End);
        Close();
    }

    private void OnVideoEvent(AdEvent adEvent, AdError? error)
    {
        Debug.Log($"Extra time video ({Video_ZONE_ID}): {adEvent} {error}");
        switch (adEvent)
        {
            case AdEvent.Opened:
                Debug.Log("Extra time video shown");
                break;
            case AdEvent.Closed:
                Debug.Log("Extra time video closed");
                break;
            case AdEvent.Reward:
                Debug.Log("Extra time video watched: 30 more seconds");
                SeenVideo();
                break;
            case AdEvent.Error:
                Debug.Log($"Extra time video failed: {error}");
                break;
        }
    }
}
