/*
 * Checks the match screens (clock, sprint bar, camera sliders, pop-ups, start screen and
 * scoreboard) by playing a headless match and reading what the interface shows. A test makes its
 * own MatchHost, usually calls StartPlay to get past the fly-over, then sets fields on the game
 * directly rather than waiting for play to reach them. Such a change shows only once the host has
 * run a frame, so RunFrame or RunSeconds stands between the setting and the assertion. Tests of
 * the start screen leave StartPlay out, because that screen is open only during the fly-over.
 */
using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.Match;
using Golazo.UI;

namespace Golazo.Game.Tests.Interface;

public sealed class MatchScreensTests
{
    private static MatchUI Interface(MatchHost match) => match.Host.Find<MatchUI>()!;

    [Fact]
    public void The_clock_reads_00_00_at_kick_off_45_00_at_half_time_and_90_00_at_the_end()
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        Assert.Equal("00 : 00", Interface(match).MatchTime!.text);

        // MatchTime counts down from MatchLimitTime, so half time comes when it falls through half
        // the limit. A thousandth of a second above that mark, the next frame carries it across.
        game.MatchTime = game.MatchLimitTime * 0.5f + 0.001f;
        match.Host.RunFrame();
        Assert.Equal(GameStates.MatchHalf, game.GameState);
        Assert.Equal("45 : 00", new MatchClock().Text(game));

        // The second half needs the half-time break to pass and a kick before the clock can run
        // out.
        match.Host.RunSeconds(3f);
        match.Kick();
        // A goal for one team avoids a draw, which could open the extra-time offer instead of
        // ending the match.
        game.Team1.Score = 1;
        game.MatchTime = 0.001f;
        match.Host.RunFrame();
        Assert.Equal(GameStates.End, game.GameState);
        Assert.Equal("90 : 00", new MatchClock().Text(game));
    }

    [Fact]
    public void Added_time_counts_on_from_90_00_and_the_clock_never_runs_backwards()
    {
        // A one-minute knock-out match reaches added time within the twelve seconds this test
        // runs.
        using var match = new MatchHost(minutes: 1, matchType: 2, cupLevel: 4);
        var game = match.StartPlay();
        Interface(match).BtnTestTie();
        var shown = new List<float>();
        var firstAdded = -1f;
        // 60 * 12 frames is twelve seconds of play. The shown time is kept for every frame, so a
        // single backward step would be caught.
        for (var i = 0; i < 60 * 12; i++)
        {
            match.Host.RunFrame();
            shown.Add(MatchClock.ShownSeconds(game));
            if (game.RegularTimeOver && firstAdded < 0f)
                firstAdded = shown[^1];
        }

        // Twenty seconds of extra play move the clock 30 minutes, which is 90 shown seconds per
        // second or 1.5 per frame. A margin of 2 therefore leaves room for the one frame in which
        // regular time ended.
        Assert.InRange(firstAdded, MatchClock.ShownMatchSeconds, MatchClock.ShownMatchSeconds + 2f);
        Assert.True(shown[^1] > MatchClock.ShownMatchSeconds + 10f);
        // Zipping the list with itself shifted by one pairs each reading with the next. Equal
        // readings pass, since the clock may stand still.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"{pair.First} then {pair.Second}"));
    }

    [Fact]
    public void A_one_minute_knock_out_reads_its_clock_right_at_any_minute_and_allocates_nothing_for_it()
    {
        using var match = new MatchHost(minutes: 1, matchType: 2, cupLevel: 4);
        var game = match.StartPlay();
        // Setting the flag by hand puts the clock into added time without playing the match, so
        // ExtraTimePlayed alone decides the text below.
        game.RegularTimeOver = true;
        var clock = new MatchClock();
        // The first call is made before measuring, so one-time allocations are not counted against
        // the loop.
        clock.Text(game);

        // Two hundred extra times, each 20 seconds of play and 30 minutes of the clock, a frame in seven read.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60 * 60 * 67; frame += 7)
        {
            game.ExtraTimePlayed = frame / 60f;
            clock.Text(game);
        }
        // The difference is taken before the assertions, whose own allocations would otherwise be
        // counted on this thread.
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.Equal(0, bytes);
        // The clock shows 90 minutes plus 1.5 minutes per second of extra play: 100 seconds give
        // 90 + 150 = 240 : 00, and 59.99 give 179.985 minutes, cut down to 179 : 59 and not
        // rounded up. The large values check that minutes beyond three digits are still written in
        // full.
        foreach (var (extra, shown) in new[] { (59.99f, "179 : 59"), (100f, "240 : 00"), (4035f, "6142 : 30"), (982980f, "1474560 : 00") })
        {
            game.ExtraTimePlayed = extra;
            Assert.Equal(shown, clock.Text(game).ToString());
        }
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void A_tie_set_by_the_test_button_plays_20_more_seconds_in_a_knock_out_and_offers_extra_time_otherwise(int cupLevel, bool offered)
    {
        // Cup level 0 stands for a match outside the cup, so it gets match type 0. Level 1 is a
        // cup match that still offers extra time, which shows that the level decides and not the
        // match type alone.
        using var match = new MatchHost(matchType: cupLevel == 0 ? 0 : 2, cupLevel: cupLevel);
        var game = match.StartPlay();
        Interface(match).BtnTestTie();
        match.Host.RunFrames((int)(2.2f * 60f));

        Assert.Equal((2, 2), (game.Team1.Score, game.Team2.Score));
        Assert.Equal(offered, match.IsOpen("ExteraTimeMenu"));
        // The offer stops play, so the pause flag must agree with whether the menu is open.
        Assert.Equal(offered, game.Pause);
        // With no offer, play goes on from a fresh 20 seconds, of which at most half a second may
        // be gone by now.
        if (!offered)
            Assert.InRange(game.MatchTime, 19.5f, 20f);
    }

    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(1f, 1f)]
    public void The_sprint_bar_runs_from_a_red_fifth_to_a_full_green_bar(float power, float width)
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        // The whole team gets the same power, so the result holds whichever footballer is under
        // control after the frame.
        foreach (var footballer in game.Team1.Players)
            footballer.SprintPower = power;
        match.Host.RunFrame();
        var player = game.Team1.Players[game.Team1.InControlPlayer];

        var ui = Interface(match);
        var bar = ui.ImagesList["SprintPower"];
        var expected = power == 0f ? MatchUI.SprintSpent : MatchUI.SprintFull;
        // Zero power still leaves a bar 0.2 wide, so the bar does not vanish when the sprint is
        // spent.
        Assert.Equal(width, bar.transform.localScale.X, 2);
        Assert.Equal(expected.r, bar.color.r, 1);
        Assert.Equal(expected.g, bar.color.g, 1);
        Assert.Equal(player.PlayerName, ui.PlayerName!.text);
    }

    [Fact]
    public void The_camera_sliders_reach_40_and_70_and_come_back_where_they_were_left()
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        var camera = CameraControl.MainCameraControl!;
        game.PauseGame();
        match.Host.RunFrame();
        var pause = match.Host.Find<PauseMenu>()!;

        // The angle slider maps 0 to 40 degrees and 1 to 70. The distance slider at 0 gives a
        // distance of 40.
        pause.CameraAngleSlider!.value = 0f;
        Assert.Equal(40f, camera.CameraHeightAngle);
        pause.CameraAngleSlider.value = 1f;
        pause.CameraDistanceSlider!.value = 0f;
        Assert.Equal((70f, 40f), (camera.CameraHeightAngle, camera.CameraDistance));

        pause.BtnResume();
        match.Host.RunFrames(2);
        game.PauseGame();
        match.Host.RunFrame();
        var reopened = match.Host.Find<PauseMenu>()!;
        // Pausing again makes a new menu, so the slider positions checked next cannot simply be
        // left over in the old one.
        Assert.NotSame(pause, reopened);
        Assert.Equal((1f, 0f), (reopened.CameraAngleSlider!.value, reopened.CameraDistanceSlider!.value));
        // Frames still run and menus still open while the time scale is 0.
        Assert.Equal(0f, match.Host.TimeScale);
    }

    [Fact]
    public void The_half_time_pop_up_goes_by_itself_two_seconds_after_half_time()
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        game.MatchTime = game.MatchLimitTime * 0.5f + 0.001f;
        match.Host.RunFrame();
        Assert.True(match.IsOpen("PopUpUI_HalfTime"));

        // The half-time pop-up lasts as long as the goal pop-up, so the same constant serves.
        // Checking 0.1 seconds before and after that time pins the moment it closes.
        match.Host.RunSeconds(PopUpUI_Goal.ShowSeconds - 0.1f);
        Assert.True(match.IsOpen("PopUpUI_HalfTime"));
        match.Host.RunSeconds(0.2f);
        Assert.False(match.IsOpen("PopUpUI_HalfTime"));
    }

    [Fact]
    public void A_pop_up_is_made_once_and_each_showing_pops_in_again_for_its_whole_two_seconds()
    {
        using var match = new MatchHost();
        match.StartPlay();
        var menus = MenuControl.GeneralMenuControl!;
        var first = menus.ShowAgain("PopUpUI_Goal");
        match.Host.RunSeconds(PopUpUI_Goal.ShowSeconds + 0.1f);
        Assert.False(match.IsOpen("PopUpUI_Goal"));

        var second = menus.ShowAgain("PopUpUI_Goal");
        Assert.Same(first, second);
        var band = second.GetComponentInChildren<Golazo.Content.PopIn>()!;
        // No frame has run since ShowAgain, so the small scale shows that the showing itself
        // resets the growth.
        Assert.True(band.transform.localScale.X < 0.7f, "the band grows in again");
        match.Host.RunSeconds(1.5f);
        Assert.Equal(1f, band.transform.localScale.X, 3);

        // Shown again while still showing: two more seconds from now.
        Assert.Same(first, menus.ShowAgain("PopUpUI_Goal"));
        // This ends 1.5 + 1.9 = 3.4 seconds after the second showing. A timer that had not been
        // restarted would have closed the pop-up at 2.
        match.Host.RunSeconds(PopUpUI_Goal.ShowSeconds - 0.1f);
        Assert.True(match.IsOpen("PopUpUI_Goal"));
        match.Host.RunSeconds(0.2f);
        Assert.False(match.IsOpen("PopUpUI_Goal"));
    }

    [Fact]
    public void The_start_screen_closes_when_the_match_leaves_the_fly_over_another_way_and_leaves_the_state_alone()
    {
        using var match = new MatchHost();
        Assert.True(match.IsOpen("MatchStartMenu"));
        // The state is changed directly, without any touch on the start screen. The screen has to
        // notice the change on its next frame and must not push the match into ReadyToStart.
        match.Game.StartState(GameStates.Out);
        match.Host.RunFrame();

        Assert.False(match.IsOpen("MatchStartMenu"));
        Assert.Equal(GameStates.Out, match.Game.GameState);
    }

    [Theory]
    [InlineData(0, "EN")]
    [InlineData(1, "EN")]
    [InlineData(2, "FA")]
    public void The_start_screen_names_both_teams_of_the_match_in_the_current_language(int matchType, string language)
    {
        using var match = new MatchHost(matchType: matchType);
        Localization.SetLanguage(language);
        // The menu is shown again after the language is set, so its names are filled in under that
        // language.
        var menu = (MatchStartMenu)MenuControl.GeneralMenuControl!.ShowMenu("MatchStartMenu");
        match.Host.RunFrame();

        var names = menu.TeamNames;
        var game = match.Game;
        var expected = language == "FA"
            ? (game.Team1.MyTeamData!.FarsiName, game.Team2.MyTeamData!.FarsiName)
            : (game.Team1.MyTeamData!.Name, game.Team2.MyTeamData!.Name);
        Assert.Equal(expected, (names[0].text, names[1].text));
    }

    [Theory]
    [InlineData("EN", false)]
    [InlineData("FA", true)]
    public void In_Persian_the_scoreboard_and_the_pause_button_change_sides(string language, bool mirrored)
    {
        using var match = new MatchHost();
        // The language is set before play starts, so that the match screen opens under it.
        Localization.SetLanguage(language);
        match.StartPlay();
        match.Host.RunFrame();

        var board = match.Host.FindObject("Scoreboard")!.GetComponent<RectTransform>()!.screenRect;
        var pause = match.Host.FindObject("BtnPause")!.GetComponent<RectTransform>()!.screenRect;
        // 640 is the middle of a 1280-wide screen. In English the scoreboard starts in the left
        // half and the pause button in the right, and Persian swaps them.
        Assert.Equal(mirrored, board.x > 640f);
        Assert.Equal(mirrored, pause.x < 640f);
    }
}
