/*
 * Tests the match options screen: length, difficulty, ball, floor and court, its title and teams,
 * and where Back and Next lead. Choices are made through the button methods, and the outcome is
 * read from the menu, from the last sound played or from the data loaded by a new start. Item
 * indexes count from 0 while button names count from 1, so ball 3 sits behind BtnBall4. A locked
 * item is not chosen by its button, which opens the unlock screen instead, but the ball carousel
 * can still stop on one.
 */
using Golazo.Engine;
using Golazo.Players;
using Golazo.Setup;

namespace Golazo.Game.Tests.Setup;

public sealed class MatchOptionsTests
{
    private const string Options = "MatchOptionsMenu";

    /// <summary>
    /// The sign of presses gives the direction and its size the number of clicks: from 3, two
    /// clicks on Next give 5. At either end a click changes nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 10, "10Minutes")] // the longest stays
    [InlineData(3, -1, 3, "3Minutes")]   // the shortest stays
    [InlineData(3, 2, 5, "5Minutes")]
    public void The_match_length_keeps_between_3_and_10_minutes(int start, int presses, int expected, string shown)
    {
        using var game = new SetupGame();
        var menu = game.Open<MatchOptionMenu>(Options);
        menu.TimeCount = start;
        for (var i = 0; i < Math.Abs(presses); i++)
        {
            if (presses > 0)
                menu.BtnTimeNext();
            else
                menu.BtnTimeBack();
        }
        Assert.Equal(expected, menu.TimeCount);
        Assert.Equal(shown, menu.TimeCountText!.text);
        // The click is heard even when the length is already at its limit.
        Assert.Equal("Button1", game.Host.Played[^1]);
    }

    // The chooser goes round the levels both ways, shows the level's name and keeps it on the disk at once, as
    // the settings page's row: the next start of the game, and the next match, play at it.
    [Theory]
    [InlineData(0, 1, Difficulty.Hard, "Hard")]
    [InlineData(0, 2, Difficulty.Easy, "Easy")] // round past the last
    [InlineData(0, -1, Difficulty.Easy, "Easy")]
    [InlineData(-1, -1, Difficulty.Hard, "Hard")] // round past the first
    public void The_difficulty_chooser_goes_round_the_levels_and_keeps_the_choice_at_once(int saved, int presses, Difficulty expected, string shown)
    {
        using var game = new SetupGame(() => SavedStore.SetInt("Difficulty", saved));
        var menu = game.Open<MatchOptionMenu>(Options);
        for (var i = 0; i < Math.Abs(presses); i++)
        {
            if (presses > 0)
                menu.BtnDifficultyNext();
            else
                menu.BtnDifficultyBack();
        }

        Assert.Equal(shown, menu.DifficultyText!.text);
        Assert.Equal("Button1", game.Host.Played[^1]);
        Assert.Equal(expected, game.QuitAndStartAgain().Difficulty);
    }

    [Fact]
    public void The_ball_carousel_stops_at_both_ends()
    {
        using var game = new SetupGame();
        var menu = game.Open<MatchOptionMenu>(Options);
        // The carousel starts on ball 0 and, unlike the difficulty chooser, does not wrap at
        // either end.
        menu.BtnBallBack();
        Assert.Equal(0, menu.BallNum);
        var last = game.Content.Balls.Length - 1;
        menu.BallNum = last;
        menu.BtnBallNext();
        Assert.Equal(last, menu.BallNum);
    }

    [Fact]
    public void A_locked_ball_opens_its_unlock_screen_with_its_price_and_picture_and_stays_unchosen()
    {
        using var game = new SetupGame();
        var menu = game.Open<MatchOptionMenu>(Options);
        menu.BtnBall(3);
        game.Host.RunFrame();

        var unlock = game.Live<PurchaseMenu>()!;
        Assert.Equal("Ball3", unlock.PurchaseItemName);
        Assert.Equal(game.Content.Balls[3].PriceInCoin, unlock.ItemPrice);
        Assert.Same(game.Content.Balls[3].Icon, unlock.ItemImage);
        // The unlock screen keeps the menu that opened it, so it can deal with that menu once the
        // item is bought.
        Assert.Same(menu, unlock.OwnerMenu);
        // The chosen ball is still the first one: asking for a locked ball does not select it.
        Assert.Equal(0, menu.BallNum);
        Assert.True(game.IsOpen(Options), "the options should stay open under the unlock screen");
    }

    [Fact]
    public void Every_locked_ball_floor_and_court_wears_a_lock_badge_with_its_price()
    {
        // Unlocks the third ball beforehand, so the list also shows that a badge goes once its
        // item is enabled.
        using var game = new SetupGame(() => SavedStore.SetInt("BallsEnable2", 1));
        var menu = game.Open<MatchOptionMenu>(Options);
        // Gives null when the button has no LockImage child, which is how an unlocked item looks.
        // The court buttons have a space in their names, and a name must match exactly to be
        // found.
        string? Badge(string button) => menu.ImagesList[button].transform.Find("LockImage")?.gameObject.GetComponentInChildren<Text>()?.text;

        Assert.Equal([null, null, null, "500", "800", "1,000", "1,200"], Enumerable.Range(1, 7).Select(n => Badge($"BtnBall{n}")));
        Assert.Equal([null, null, "400"], Enumerable.Range(1, 3).Select(n => Badge($"BtnFloor{n}")));
        Assert.Equal([null, null, "1,500"], Enumerable.Range(1, 3).Select(n => Badge($"Btn Court{n}")));
    }

    [Fact]
    public void Next_saves_the_shown_minutes_no_score_limit_and_the_choices_then_opens_the_line_up()
    {
        using var game = new SetupGame();
        var menu = game.Open<MatchOptionMenu>(Options);
        menu.BtnTimeNext();
        menu.BtnBall(1);
        menu.BtnFloor(1);
        menu.BtnCourt(1);
        menu.BtnNext();
        game.Host.RunFrame();

        Assert.True(game.IsOpen("ManagementMenu"));
        Assert.False(game.IsOpen(Options));
        var saved = game.QuitAndStartAgain();
        // One click on Next takes the starting 3 minutes to 4. A top score of 0 means the match
        // has no score limit.
        Assert.Equal((4, 0), (saved.MatchMaxTime, saved.MatchMaxScore));
        Assert.Equal((1, 1, 1), (saved.BallID, saved.FloorID, saved.CourtID));
        // The scene name counts from 1, so court index 1 is saved as Court2.
        Assert.Equal("Court2", SavedStore.GetString("MatchSceneName", ""));
    }

    [Fact]
    public void A_locked_ball_in_the_carousel_only_bounces_next()
    {
        using var game = new SetupGame();
        var menu = game.Open<MatchOptionMenu>(Options);
        // Three steps from ball 0 reach index 3, the first locked ball.
        for (var i = 0; i < 3; i++)
            menu.BtnBallNext();
        menu.BtnNext();
        game.Host.RunFrame();

        // Next answers with the bounce sound and keeps the player on the options, so a match
        // cannot be set up with a locked ball.
        Assert.Equal("BallBounce1", game.Host.Played[^1]);
        Assert.True(game.IsOpen(Options));
        Assert.False(game.IsOpen("ManagementMenu"));
    }

    /// <summary>
    /// Type 0 is a friendly, 1 the continental cup and 2 the world cup, and each goes back to its
    /// own screen.
    /// </summary>
    [Theory]
    [InlineData(0, "TeamMenu")]
    [InlineData(1, "VeloraCupGraphMenu")]
    [InlineData(2, "CupGraphMenu")]
    public void Back_returns_to_where_the_match_was_chosen(int matchType, string screen)
    {
        using var game = new SetupGame(() => SavedStore.SetInt("MatchType", matchType));
        game.Open<MatchOptionMenu>(Options).BtnBack();
        game.Host.RunFrame();
        Assert.True(game.IsOpen(screen));
        Assert.False(game.IsOpen(Options));
    }

    [Theory]
    [InlineData(0, "EN", "Friendly Match")]
    [InlineData(1, "EN", "Veloran Cup 2019")]
    [InlineData(2, "EN", "World Cup 2018")]
    [InlineData(2, "FA", "2018 ﯽﻧﺎﻬﺟ ﻡﺎﺟ")]
    public void The_title_and_both_teams_follow_the_match_type(int matchType, string language, string title)
    {
        // Each match type has its own pair of saved team numbers. All six differ, so reading the
        // wrong pair would show the wrong flags.
        using var game = new SetupGame(() =>
        {
            SavedStore.SetInt("MatchType", matchType);
            SavedStore.SetInt("MatchTeamID1", 3);
            SavedStore.SetInt("MatchTeamID2", 4);
            SavedStore.SetInt("VeloraCupMatchTeamID1", 5);
            SavedStore.SetInt("VeloraCupMatchTeamID2", 6);
            SavedStore.SetInt("WorldCupMatchTeamID1", 7);
            SavedStore.SetInt("WorldCupMatchTeamID2", 8);
        });
        Localization.SetLanguage(language);
        var menu = game.Open<MatchOptionMenu>(Options);
        // Only the continental cup has its own team table; the friendly and the world cup share
        // Teams and differ in the numbers used.
        var (teams, a, b) = matchType switch
        {
            1 => (game.Content.VeloranCupTeams, 5, 6),
            2 => (game.Content.Teams, 7, 8),
            _ => (game.Content.Teams, 3, 4),
        };
        Assert.Equal(title, menu.Title!.text);
        Assert.Same(teams[a].FlagImage, menu.ImagesList["TeamLogo1"].sprite);
        Assert.Same(teams[b].FlagImage, menu.ImagesList["TeamLogo2"].sprite);
        Assert.Equal(language == "FA" ? teams[b].FarsiName : teams[b].Name, menu.TeamNames[1].text);
    }
}
