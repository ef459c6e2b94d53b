/*
 * Exercises the line-up screen: choosing a formation, the markers gliding to their places on the
 * pitch, filling and emptying the slots, and the squad's names. The menu is opened in a headless
 * game and driven through its button methods, and frames are run wherever movement, layout or a
 * change of screen needs time. Pitch positions are the formation's own coordinates times 150
 * units. The team shown comes from the saved match type and team number, which are therefore
 * seeded before the game starts.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Setup;

namespace Golazo.Game.Tests.Setup;

public sealed class ManagementTests
{
    [Fact]
    public void Formation_2_is_saved_with_the_match_and_the_match_loads()
    {
        using var game = new SetupGame();
        var menu = game.Open<ManagementMenu>("ManagementMenu");
        menu.BtnFormation(2);
        menu.BtnNext();
        // The match scene is loaded over several frames, so the test runs on until it is active or
        // the limit is reached.
        Assert.True(game.Host.RunUntil(() => SceneManager.activeSceneName == ManagementMenu.MatchLoadScene, 10));
        Assert.Equal(2, game.QuitAndStartAgain().PlayerTeamFormation);
    }

    [Fact]
    public void A_marker_100_units_from_its_place_covers_a_sixth_of_the_way_in_the_first_frame_at_60_fps()
    {
        using var game = new SetupGame();
        var menu = game.Open<ManagementMenu>("ManagementMenu");
        var marker = menu.ImagesList["BtnPlayerPos5"].GetComponent<RectTransform>()!;
        // Only X is moved, so the step can be read off one axis.
        marker.anchoredPosition = new Vector2(menu.LocalPositions[5].X - 100f, menu.LocalPositions[5].Y);
        game.Host.RunFrame();
        // A frame covers the remaining distance times 10 times the frame time: 100 × 10 / 60 =
        // 16.67 units. The step shrinks as the marker comes closer.
        Assert.Equal(100f * 10f / 60f, marker.anchoredPosition.X - (menu.LocalPositions[5].X - 100f), 2);
    }

    [Fact]
    public void The_markers_take_the_formation_and_the_colours_of_their_roles()
    {
        using var game = new SetupGame();
        var menu = game.Open<ManagementMenu>("ManagementMenu");
        menu.BtnFormation(2);
        // The markers ease towards their places, so they need time to settle before positions can
        // be compared to one decimal.
        game.Host.RunFrames(120);
        // 4-4-2: the keeper behind, the two attackers farthest forward, tinted by the colour table.
        var markers = Enumerable.Range(0, 11).Select(i => menu.ImagesList[$"BtnPlayerPos{i}"]).ToArray();
        Assert.Equal(-0.8f * 150f, markers[0].GetComponent<RectTransform>()!.anchoredPosition.Y, 1);
        Assert.Equal(menu.FormationColors[0], markers[0].color);
        // Markers 9 and 10 are the attackers and 1 to 4 the defenders, as the end of a range is
        // not included. The colour index is the role: 0 keeper, 1 defence, 3 attack.
        Assert.All(markers[9..], m => Assert.Equal(menu.FormationColors[3], m.color));
        Assert.All(markers[1..5], m => Assert.Equal(menu.FormationColors[1], m.color));
        Assert.Equal(0.5f * 150f, markers[10].GetComponent<RectTransform>()!.anchoredPosition.Y, 1);
    }

    [Fact]
    public void On_a_court_of_two_slots_two_members_fill_them_and_emptying_one_shows_that_members_button_again()
    {
        using var game = new SetupGame();
        var menu = game.Open<ManagementMenu>("ManagementMenu");
        // Reset lays out the slots for the court, which has two here, so the marker for slot 2 is
        // hidden.
        menu.Reset();
        Assert.False(menu.ImagesList["BtnPlayerPos2"].gameObject.activeSelf);
        menu.BtnPlayer(7);
        menu.BtnPlayer(3);
        menu.BtnPlayer(5);
        // Members fill the slots in the order pressed. The third press finds no free slot and
        // changes nothing, and the entries beyond the court's two stay 0.
        Assert.Equal([7, 3, 0, 0], menu.PlayerPositions);
        Assert.True(menu.ImagesList["BtnPlayer5"].gameObject.activeSelf, "a third member has no slot");
        Assert.False(menu.ImagesList["BtnPlayer7"].gameObject.activeSelf);

        menu.BtnPlayerPos(0);
        // An emptied slot holds -1, which sets it apart from the 0 of an entry that was not used.
        Assert.Equal(-1, menu.PlayerPositions[0]);
        Assert.True(menu.ImagesList["BtnPlayer7"].gameObject.activeSelf, "member 7's own button comes back");
        Assert.Equal(0f, menu.ImagesList["BtnPlayerPosImage0"].color.a);
        // Pressing a slot that is already empty must leave it at -1.
        menu.BtnPlayerPos(0);
        Assert.Equal(-1, menu.PlayerPositions[0]);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("FA")]
    public void The_squad_is_named_in_the_current_language_on_start_and_after_a_reset(string language)
    {
        using var game = new SetupGame(() => SavedStore.SetInt("MatchTeamID1", 6));
        Localization.SetLanguage(language);
        var menu = game.Open<ManagementMenu>("ManagementMenu");
        var squad = game.Content.Teams[6].Players!;
        // A function rather than a stored list, giving the names of the first eleven players, the
        // ones the screen has labels for.
        string?[] Expected() => [.. squad.Take(11).Select(p => language == "FA" ? p.FarsiName : p.PlayerName)];
        Assert.Equal(Expected(), menu.PlayerNames.Select(t => t.text));
        menu.Reset();
        Assert.Equal(Expected(), menu.PlayerNames.Select(t => t.text));
    }

    [Fact]
    public void In_a_continental_cup_match_the_squad_is_the_cup_team_and_back_opens_the_options()
    {
        using var game = new SetupGame(() =>
        {
            // Match type 1 makes the screen take its team from the continental cup's own table and
            // its own saved number, here entry 9.
            SavedStore.SetInt("MatchType", 1);
            SavedStore.SetInt("VeloraCupMatchTeamID1", 9);
        });
        var menu = game.Open<ManagementMenu>("ManagementMenu");
        Assert.Same(game.Content.VeloranCupTeams[9], menu.tData);
        menu.BtnBack();
        game.Host.RunFrame();
        Assert.True(game.IsOpen("MatchOptionsMenu"));
        Assert.False(game.IsOpen("ManagementMenu"));
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("FA")]
    public void The_team_the_pitch_and_the_squad_stand_apart_in_either_language(string language)
    {
        using var game = new SetupGame();
        Localization.SetLanguage(language);
        game.Open<ManagementMenu>("ManagementMenu");
        game.Host.RunFrames(60);

        // The panels may stand in a different order in each language. Sorted by left edge, only
        // neighbours need comparing.
        var panels = new[] { "TeamPanel", "Pitch", "SquadPanel" }
            .Select(name => game.Host.FindObject(name)!.GetComponent<RectTransform>()!.screenRect)
            .OrderBy(r => r.x).ToArray();
        for (var i = 1; i < panels.Length; i++)
            Assert.True(panels[i - 1].xMax <= panels[i].x, $"{language}: a panel ending at {panels[i - 1].xMax} runs into one starting at {panels[i].x}");
    }
}
