/*
 * Checks the cup table screens: the group stage, the knock-out chart, the way on to the match, and
 * giving the cup up. WorldCup stores a tournament in progress before the main menu scene loads,
 * and SetupGame then opens the table on it. Team numbers count from 0 while the flag widgets count
 * from 1, so most lookups shift by one. Tests that care about what was saved quit and start again
 * before reading it.
 */
using Golazo.Data;
using Golazo.Engine;
using Golazo.Game.Tests.Setup;
using Golazo.UI;

namespace Golazo.Game.Tests.ui;

public sealed class CupTableTests
{
    // A last-16 draw for team 13 (group 4, so A4 at position 11), and the winners of each round after it.
    private static readonly int[] Last16 = [0, 5, 9, 14, 16, 21, 24, 29, 2, 6, 10, 13, 18, 22, 26, 30];
    /// <summary>
    /// Each round keeps the winner of neighbouring pairs: teams 10 and 13 at positions 10 and 11 of
    /// the last 16 leave 13 at position 5 here.
    /// </summary>
    private static readonly int[] Quarter = [0, 14, 21, 24, 6, 13, 18, 30];
    private static readonly int[] Semi = [14, 21, 13, 30];

    /// <summary>
    /// Returns an action rather than writing at once, because the store must belong to the running
    /// host; SetupGame invokes it once that host is current and before the scene loads.
    /// </summary>
    private static Action WorldCup(int team, int level, int points = 0) => () =>
    {
        SavedStore.SetInt("MatchType", 2);
        SavedStore.SetInt("WorldCup2018Enable", 1);
        SavedStore.SetInt("HaveSavedWorldCup", 1);
        SavedStore.SetInt("WorldCupPlayerTeamID", team);
        SavedStore.SetInt("WorldCupLevel", level);
        SavedStore.SetInt("WorldCupPlayerTeamScore", points);
        // All three rounds are stored whatever the level, under keys such as WorldCupTeams1-0, so
        // the level alone decides what the table shows.
        foreach (var (key, list) in new[] { ("WorldCupTeams1-", Last16), ("WorldCupTeams2-", Quarter), ("WorldCupTeams3-", Semi) })
        {
            for (var i = 0; i < list.Length; i++)
                SavedStore.SetInt(key + i, list[i]);
        }
    };

    /// <summary>
    /// The flag sits inside a frame, and it is the frame's position that the highlights share.
    /// </summary>
    private static RectTransform Frame(Menu menu, string flag) => menu.ImagesList[flag].transform.parent!.GetComponent<RectTransform>()!;

    [Fact]
    public void In_the_group_stage_the_players_row_is_marked_behind_its_flag_and_its_group_panel_is_tinted()
    {
        using var game = new SetupGame(WorldCup(team: 13, level: 1, points: 2));
        var table = game.Open<CupGraphMenu>("CupGraphMenu");

        Assert.True(table.GroupScorePanel!.activeSelf);
        Assert.False(table.ChartPanel!.activeSelf);
        var highlight = table.ImagesList["GroupPlayerTeam"].transform;
        var panel = table.ImagesList["GroupPanel4"];
        Assert.Same(panel.transform, highlight.parent);
        // As the first child the highlight is drawn before its siblings, which keeps it behind the
        // flag.
        Assert.Same(highlight, panel.transform.GetChild(0));
        // Team 13 has flag 14, and with four teams to a group, 13 / 4 = 3 puts it in the fourth
        // panel.
        Assert.Equal(Frame(table, "GroupTeamFlag14").anchoredPosition, highlight.GetComponent<RectTransform>()!.anchoredPosition);
        Assert.Equal(CupTable.PlayerGroupTint, panel.color);
        // A neighbouring panel is checked too, so tinting every panel would not pass.
        Assert.NotEqual(CupTable.PlayerGroupTint, table.ImagesList["GroupPanel3"].color);
        Assert.Same(game.Content.Teams[31].FlagImage, table.ImagesList["GroupTeamFlag32"].sprite);
        Assert.Equal(game.Content.Teams[13].Name, table.GroupTeamNames[13].text);
        Assert.Equal("2", table.PlayerTeamScoreText!.text);
    }

    [Fact]
    public void At_the_semi_final_the_chart_shows_three_rounds_crosses_out_the_losers_and_leaves_the_final_as_authored()
    {
        using var game = new SetupGame(WorldCup(team: 13, level: 5, points: 5));
        var table = game.Open<CupGraphMenu>("CupGraphMenu");
        var teams = game.Content.Teams;

        Assert.False(table.GroupScorePanel!.activeSelf);
        Assert.True(table.ChartPanel!.activeSelf);
        foreach (var (prefix, list, next) in new[] { ("ChartTeamFlagA", Last16, Quarter), ("ChartTeamFlagB", Quarter, Semi) })
        {
            for (var n = 1; n <= list.Length; n++)
            {
                Assert.Same(teams[list[n - 1]].FlagImage, table.ImagesList[prefix + n].sprite);
                // A team is crossed out when the next round lacks it: A2 is team 5, absent from
                // the quarter-finals, while A12 is team 13, which went through.
                Assert.Equal(!next.Contains(list[n - 1]), table.ImagesList[prefix + n + "Cross"].gameObject.activeSelf);
            }
        }
        // The semi-finals are still to be played, so nobody in this round is crossed out.
        for (var n = 1; n <= 4; n++)
        {
            Assert.Same(teams[Semi[n - 1]].FlagImage, table.ImagesList["ChartTeamFlagC" + n].sprite);
            Assert.False(table.ImagesList["ChartTeamFlagC" + n + "Cross"].gameObject.activeSelf);
        }
        // No finalists are known yet, so these two flags have no picture.
        Assert.All([1, 2], n => Assert.Null(table.ImagesList["ChartTeamFlagD" + n].sprite));
        // The player's mark stays on the first round: team 13 is at index 11 of the last 16, hence
        // A12.
        Assert.Equal(Frame(table, "ChartTeamFlagA12").anchoredPosition, table.ImagesList["ChartPlayerTeam"].GetComponent<RectTransform>()!.anchoredPosition);
    }

    [Fact]
    public void Next_sets_the_group_opponent_and_leads_through_the_options_and_the_line_up_to_the_match()
    {
        using var game = new SetupGame(WorldCup(team: 13, level: 1));
        game.Open<CupGraphMenu>("CupGraphMenu").BtnNext();
        game.Host.RunFrame();

        Assert.Equal((13, 14), (SavedStore.GetInt("WorldCupMatchTeamID1"), SavedStore.GetInt("WorldCupMatchTeamID2")));
        // Each screen opens the next one, and the frame run in between lets it start before Live
        // looks for it.
        game.Live<Golazo.Setup.MatchOptionMenu>()!.BtnNext();
        game.Host.RunFrame();
        game.Live<Golazo.Setup.ManagementMenu>()!.BtnNext();
        game.Host.RunFrames(3);
        Assert.Equal("MatchLoadScene", SceneManager.activeSceneName);
        Assert.Equal(2, SavedStore.GetInt("MatchType"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Reset_gives_the_cup_up_but_keeps_level_and_points_until_the_next_team_is_chosen()
    {
        using var game = new SetupGame(WorldCup(team: 13, level: 4, points: 5));
        // Called directly, this gives the cup up at once; a click on the button asks first, as the
        // test below shows.
        game.Open<CupGraphMenu>("CupGraphMenu").BtnResetCup();
        game.Host.RunFrame();

        var saved = game.QuitAndStartAgain();
        Assert.False(saved.HaveSavedWorldCup);
        Assert.Equal((4, 5), (saved.WorldCupLevel, saved.WorldCupPlayerTeamScore));

        // The team choice goes by the match type to know which cup it is for.
        saved.MatchType = 2;
        var choice = game.Open<CupPlayerTeamMenu>("CupPlayerTeamMenu");
        choice.BtnTeam(7);
        choice.BtnNext();
        game.Host.RunFrame();
        // The restart loads fresh data, so the variable has to be taken again; the old object
        // belongs to the game that was quit.
        saved = game.QuitAndStartAgain();
        Assert.True(saved.HaveSavedWorldCup);
        Assert.Equal((7, 0, 0), (saved.WorldCupPlayerTeamID, saved.WorldCupLevel, saved.WorldCupPlayerTeamScore));
    }

    // One stray click on the red button must not throw a tournament away: it asks first.
    [Theory]
    [InlineData("Yes", false)]
    [InlineData("No", true)]
    [InlineData("Escape", true)]
    public void The_new_team_button_asks_before_it_gives_the_cup_up(string answer, bool kept)
    {
        using var game = new SetupGame(WorldCup(team: 13, level: 4, points: 5));
        game.Open<CupGraphMenu>("CupGraphMenu");
        game.Host.RunSeconds(1f);
        game.Host.Click("BtnResetCup");
        game.Host.RunFrame();
        var question = game.Live<ResetCupQuestionMenu>()!;
        Assert.True(game.IsOpen("CupGraphMenu") && game.Data.HaveSavedWorldCup, "the cup went before the answer");

        // Yes and No are methods of the question screen, called by name through reflection, so
        // renaming one breaks this test only when it runs. Escape goes through the input like a
        // real key press.
        if (answer == "Escape")
            game.Host.Input.Press(Key.Escape);
        else
            question.GetType().GetMethod(answer)!.Invoke(question, null);
        game.Host.RunFrames(3);

        Assert.False(game.IsOpen(ResetCupQuestionMenu.Name));
        // Keeping the cup leaves the table open; giving it up replaces the table with the team
        // choice.
        Assert.Equal(kept, game.IsOpen("CupGraphMenu"));
        Assert.Equal(!kept, game.IsOpen("CupPlayerTeamMenu"));
        Assert.Equal(kept, game.Data.HaveSavedWorldCup);
    }

    [Theory]
    [InlineData(1, "CupGraphMenu")] // the world table under a continental cup
    [InlineData(0, "VeloraCupGraphMenu")]
    public void A_table_of_another_cup_stays_as_authored_and_its_next_and_reset_do_nothing(int matchType, string name)
    {
        using var game = new SetupGame(() => SavedStore.SetInt("MatchType", matchType));
        // Both tables derive from CupTable, so one test can open either by name.
        var table = game.Open<CupTable>(name);
        table.BtnNext();
        table.BtnResetCup();
        game.Host.RunFrame();

        Assert.True(game.IsOpen(name));
        // Next would have opened the options and reset the team choice, so both must be absent.
        Assert.False(game.IsOpen("MatchOptionsMenu"));
        Assert.False(game.IsOpen("CupPlayerTeamMenu"));
    }
}
