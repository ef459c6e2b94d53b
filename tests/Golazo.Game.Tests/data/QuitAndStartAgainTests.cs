/*
 * Checks that a cup result is complete on disk the moment the result screen opens, and that going
 * on to the notice or the celebration adds nothing to it. WorldCupAt prepares a knock-out tie,
 * PlayToTheEnd decides it, and the test quits either there or one screen later. The same expected
 * values apply at both points, so a payment or a reset done too late, or done twice, shows up as a
 * difference.
 */
using Golazo.Data;
using Golazo.Engine;
using Golazo.UI;

namespace Golazo.Game.Tests.Data;

/// <summary>Quitting at any moment after a cup match neither loses its result nor lets it be played again.</summary>
public sealed class QuitAndStartAgainTests
{
    private const int Player = 13;
    private const int Coins = 500;

    /// <summary>
    /// The screen that is open when the game is quit; each later one is reached by calling Next on
    /// the result screen.
    /// </summary>
    public enum QuitAt { ResultScreen, EliminationNotice, Celebration }

    [Theory]
    [InlineData(0, 1, QuitAt.ResultScreen)]
    [InlineData(0, 2, QuitAt.EliminationNotice)]
    public void A_lost_knock_out_tie_ends_the_cup_with_its_coins_wherever_the_game_is_quit(int goals, int against, QuitAt quitAt)
    {
        using var game = new SavedGame();
        var screen = game.PlayToTheEnd(WorldCupAt(game, level: 4), goals, against);
        if (quitAt == QuitAt.EliminationNotice)
        {
            screen.Next();
            game.Host.RunFrame();
            Assert.NotNull(game.Host.FindObject("CupEliminateMenu"));
        }

        var saved = game.QuitAndStartAgain();

        // The loser is paid for the match too, and the cup is closed by the same save: level 0 and
        // no cup in progress.
        Assert.Equal(Coins + StorageData.MatchCoins(goals, against), saved.NewCoin);
        Assert.Equal((2, 0), (saved.MatchType, saved.WorldCupLevel));
        Assert.False(saved.HaveSavedWorldCup, "the cup is still in progress");
        Assert.False(saved.PlayedCupMatch, "the next start would open the table of a finished cup");
    }

    [Fact]
    public void A_won_tie_is_saved_with_its_coins_before_the_player_presses_continue()
    {
        using var game = new SavedGame();
        game.PlayToTheEnd(WorldCupAt(game, level: 4), 3, 0);

        var saved = game.QuitAndStartAgain();

        // A 3-0 win pays 50 + 30 = 80. The tie at level 4 leads to level 5, whose teams are in the
        // third list, so the player must appear there.
        Assert.Equal(Coins + 80, saved.NewCoin);
        Assert.Equal(5, saved.WorldCupLevel);
        Assert.True(saved.HaveSavedWorldCup && saved.PlayedCupMatch);
        Assert.Contains(Player, saved.WorldCupTeams3);
        Assert.True(saved.CalculateNextWorldMatch());
    }

    [Theory]
    [InlineData(QuitAt.ResultScreen)]
    [InlineData(QuitAt.Celebration)]
    public void A_won_final_is_finished_before_the_celebration_and_pays_its_bonus_once(QuitAt quitAt)
    {
        using var game = new SavedGame();
        var screen = game.PlayToTheEnd(WorldCupAt(game, level: 6), 2, 1);
        if (quitAt == QuitAt.Celebration)
        {
            screen.Next();
            game.Host.RunFrames(3);
            Assert.Equal(MatchEndMenu.CelebrationScene, SceneManager.activeSceneName);
            Assert.NotNull(game.Host.FindObject("CupRewardMenu"));
        }

        var saved = game.QuitAndStartAgain();

        // A 2-1 win pays 70 and the cup bonus comes on top. The sum is the same whether or not the
        // celebration was reached, so the bonus belongs to the result.
        Assert.Equal(Coins + 70 + StorageData.CupWinCoins, saved.NewCoin);
        Assert.Equal(Player, saved.WinCupTeam);
        Assert.Equal(0, saved.WorldCupLevel);
        Assert.False(saved.HaveSavedWorldCup, "the won cup is still in progress");
        Assert.False(saved.PlayedCupMatch, "the next start would reopen the won cup's table");
        // The only way on is a new tournament: a result now cannot be a final again.
        saved.HaveSavedWorldCup = true;
        // The saved level is 0, so even with the cup marked as in progress a further win cannot
        // count as winning the final.
        Assert.NotEqual(CupOutcome.Won, saved.ApplyCupResult(1, 0));
    }

    [Fact]
    public void The_celebration_scene_can_be_entered_again_without_paying_again()
    {
        using var game = new SavedGame();
        game.PlayToTheEnd(WorldCupAt(game, level: 6), 1, 0).Next();
        game.Host.RunFrames(3);
        // Loads the celebration a second time by hand. The total below still holds a single bonus
        // on top of the 60 coins for 1-0.
        game.Host.LoadScene(MatchEndMenu.CelebrationScene);
        game.Host.RunFrames(3);

        Assert.Equal(Coins + 60 + StorageData.CupWinCoins, game.QuitAndStartAgain().NewCoin);
    }

    // A world cup in progress for team 13 at a knock-out level, its opponent set as the cup table would.
    private static StorageData WorldCupAt(SavedGame game, int level)
    {
        var data = game.Start();
        (data.MatchType, data.WorldCupPlayerTeamID, data.WorldCupLevel, data.WorldCupPlayerTeamScore) = (2, Player, level, 4);
        (data.HaveSavedWorldCup, data.PlayedCupMatch, data.NewCoin) = (true, true, Coins);
        // Slot 5 is the player's and the others get ids 16 to 31, so 13 cannot occur twice. From
        // the second list on, each round keeps one team of every neighbouring pair: 18 and 13
        // leave 13, 20 and 22 leave 20.
        data.WorldCupTeams1 = [.. Enumerable.Range(0, 16).Select(i => i == 5 ? Player : i + 16)];
        data.WorldCupTeams2 = [18, Player, 20, 22, 24, 26, 28, 30];
        data.WorldCupTeams3 = [Player, 20, 24, 28];
        data.WorldCupTeams4 = [Player, 24];
        Assert.True(data.CalculateNextWorldMatch());
        return data;
    }
}
