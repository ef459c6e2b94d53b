/*
 * Drives the team choice screen through SetupGame, which opens it over the main menu scene of a
 * game saved in a temporary folder. The tests call the button handlers directly, then compare the
 * two team numbers with the widgets, or quit and start again to see what was saved. Each test
 * builds its own game, so no choice carries over to the next.
 */
using Golazo.Engine;
using Golazo.Setup;

namespace Golazo.Game.Tests.Setup;

public sealed class TeamMenuTests
{
    public enum Press { Next, Back }

    /// <summary>
    /// Slot 0 steps Team1 and slot 1 steps Team2, so (4, 9) with Back on slot 1 gives (4, 8).
    /// </summary>
    [Theory]
    [InlineData(0, 1, Press.Back, 0, 0, 1)]    // the first team stays
    [InlineData(0, 31, Press.Next, 1, 0, 31)]  // the last team stays
    [InlineData(0, 1, Press.Next, 2, 0, 1)]    // no third slot: only the click and a refresh
    [InlineData(4, 1, Press.Next, 0, 5, 1)]
    [InlineData(4, 9, Press.Back, 1, 4, 8)]
    public void The_arrows_step_one_slot_through_the_teams_without_wrapping(int team1, int team2, Press press, int slot, int expected1, int expected2)
    {
        using var game = new SetupGame();
        var menu = game.Open<TeamMenu>("TeamMenu");
        (menu.Team1, menu.Team2) = (team1, team2);
        if (press == Press.Next)
            menu.BtnTeamNext(slot);
        else
            menu.BtnTeamBack(slot);

        Assert.Equal((expected1, expected2), (menu.Team1, menu.Team2));
        Assert.Equal("Button1", game.Host.Played[^1]);
        // Team 2 has name index 1 but kit image index 2.
        var shown = game.Content.Teams[expected2];
        Assert.Same(shown.FlagImage, menu.ImagesList["SelectedTeamFlag2"].sprite);
        Assert.Equal(shown.Name, menu.TeamNames[1].text);
        Assert.Equal(shown.KitColors![0], menu.KitImages[2].color);
    }

    [Fact]
    public void A_team_goes_into_the_first_empty_slot_only()
    {
        using var game = new SetupGame();
        var menu = game.Open<TeamMenu>("TeamMenu");
        // -1 marks an empty slot: 7 fills it, and 9 then finds none free.
        menu.Team2 = -1;
        menu.BtnTeam(7);
        menu.BtnTeam(9);
        Assert.Equal((0, 7), (menu.Team1, menu.Team2));
    }

    [Fact]
    public void Next_saves_both_teams_as_a_friendly_and_opens_the_options()
    {
        // Starting from match type 2 makes the 0 read back at the end proof that Next changed it.
        using var game = new SetupGame(() => SavedStore.SetInt("MatchType", 2));
        var menu = game.Open<TeamMenu>("TeamMenu");
        Assert.Equal((0, 1), (menu.Team1, menu.Team2));
        menu.BtnTeamNext(0);
        menu.BtnTeamNext(0);
        menu.BtnNext();
        game.Host.RunFrame();

        Assert.True(game.IsOpen("MatchOptionsMenu"));
        Assert.False(game.IsOpen("TeamMenu"));
        var saved = game.QuitAndStartAgain();
        Assert.Equal((2, 1, 0), (saved.Team1ID, saved.Team2ID, saved.MatchType));
    }
}
