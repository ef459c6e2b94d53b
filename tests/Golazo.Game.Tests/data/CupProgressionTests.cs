/*
 * Checks how StorageData takes the player's team through two cups, chosen by MatchType: 1 for the
 * Velora cup, 2 for the world cup. Levels 0 to 2 are group matches, 3 to 6 run from the last 16 to
 * the final, and 7 means the cup is over. ApplyCupResult books a score and raises the level,
 * filling the next team list where a round needs one; the CalculateNext...Match methods then find
 * the opponent. Most tests skip the earlier rounds by writing team and level through SetLevel.
 * CupScene takes a seed, which fixes the draws.
 */
using Golazo.Data;

namespace Golazo.Game.Tests.Data;

public sealed class CupProgressionTests
{
    /// <summary>
    /// Ids run in fours from 0: id 22 gives 22 / 4 = 5, plus 1 is group 6.
    /// </summary>
    private static int Group(int id) => id / 4 + 1;

    [Theory]
    [InlineData(2, 9, new[] { 8, 10, 11 })]
    [InlineData(2, 0, new[] { 1, 2, 3 })]
    [InlineData(2, 31, new[] { 28, 29, 30 })]
    [InlineData(1, 22, new[] { 20, 21, 23 })]
    public void Group_opponents_are_the_other_members_of_the_group_in_id_order(int cup, int player, int[] opponents)
    {
        using var scene = new CupScene();
        var data = scene.Data;
        data.MatchType = cup;
        for (var level = 0; level < 3; level++)
        {
            SetLevel(data, player, level);
            Assert.True(NextMatch(data));
            // The level picks the opponent, leaving out the player: team 9 meets 8, 10 and then
            // 11.
            Assert.Equal((player, opponents[level]), MatchTeams(data));
        }
    }

    [Fact]
    public void Four_group_points_reach_the_last_16_against_a_winner_of_the_next_group()
    {
        using var scene = new CupScene();
        var data = scene.Data;
        (data.MatchType, data.WorldCupPlayerTeamID) = (2, 0);

        Assert.Equal(CupOutcome.Continues, data.ApplyCupResult(2, 0));
        Assert.Equal(CupOutcome.Continues, data.ApplyCupResult(1, 1));
        Assert.Equal(CupOutcome.Continues, data.ApplyCupResult(0, 0));

        // A win counts 2 and a draw 1, so 2-0, 1-1 and 0-0 make 4 points.
        Assert.Equal((3, 4), (data.WorldCupLevel, data.WorldCupPlayerTeamScore));
        Assert.Equal(0, data.WorldCupTeams1[0]);
        Assert.True(data.CalculateNextWorldMatch());
        Assert.Equal(0, data.WorldCupMatchTeamID1);
        Assert.Equal(data.WorldCupTeams1[1], data.WorldCupMatchTeamID2);
        // Ids 4 to 7 are group 2, the neighbour of the player's group 1.
        Assert.InRange(data.WorldCupMatchTeamID2, 4, 7);
    }

    [Theory]
    [InlineData(new[] { 1, 1, 1 }, 3, CupOutcome.Continues)] // three draws are just enough
    [InlineData(new[] { 2, 0, 0 }, 2, CupOutcome.Eliminated)] // a win and two losses are not
    [InlineData(new[] { 0, 0, 2 }, 2, CupOutcome.Eliminated)]
    [InlineData(new[] { 2, 2, 0 }, 4, CupOutcome.Continues)]
    public void After_three_group_matches_under_three_points_eliminate(int[] results, int points, CupOutcome last)
    {
        using var scene = new CupScene();
        var data = scene.Data;
        (data.MatchType, data.VeloraCupPlayerTeamID) = (1, 5);
        // Each number is the player's goals against one: 2 is a win, 1 a draw, 0 a loss. So { 2,
        // 0, 0 } gives 2 points, one short of the 3 needed.
        var outcomes = results.Select(r => data.ApplyCupResult(r, 1)).ToArray();

        Assert.All(outcomes[..2], o => Assert.Equal(CupOutcome.Continues, o));
        Assert.Equal(last, outcomes[2]);
        Assert.Equal((3, points), (data.VeloraCupLevel, data.VeloraCupPlayerTeamScore));
    }

    [Theory]
    [InlineData(11, 10)]
    [InlineData(10, 11)]
    [InlineData(0, 1)]
    [InlineData(15, 14)]
    public void A_last_16_tie_pairs_positions_2k_and_2k_plus_1(int position, int opponentPosition)
    {
        using var scene = new CupScene();
        var data = scene.Data;
        // Ids are twice their positions, so code that mixes up the two fails. Position 11 holds
        // team 22 and must meet team 20 at position 10.
        data.WorldCupTeams1 = [.. Enumerable.Range(0, 16).Select(i => 2 * i)];
        SetLevel(data, data.WorldCupTeams1[position], 3, cup: 2);

        Assert.True(data.CalculateNextWorldMatch());
        Assert.Equal(data.WorldCupTeams1[opponentPosition], data.WorldCupMatchTeamID2);
    }

    [Fact]
    public void A_team_missing_from_its_list_has_no_match_and_says_so()
    {
        using var scene = new CupScene();
        var data = scene.Data;
        // Level 4 looks in the list of eight, and team 20 is not in it.
        data.WorldCupTeams2 = [0, 1, 2, 3, 4, 5, 6, 7];
        SetLevel(data, 20, 4, cup: 2);

        Assert.False(data.CalculateNextWorldMatch());
        Assert.Equal(CupBracket.NoTeam, data.WorldCupMatchTeamID2);
        Assert.Contains(scene.Host.Log, l => l.Contains("no opponent", StringComparison.Ordinal));
    }

    [Fact]
    public void The_world_last_16_crosses_winners_and_runners_up_of_neighbouring_groups()
    {
        // Position p of the first half comes from group p + 1, of the second half from group p - 7;
        // A1 (the player's team when it plays in group 1) opens the first half, B1 the second.
        for (var seed = 1; seed <= 40; seed++)
        {
            using var scene = new CupScene(seed);
            var data = scene.Data;
            // Forty seeds take in all 32 teams, so the player starts from every group.
            var player = seed % 32;
            SetLevel(data, player, 3, cup: 2);
            data.CalculateNextWorldLevel();
            var first = data.WorldCupTeams1;

            Assert.Equal(16, first.Distinct().Count());
            for (var p = 0; p < 16; p++)
                Assert.Equal(p % 8 + 1, Group(first[p]));
            var g = Group(player) - 1;
            // Here g counts groups from 0. Group 1 (g = 0) sits at position 0 and group 2 (g = 1)
            // at 1 + 8 = 9, where its neighbour at 8 comes from group 1.
            Assert.Equal(player, first[g % 2 == 0 ? g : g + 8]);
            Assert.True(data.CalculateNextWorldMatch());
            Assert.Equal(Group(player) % 2 == 1 ? Group(player) + 1 : Group(player) - 1, Group(data.WorldCupMatchTeamID2));
        }
    }

    [Fact]
    public void The_continental_last_16_takes_the_third_teams_of_groups_1_to_4_only()
    {
        // The group expected at each position. Groups 1 to 4 appear three times and groups 5 and 6
        // twice, which makes 4 * 3 + 2 * 2 = 16.
        int[] groupAt = [1, 2, 3, 4, 5, 6, 1, 4, 1, 2, 3, 4, 5, 6, 2, 3];
        for (var seed = 1; seed <= 40; seed++)
        {
            using var scene = new CupScene(seed);
            var data = scene.Data;
            var player = 16 + seed % 4; // group 5: the player is A5 and meets B6
            SetLevel(data, player, 3, cup: 1);
            data.CalculateNextVeloraLevel();
            var first = data.VeloraCupTeams1;

            Assert.Equal(16, first.Distinct().Count());
            Assert.Equal(groupAt, first.Select(Group));
            Assert.Equal(player, first[4]);
            Assert.True(data.CalculateNextVeloraMatch());
            Assert.Equal(first[5], data.VeloraCupMatchTeamID2);
            Assert.Equal(6, Group(data.VeloraCupMatchTeamID2));
        }
    }

    [Fact]
    public void The_bracket_draw_follows_the_seed()
    {
        // Each draw gets a new scene, so the seed is the only thing that can make two results
        // differ.
        int[] Draw(int seed)
        {
            using var scene = new CupScene(seed);
            SetLevel(scene.Data, 3, 3, cup: 2);
            scene.Data.CalculateNextWorldLevel();
            return scene.Data.WorldCupTeams1;
        }

        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }

    [Fact]
    public void Each_knock_out_round_keeps_the_player_and_one_side_of_every_other_tie()
    {
        var winsOfTheSecondSide = 0;
        for (var seed = 1; seed <= 30; seed++)
        {
            using var scene = new CupScene(seed);
            var data = scene.Data;
            data.WorldCupTeams1 = [.. Enumerable.Range(0, 16).Select(i => 2 * i)];
            SetLevel(data, 18, 3, cup: 2); // position 9

            Assert.Equal(CupOutcome.Continues, data.ApplyCupResult(1, 0));
            Assert.Equal(4, data.WorldCupLevel);
            Assert.Equal(8, data.WorldCupTeams2.Length);
            // Position 9 belongs to tie 9 / 2 = 4, so the player moves on to place 4.
            Assert.Equal(18, data.WorldCupTeams2[4]);
            for (var k = 0; k < 8; k++)
                Assert.Contains(data.WorldCupTeams2[k], data.WorldCupTeams1[(2 * k)..(2 * k + 2)]);
            // Tie 4 is left out because the player's own result decides it, not the draw.
            winsOfTheSecondSide += Enumerable.Range(0, 8).Count(k => k != 4 && data.WorldCupTeams2[k] == data.WorldCupTeams1[2 * k + 1]);

            // Two more wins lead through the last eight and the last four, leaving the two
            // finalists.
            data.ApplyCupResult(2, 1);
            data.ApplyCupResult(3, 2);
            Assert.Equal(6, data.WorldCupLevel);
            Assert.Equal(2, data.WorldCupTeams4.Length);
            Assert.Contains(18, data.WorldCupTeams4);
            Assert.Contains(data.WorldCupTeams4.Single(t => t != 18), data.WorldCupTeams3);
        }
        // Thirty seeds with seven drawn ties give 210. The second side must win between 52 and 157
        // of them, so a draw that nearly always favours one side fails.
        Assert.InRange(winsOfTheSecondSide, 30 * 7 / 4, 30 * 7 * 3 / 4);
    }

    [Theory]
    [InlineData(2, 1, CupOutcome.Won)]
    [InlineData(1, 2, CupOutcome.Eliminated)]
    public void The_final_raises_the_level_to_7_and_changes_no_list(int goals, int against, CupOutcome outcome)
    {
        using var scene = new CupScene();
        var data = scene.Data;
        data.WorldCupTeams1 = [.. Enumerable.Range(0, 16)];
        (data.WorldCupTeams2, data.WorldCupTeams3, data.WorldCupTeams4) = ([0, 2, 4, 6, 8, 10, 12, 14], [0, 4, 8, 12], [0, 8]);
        SetLevel(data, 8, 6, cup: 2);
        // The lists are copied element by element; keeping only references would hide a change
        // made inside the arrays.
        int[][] before = [[.. data.WorldCupTeams1], [.. data.WorldCupTeams2], [.. data.WorldCupTeams3], [.. data.WorldCupTeams4]];

        Assert.Equal(outcome, data.ApplyCupResult(goals, against));

        // The level rises after a lost final too, so the level alone does not tell who won.
        Assert.Equal(7, data.WorldCupLevel);
        Assert.Equal(before, [data.WorldCupTeams1, data.WorldCupTeams2, data.WorldCupTeams3, data.WorldCupTeams4]);
        Assert.False(data.CalculateNextWorldMatch());
    }

    [Theory]
    [InlineData(0)] // a friendly
    [InlineData(2)]
    public void A_result_outside_a_running_cup_changes_nothing(int matchType)
    {
        using var scene = new CupScene();
        var data = scene.Data;
        data.MatchType = matchType;
        // Level 7 is past the final, so for match type 2 this stands for a cup already finished.
        data.WorldCupLevel = 7;

        Assert.Equal(CupOutcome.None, data.ApplyCupResult(3, 0));
        Assert.Equal((7, 0), (data.WorldCupLevel, data.WorldCupPlayerTeamScore));
    }

    /// <summary>
    /// Writes the team and level straight into the fields of the chosen cup, without booking
    /// results or drawing lists; a knock-out test has to supply the list itself. A negative cup
    /// keeps the current MatchType, and any type other than 1 uses the world cup fields.
    /// </summary>
    private static void SetLevel(StorageData data, int player, int level, int cup = -1)
    {
        if (cup >= 0)
            data.MatchType = cup;
        if (data.MatchType == 1)
            (data.VeloraCupPlayerTeamID, data.VeloraCupLevel) = (player, level);
        else
            (data.WorldCupPlayerTeamID, data.WorldCupLevel) = (player, level);
    }

    private static bool NextMatch(StorageData data) =>
        data.MatchType == 1 ? data.CalculateNextVeloraMatch() : data.CalculateNextWorldMatch();

    /// <summary>
    /// Reads the ids stored by the last calculation, so NextMatch has to run first.
    /// </summary>
    private static (int, int) MatchTeams(StorageData data) => data.MatchType == 1
        ? (data.VeloraCupMatchTeamID1, data.VeloraCupMatchTeamID2)
        : (data.WorldCupMatchTeamID1, data.WorldCupMatchTeamID2);
}
