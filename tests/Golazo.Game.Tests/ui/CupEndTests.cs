/*
 * Plays the last match of a cup run and checks the screen that follows, the reward after a win or
 * the notice after a knock-out, and what the store holds then. CupAt prepares a cup in progress,
 * PlayToTheEnd finishes its match with a given score, and Next moves on from the match end screen.
 * Frames must run between these steps, so that the next screen or scene is there before it is
 * looked up.
 */
using Golazo.Data;
using Golazo.Engine;
using Golazo.Game.Tests.Data;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class CupEndTests
{
    private const int Coins = 500;
    private const int Player = 9;

    // A cup in progress for team 9 at the level given, its next match set as the table would set it.
    private static StorageData CupAt(SavedGame game, int matchType, int level, int points)
    {
        var data = game.Start();
        (data.MatchType, data.NewCoin, data.PlayedCupMatch) = (matchType, Coins, true);
        (data.WorldCup2018Enable, data.VeloraCup2019Enable) = (1, 1);
        // The player's team takes position 0 and the other positions get their index plus one: 9,
        // 2, 3 and so on up to 16.
        int[] last16 = [.. Enumerable.Range(0, 16).Select(i => i == 0 ? Player : i + 1)];
        if (matchType == 2)
        {
            (data.WorldCupPlayerTeamID, data.WorldCupLevel, data.WorldCupPlayerTeamScore, data.HaveSavedWorldCup) = (Player, level, points, true);
            (data.WorldCupTeams1, data.WorldCupTeams2, data.WorldCupTeams3, data.WorldCupTeams4) = (last16, [Player, 3, 5, 7, 9, 11, 13, 15], [Player, 5, 9, 13], [Player, 13]);
            // Comes after the team, level and round lists are set, because the next match is
            // worked out from them.
            Assert.True(data.CalculateNextWorldMatch());
        }
        else
        {
            (data.VeloraCupPlayerTeamID, data.VeloraCupLevel, data.VeloraCupPlayerTeamScore, data.HaveSavedVeloraCup) = (Player, level, points, true);
            Assert.True(data.CalculateNextVeloraMatch());
        }
        return data;
    }

    [Fact]
    public void The_reward_screen_of_a_won_world_cup_shows_its_title_and_bonus_and_its_exit_leads_to_a_new_team_choice()
    {
        using var game = new SavedGame();
        game.PlayToTheEnd(CupAt(game, matchType: 2, level: 6, points: 4), 2, 0).Next();
        game.Host.RunFrames(3);
        var reward = game.Host.Find<CupRewardMenu>()!;

        // Title 0 belongs to the other cup and must stay hidden.
        Assert.False(reward.CupTitles[0].activeSelf);
        Assert.True(reward.CupTitles[1].activeSelf);
        Assert.Equal("+150", reward.BonusText!.text);
        Assert.Same(GlobalContent.MainGlobalContent!.Teams[Player].FlagImage, reward.ImagesList["TeamLogo"].sprite);
        // The win pays twice on top of the 500 already owned: the coins for a 2-0 match and the
        // cup bonus.
        Assert.Equal(Coins + StorageData.MatchCoins(2, 0) + StorageData.CupWinCoins, SavedStore.GetInt("NewCoin"));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, SavedStore.GetInt("HaveSavedWorldCup", -1));

        reward.BtnExit();
        game.Host.RunFrames(3);
        Assert.Equal(MatchEndMenu.MainMenuScene, SceneManager.activeSceneName);
        Assert.Equal(0, SavedStore.GetInt("WorldCupLevel", -1));
        // With the cup finished, the world cup button has none to continue and so leads to the
        // team choice.
        game.Host.Find<MainMenu>()!.BtnWorldCup();
        game.Host.RunFrame();
        Assert.NotNull(game.Host.FindObject("CupPlayerTeamMenu"));
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void Knocked_out_of_the_continental_cup_the_notice_leaves_its_type_level_zero_and_no_tournament()
    {
        using var game = new SavedGame();
        game.PlayToTheEnd(CupAt(game, matchType: 1, level: 2, points: 1), 0, 1).Next();
        game.Host.RunFrame();
        game.Host.Find<CupEliminateMenu>()!.BtnExit();
        game.Host.RunFrames(3);

        var saved = game.QuitAndStartAgain();
        // The match type stays 1, so the game remembers which cup was played although that cup is
        // over.
        Assert.Equal((1, 0), (saved.MatchType, saved.VeloraCupLevel));
        Assert.False(saved.HaveSavedVeloraCup);
        Assert.False(saved.PlayedCupMatch);
    }
}
