/*
 * Checks what happens between the end of a match and the next scene: the coins paid, the names,
 * flags and headline shown, and where continuing leads after a friendly, a cup match or a match
 * only watched. Each test starts a SavedGame, changes its StorageData, and lets PlayToTheEnd save
 * that data, force the score and return the result screen. Where the stored state matters,
 * QuitAndStartAgain reloads it from disk. That call replaces the host, so the screen and the
 * active scene are checked before it.
 */
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.UI;

namespace Golazo.Game.Tests.Data;

public sealed class MatchEndTests
{
    /// <summary>
    /// The rows fit a base of 50 for a win, 20 for a draw and 10 for a defeat, plus 10 for each
    /// goal scored: 3-1 gives 50 + 30 = 80 and 2-4 gives 10 + 20 = 30. Goals conceded take nothing
    /// off, as 0-5 still pays 10.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 80)]
    [InlineData(0, 0, 20)]
    [InlineData(2, 4, 30)]
    [InlineData(0, 5, 10)]
    public void The_result_screen_pays_the_match_and_its_goals_and_saves_the_coins_at_once(int goals, int against, int coins)
    {
        using var game = new SavedGame();
        var data = game.Start();
        data.NewCoin = 100;
        var screen = game.PlayToTheEnd(data, goals, against);

        Assert.Equal(coins, screen.rewardCoin);
        Assert.Equal("+" + coins, screen.CoinRewardText!.text);
        Assert.Equal([goals.ToString(), against.ToString()], screen.TeamScores.Select(t => t.text));
        // Next has not been called, so the coins must have reached the disk when the screen
        // opened; after 3-1 the reload reads 100 + 80 = 180.
        Assert.Equal(100 + coins, game.QuitAndStartAgain().NewCoin);
    }

    [Fact]
    public void The_result_screen_shows_both_flags_and_names_in_the_current_language()
    {
        using var game = new SavedGame();
        var data = game.Start();
        (data.Team1ID, data.Team2ID) = (3, 5);
        Localization.SetLanguage("FA");
        var screen = game.PlayToTheEnd(data, 1, 0);

        // Team ids are indices into this list. The two ids differ, so a screen that swapped the
        // sides would fail.
        var teams = GlobalContent.MainGlobalContent!.Teams;
        Assert.Same(teams[3].FlagImage, screen.ImagesList["TeamLogo1"].sprite);
        Assert.Same(teams[5].FlagImage, screen.ImagesList["TeamLogo2"].sprite);
        Assert.Equal([teams[3].FarsiName, teams[5].FarsiName], screen.TeamNames.Select(t => t.text));
        Assert.Equal(Localization.GetText("Win"), screen.ResultText!.text);
    }

    [Theory]
    [InlineData("EN", false)]
    [InlineData("FA", true)]
    public void Continue_sits_on_the_side_the_language_reads_towards_as_on_the_other_screens(string language, bool continueOnTheLeft)
    {
        using var game = new SavedGame();
        var data = game.Start();
        Localization.SetLanguage(language);
        game.PlayToTheEnd(data, 1, 0);
        game.Host.RunFrames(2);

        float X(string name) => game.Host.FindObject(name)!.GetComponent<RectTransform>()!.screenRect.x;
        // A smaller x lies further left, so Continue comes before the statistics button in Farsi
        // and not before it in English.
        Assert.Equal(continueOnTheLeft, X("BtnNext") < X("BtnStats"));
    }

    [Fact]
    public void A_friendly_goes_back_to_the_main_menu_with_no_cup_match_pending()
    {
        using var game = new SavedGame();
        var data = game.Start();
        // A flag left over from an earlier cup match. PlayToTheEnd writes it to disk with the
        // rest, so the match end has to clear it there, not just in memory.
        data.PlayedCupMatch = true;
        var screen = game.PlayToTheEnd(data, 1, 1);

        Assert.Equal(CupOutcome.None, screen.Outcome);
        screen.Next();
        game.Host.RunFrame();

        Assert.Equal(MatchEndMenu.MainMenuScene, SceneManager.activeSceneName);
        Assert.False(game.QuitAndStartAgain().PlayedCupMatch);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Return_or_a_pads_A_goes_on_as_continue_does_but_not_through_the_statistics_laid_over_it(bool pad)
    {
        using var game = new SavedGame();
        var data = game.Start();
        game.PlayToTheEnd(data, 2, 1);
        game.Host.Pad.Connected = pad;
        // One press on the device under test, followed by two frames in which the menu can react
        // and a scene change can take effect.
        void Press()
        {
            if (pad)
                game.Host.Pad.Tap(PadButton.FaceDown);
            else
                game.Host.Input.Press(Key.Return);
            game.Host.RunFrames(2);
        }

        // The same press is tried twice: with the statistics open it must leave the scene alone,
        // and once they are closed it must lead to the main menu. The first half alone would also
        // pass if the key did nothing.
        var statistics = MenuControl.GeneralMenuControl!.ShowMenu("MatchStatsMenu");
        game.Host.RunFrame();
        Press();
        Assert.NotEqual(MatchEndMenu.MainMenuScene, SceneManager.activeSceneName);
        statistics.Close();
        game.Host.RunFrame();
        Press();
        Assert.Equal(MatchEndMenu.MainMenuScene, SceneManager.activeSceneName);
    }

    [Fact]
    public void Losing_the_third_group_match_with_two_points_shows_the_notice_in_the_match_scene()
    {
        using var game = new SavedGame();
        // Level 2 is the third group match. A defeat adds no point, so the player stays on 2,
        // which is not enough to go on.
        var data = WorldCup(game, player: 9, level: 2, points: 2);
        var screen = game.PlayToTheEnd(data, 0, 1);

        Assert.Equal(CupOutcome.Eliminated, screen.Outcome);
        screen.Next();
        game.Host.RunFrame();

        // Next opens the notice in place of the result screen without loading a scene, so the
        // court is still the active one.
        Assert.Equal("Court1", SceneManager.activeSceneName);
        Assert.NotNull(game.Host.FindObject("CupEliminateMenu"));
        Assert.Null(game.Host.FindObject("MatchEndMenu"));
        var saved = game.QuitAndStartAgain();
        // The cup run ended with the result: level 3 was reached with too few points.
        Assert.Equal((2, 0, false, false), (saved.WorldCupPlayerTeamScore, saved.WorldCupLevel, saved.HaveSavedWorldCup, saved.PlayedCupMatch));
    }

    [Fact]
    public void Drawing_the_third_group_match_with_two_points_builds_the_last_16_and_reopens_the_table()
    {
        using var game = new SavedGame();
        // A draw adds one point, 2 + 1 = 3, and that is enough here: the level moves from 2 to 3
        // and the cup stays in progress.
        var data = WorldCup(game, player: 9, level: 2, points: 2);
        var screen = game.PlayToTheEnd(data, 2, 2);

        Assert.Equal(CupOutcome.Continues, screen.Outcome);
        screen.Next();
        game.Host.RunFrame();

        Assert.Equal(MatchEndMenu.MainMenuScene, SceneManager.activeSceneName);
        var saved = game.QuitAndStartAgain();
        Assert.Equal((3, 3, true, true), (saved.WorldCupPlayerTeamScore, saved.WorldCupLevel, saved.HaveSavedWorldCup, saved.PlayedCupMatch));
        Assert.Equal(9, saved.WorldCupTeams1[2]); // A3
        Assert.True(saved.CalculateNextWorldMatch());
        // With four teams to a group, id / 4 + 1 is the group number. Player 9 is in group 3, and
        // an opponent from group 4 has an id from 12 to 15.
        Assert.Equal(4, saved.WorldCupMatchTeamID2 / 4 + 1); // B4
    }

    [Fact]
    public void Winning_the_continental_final_names_the_winner_and_goes_to_the_celebration()
    {
        using var game = new SavedGame();
        var data = game.Start();
        (data.MatchType, data.VeloraCupPlayerTeamID, data.VeloraCupLevel, data.HaveSavedVeloraCup) = (1, 13, 6, true);
        // The last list holds the two finalists. It has to be filled before the next match is
        // calculated, since level 6 is the final.
        data.VeloraCupTeams4 = [13, 2];
        data.CalculateNextVeloraMatch();
        var screen = game.PlayToTheEnd(data, 2, 0);

        Assert.Equal(CupOutcome.Won, screen.Outcome);
        screen.Next();
        game.Host.RunFrame();

        Assert.Equal(MatchEndMenu.CelebrationScene, SceneManager.activeSceneName);
        // The winner's id is on disk as soon as the celebration scene is active, so quitting there
        // does not lose it.
        Assert.Equal(13, game.QuitAndStartAgain().WinCupTeam);
    }

    [Theory]
    [InlineData("EN", 2, 1, "Winner: {0}")]
    [InlineData("EN", 0, 3, "Winner: {0}")]
    [InlineData("EN", 1, 1, "Draw")]
    [InlineData("FA", 0, 3, "{0} :ﻩﺪﻧﺮﺑ")]
    public void A_match_the_player_only_watched_names_the_result_and_pays_and_moves_nothing(string language, int goals, int against, string headline)
    {
        using var game = new SavedGame();
        var data = game.Start();
        data.NewCoin = 100;
        (data.MatchType, data.WorldCupPlayerTeamID, data.WorldCupLevel, data.WorldCupPlayerTeamScore, data.HaveSavedWorldCup) = (2, 0, 1, 3, true);
        // A world cup after one group match, with 3 points. These values are the ones that the
        // reload at the end must find unchanged.
        Assert.True(data.CalculateNextWorldMatch());
        Localization.SetLanguage(language);
        MatchRules.Current.ComputerPlaysBoth = MatchRules.Current.OnlyWatched = true;
        var screen = game.PlayToTheEnd(data, goals, against);

        // For a draw the index picks the second team, but that headline has no placeholder, so
        // string.Format ignores the name.
        Assert.Equal(string.Format(headline, screen.TeamNames[goals > against ? 0 : 1].text), screen.ResultText!.text);
        Assert.Equal(0, screen.rewardCoin);
        Assert.False(screen.CoinStrip!.activeSelf);
        Assert.Equal(CupOutcome.None, screen.Outcome);
        screen.Next();
        game.Host.RunFrame();
        Assert.Equal(MatchEndMenu.MainMenuScene, SceneManager.activeSceneName);
        var saved = game.QuitAndStartAgain();
        // Coins, level and points are as before and the cup can still be continued, but no played
        // cup match is pending, so the tie remains to be played.
        Assert.Equal((100, 1, 3, true, false), (saved.NewCoin, saved.WorldCupLevel, saved.WorldCupPlayerTeamScore, saved.HaveSavedWorldCup, saved.PlayedCupMatch));
    }

    /// <summary>
    /// Puts the player's team into a world cup at the given level and points. The assertion stops
    /// the test here if no next match can be found for that state, rather than letting it fail
    /// later on the result screen.
    /// </summary>
    private static StorageData WorldCup(SavedGame game, int player, int level, int points)
    {
        var data = game.Start();
        (data.MatchType, data.WorldCupPlayerTeamID, data.WorldCupLevel, data.WorldCupPlayerTeamScore) = (2, player, level, points);
        data.HaveSavedWorldCup = true;
        Assert.True(data.CalculateNextWorldMatch());
        return data;
    }
}
