/*
 * Runs a headless match to the end of its time and checks the offer of extra time: what it shows,
 * and what declining, accepting, a rewarded video or a missing connection does to the match. Most
 * tests begin with Offer, which leaves the menu open and the time scale at 0. They answer through
 * the menu's methods or the keyboard, run at least a frame, then read the game state, clock and
 * time scale. On the touch platform a ScriptedAds service is installed before Yes, and the tests
 * fire its recorded callbacks by hand.
 */
using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.Match;
using Golazo.UI;

namespace Golazo.Game.Tests;

public sealed class ExteraTimeMenuTests
{
    /// <summary>
    /// One step of the match clock at sixty frames a second, used to run the time out and as the
    /// tolerance when it is read back.
    /// </summary>
    private const float Frame = 1f / 60f;

    // Plays the match to the end of its time at this score, where the offer opens.
    private static ExteraTimeMenu Offer(MatchHost match, int goals, int against)
    {
        var game = match.StartPlay();
        match.Host.RunSeconds(2f);
        (game.SecondHalf, game.Team1.Score, game.Team2.Score) = (true, goals, against);
        // Half a frame is left, about 0.008 s against a step of 0.017 s, so the first frame in
        // play uses it up.
        game.MatchTime = 0.5f * Frame;
        match.Kick(); // whatever play has come to, the ball is in play when time runs out
        match.Host.RunFrames(2);
        // Checked here so that each test using the helper is known to start from a stopped match.
        Assert.Equal(0f, match.Host.TimeScale);
        return match.Host.Find<ExteraTimeMenu>()!;
    }

    [Fact]
    public void The_offer_shows_both_flags_and_the_score_as_it_stands()
    {
        using var match = new MatchHost();
        // The scores differ, so showing them in the wrong order would fail.
        var offer = Offer(match, 1, 3);
        var game = match.Game;

        Assert.Equal(["1", "3"], offer.TeamScores.Select(t => t.text));
        Assert.Same(game.Team1.MyTeamData!.FlagImage, offer.ImagesList["TeamLogo1"].sprite);
        Assert.Same(game.Team2.MyTeamData!.FlagImage, offer.ImagesList["TeamLogo2"].sprite);
        // If both teams had the same flag, the two checks above could not notice swapped logos.
        Assert.NotSame(offer.ImagesList["TeamLogo1"].sprite, offer.ImagesList["TeamLogo2"].sprite);
    }

    [Fact]
    public void A_drawn_friendly_declined_ends_as_a_draw()
    {
        using var match = new MatchHost();
        var offer = Offer(match, 1, 1);

        offer.No();
        match.Host.RunFrame();

        Assert.Equal(GameStates.End, match.Game.GameState);
        Assert.False(match.IsOpen("ExteraTimeMenu"));
        // Declining must also undo the stop that the offer made, or the end screen would run at
        // time scale 0.
        Assert.Equal((1f, false), (match.Host.TimeScale, match.Game.Pause));
        var result = match.Host.Find<MatchEndMenu>()!;
        Assert.Equal("+30", result.CoinRewardText!.text);
        Assert.Equal(Localization.GetText("Draw"), result.ResultText!.text);
    }

    /// <summary>
    /// At 1-1 both answers close the offer and lift the pause; the state tells them apart, End for
    /// no and Play for yes.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, GameStates.End)]
    [InlineData(Key.Return, GameStates.Play)]
    public void The_offer_is_answered_from_the_keyboard_escape_no_and_return_yes(Key key, GameStates then)
    {
        using var match = new MatchHost();
        Offer(match, 1, 1);

        match.Host.Input.Press(key);
        match.Host.RunFrames(2);

        Assert.False(match.IsOpen("ExteraTimeMenu"));
        Assert.Equal(then, match.Game.GameState);
        Assert.False(match.Game.Pause);
    }

    [Fact]
    public void A_match_the_player_only_watches_is_offered_no_extra_time_and_ends()
    {
        using var match = new MatchHost();
        // Offer is not used below because it asserts a stopped match and returns the open menu,
        // and neither is expected when the match is only watched.
        MatchRules.Current.OnlyWatched = true;
        var game = match.StartPlay();
        match.Host.RunSeconds(2f);
        (game.SecondHalf, game.Team1.Score, game.Team2.Score) = (true, 0, 1);
        game.MatchTime = 0.5f * Frame;
        match.Kick();
        match.Host.RunFrames(3);

        Assert.Equal(GameStates.End, game.GameState);
        Assert.False(match.IsOpen("ExteraTimeMenu"));
        Assert.Equal(1f, match.Host.TimeScale);
        Assert.Equal(0, match.Host.Find<MatchEndMenu>()!.rewardCoin);
    }

    [Fact]
    public void Extra_time_is_thirty_seconds_whatever_the_match_length_and_the_offer_comes_back_after_it()
    {
        // Three minutes is far from thirty seconds, so a clock restarted at the match length would
        // be caught.
        using var match = new MatchHost(minutes: 3);
        var offer = Offer(match, 0, 5);

        offer.Yes(); // off the touch platform the video is skipped
        match.Host.RunFrame();

        var game = match.Game;
        // Nobody presses a key here: the computer plays the human's team too, so its restarts are taken.
        game.Team1.ControlType = ControlTypes.AI;
        game.Team1.SetControlForPlayer(game.Team1.Players[0]);
        var start = match.Host.GameTime;
        Assert.False(match.IsOpen("ExteraTimeMenu"));
        Assert.Equal((1f, false, GameStates.Play), (match.Host.TimeScale, game.Pause, game.GameState));
        // One frame has already run since Yes, so the clock reads about 30 - 1/60 = 29.98.
        Assert.InRange(game.MatchTime, 29.9f, 30f);
        // The clock runs only in play, so the thirty seconds may take longer than that with the ball out.
        Assert.True(match.Host.RunUntil(() => match.IsOpen("ExteraTimeMenu"), 120 * 60));
        // The start time was taken after the first frame of extra time, hence the one frame of
        // allowance. The wait above gives up after 7200 frames, two minutes at sixty a second.
        Assert.True(match.Host.GameTime - start >= 30f - Frame);
        Assert.Equal(0f, match.Host.TimeScale);
    }

    /// <summary>
    /// The three ways a request for a video can go: watched to the reward, closed before it, or no
    /// video there to show.
    /// </summary>
    public enum Video { Rewarded, ClosedEarly, NoneLoaded }

    [Theory]
    [InlineData(Video.Rewarded)]
    [InlineData(Video.ClosedEarly)]
    [InlineData(Video.NoneLoaded)]
    public void On_the_touch_platform_only_a_watched_video_gives_the_extra_time(Video video)
    {
        using var match = new MatchHost(platform: PlatformKind.Touch);
        var ads = new ScriptedAds { VideoLoaded = video != Video.NoneLoaded };
        match.Host.Runtime.SetService<IAdService>(ads);
        var offer = Offer(match, 2, 2);

        offer.Yes();
        // With no video loaded nothing is recorded in Shown, and Single would throw.
        if (video != Video.NoneLoaded)
        {
            ads.Shown.Single()(AdEvent.Opened, null);
            // Shown holds the callback handed over with the video, so calling it plays the part of
            // the ad service. Opened comes first, then the event that decides the outcome.
            ads.Shown.Single()(video == Video.Rewarded ? AdEvent.Reward : AdEvent.Closed, null);
        }
        match.Host.RunFrame();

        var granted = video == Video.Rewarded;
        Assert.Equal(video == Video.NoneLoaded ? 0 : 1, ads.Shown.Count);
        Assert.Equal(!granted, match.IsOpen("ExteraTimeMenu"));
        Assert.Equal(granted ? 1f : 0f, match.Host.TimeScale);
        // A grant leaves 30 s less the one frame just run, about 29.983. Without one the clock
        // stays at 0, since the match is still stopped.
        Assert.Equal(granted ? 30f - Frame : 0f, match.Game.MatchTime, 3);
    }

    [Fact]
    public void Offline_on_the_touch_platform_the_notice_opens_over_the_offer_and_the_match_stays_paused()
    {
        using var match = new MatchHost(platform: PlatformKind.Touch);
        var ads = new ScriptedAds();
        match.Host.Runtime.SetService<IAdService>(ads);
        match.Host.Runtime.Service<PlatformState>().Offline = true;
        var offer = Offer(match, 0, 0);

        offer.Yes();
        match.Host.RunFrame();

        Assert.Empty(ads.Shown);
        Assert.True(match.IsOpen("NoInternetConnectionMenu"));
        // The offer must stay open under the notice, so that the player can still answer it once
        // the notice is gone.
        Assert.True(match.IsOpen("ExteraTimeMenu"));
        Assert.Equal(0f, match.Host.TimeScale);
    }

    [Fact]
    public void A_reward_that_comes_after_the_match_was_ended_gives_nothing()
    {
        using var match = new MatchHost(platform: PlatformKind.Touch);
        var ads = new ScriptedAds();
        match.Host.Runtime.SetService<IAdService>(ads);
        var offer = Offer(match, 0, 0);
        offer.Yes();
        // The video asked for by Yes has not reported back yet, so its callback is still held when
        // No ends the match.
        offer.No();

        ads.Shown.Single()(AdEvent.Reward, null);
        match.Host.RunFrame();

        Assert.Equal(GameStates.End, match.Game.GameState);
        // Had the late reward been honoured, the clock would stand near 30 and play would have
        // resumed.
        Assert.Equal(0f, match.Game.MatchTime);
    }
}
