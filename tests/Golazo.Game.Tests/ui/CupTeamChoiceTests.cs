/*
 * Checks the screen where the player picks a team for a cup. The stored match type, set before the
 * scene loads, decides which list of teams fills the flag buttons and which cup Next starts: 1 is
 * the continental cup, 2 the world cup, and 0 neither. The tests open the screen through SetupGame
 * and read its widgets, and where the start of a cup matters they restart the game to see it
 * saved.
 */
using Golazo.Content.Scenes;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Game.Tests.Setup;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class CupTeamChoiceTests
{
    private static Action Cup(int matchType) => () => SavedStore.SetInt("MatchType", matchType);

    [Theory]
    [InlineData(1, 24)]
    [InlineData(2, 32)]
    public void The_cups_teams_are_the_flag_buttons_and_the_rest_are_hidden(int matchType, int shown)
    {
        using var game = new SetupGame(Cup(matchType));
        var choice = game.Open<CupPlayerTeamMenu>("CupPlayerTeamMenu");
        var teams = matchType == 1 ? game.Content.VeloranCupTeams : game.Content.Teams;

        // Goes through every button, not just the used ones: with 24 teams, button 24 shows the
        // team at index 23 and button 25 must be hidden.
        for (var n = 1; n <= CupPlayerTeamMenu.TeamButtons; n++)
        {
            Assert.Equal(n <= shown, game.IsOpen("BtnTeam" + n));
            if (n <= shown)
                Assert.Same(teams[n - 1].FlagImage, choice.ImagesList["BtnTeam" + n].sprite);
        }
        // Before any click the first team of the list is the chosen one.
        Assert.Equal(teams[0].Name, choice.TeamNameText!.text);
        Assert.NotNull(choice.SpawnPoint);
    }

    [Fact]
    public void A_click_on_a_flag_moves_the_ring_and_shows_that_teams_flag_name_and_kit_and_next_starts_the_cup()
    {
        using var game = new SetupGame(Cup(1));
        game.Live<MainMenu>()!.Close();
        var choice = game.Open<CupPlayerTeamMenu>("CupPlayerTeamMenu");
        game.Host.RunSeconds(1f);
        game.Host.Click("BtnTeam19");
        // Buttons count from 1 and teams from 0, so button 19 is team 18.
        var team = game.Content.VeloranCupTeams[18];

        Assert.Equal(18, choice.Team);
        Assert.Equal("Button1", game.Host.Played[^1]);
        // The ring is placed on the flag's frame, the parent of the flag image, so the positions
        // of those two are compared.
        Assert.Equal(choice.ImagesList["BtnTeam19"].transform.parent!.GetComponent<RectTransform>()!.anchoredPosition,
            choice.ImagesList["SelectedTeam"].GetComponent<RectTransform>()!.anchoredPosition);
        Assert.Same(team.FlagImage, choice.ImagesList["TeamLogo"].sprite);
        Assert.Equal(team.Name, choice.TeamNameText!.text);
        Assert.Equal(team.KitColors![0], choice.KitImages[0].color);
        Assert.Equal(team.KitColors[1], choice.KitImages[1].color);

        game.Host.Click("BtnNext");
        Assert.True(game.IsOpen("VeloraCupGraphMenu"));
        var saved = game.QuitAndStartAgain();
        Assert.True(saved.HaveSavedVeloraCup);
        // A new cup starts at level 0 with no points.
        Assert.Equal((18, 0, 0), (saved.VeloraCupPlayerTeamID, saved.VeloraCupLevel, saved.VeloraCupPlayerTeamScore));
    }

    [Fact]
    public void Without_a_spawn_point_in_the_scene_the_choice_still_shows_its_teams()
    {
        using var game = new SetupGame(Cup(2));
        EngineObject.Destroy(GameObject.Find("PlayerSpawnPoint1")!);
        // Lets the removal take effect before the screen opens and looks for the point.
        game.Host.RunFrame();
        var choice = game.Open<CupPlayerTeamMenu>("CupPlayerTeamMenu");

        Assert.Null(choice.SpawnPoint);
        Assert.Same(game.Content.Teams[0].FlagImage, choice.ImagesList["TeamLogo"].sprite);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Outside_a_cup_next_only_closes_the_choice()
    {
        using var game = new SetupGame(Cup(0));
        game.Open<CupPlayerTeamMenu>("CupPlayerTeamMenu").BtnNext();
        game.Host.RunFrame();

        Assert.False(game.IsOpen("CupPlayerTeamMenu"));
        // Neither cup may have been started by a press made outside a cup.
        Assert.False(game.Data.HaveSavedWorldCup || game.Data.HaveSavedVeloraCup);
    }
}
