/*
 * Checks the match statistics, from single events up to the page shown after full time.
 * MatchStatistics works from changes: Observe is called once after each step and counts what
 * differs from the call before. The scripted tests therefore observe once to set a starting point,
 * then change owner, player state or game state by hand. The last test plays a whole match and
 * compares the page with the line the simulation prints from the same figures.
 */
using Golazo.Content.Simulation;
using Golazo.Engine;
using Golazo.Game.Tests.Players;
using Golazo.Match;
using Golazo.Players;
using Golazo.UI;

namespace Golazo.Game.Tests.Match;

public sealed class MatchStatisticsTests
{
    // Every counter of both teams, Team1's first, in one fixed order.
    private static int[] Counts(MatchStatistics s) =>
        [.. new[] { s.Home, s.Away }.SelectMany(t => new[] { t.Goals, t.Shots, t.ShotsOnTarget, t.Passes, t.PassesCompleted, t.Tackles, t.TacklesWon, t.Corners, t.ThrowIns, t.GoalKicks })];

    /// <summary>
    /// Counts lists ten counters for each team, so away counter n is at 10 + n; 15, for example, is
    /// Team2's tackles. A counter added to Counts shifts this and the indices used below.
    /// </summary>
    private const int AwayOffset = 10;

    // Asserts that the step moved exactly the named counters, each by one.
    private static void MovesByOne(MatchStatistics s, GameControl game, Ball ball, Action step, params int[] moved)
    {
        // Taken before the step, so the whole array is compared and a counter that moves unasked
        // fails too. With no index named, nothing may move.
        var before = Counts(s);
        step();
        s.Observe(game, ball);
        var after = Counts(s);
        var expected = before.Select((n, i) => moved.Contains(i) ? n + 1 : n);
        Assert.Equal(expected, after);
    }

    [Fact]
    public void A_scripted_sequence_of_match_events_moves_each_counter_by_exactly_one()
    {
        using var pitch = new BallPitch();
        var (game, ball, s) = (pitch.Game, pitch.Ball, new MatchStatistics());
        s.Observe(game, ball);
        var (striker, keeper, passer, receiver, defender) = (pitch.Home(9), pitch.Away(0), pitch.Home(5), pitch.Home(7), pitch.Away(8));

        MovesByOne(s, game, ball, () => ball.Owner = striker);
        // The three values change together so that Observe sees one event: the owner lets go of
        // the ball in the Shoot state, which counts as a shot (1). It is on target (2) only when
        // the opposing keeper becomes the last to touch it.
        MovesByOne(s, game, ball, () => (striker.PlayerState, ball.Owner, ball.LastPlayer) = (PlayerStates.Shoot, null, striker), 1);
        MovesByOne(s, game, ball, () => ball.LastPlayer = keeper, 2);
        MovesByOne(s, game, ball, () => ball.Owner = passer);
        MovesByOne(s, game, ball, () => (passer.PlayerState, ball.Owner, ball.LastPlayer) = (PlayerStates.Pass, null, passer), 3);
        // The pass was counted when it left the passer; it is completed only when a team-mate owns
        // the ball.
        MovesByOne(s, game, ball, () => ball.Owner = receiver, 4);
        MovesByOne(s, game, ball, () => defender.PlayerState = PlayerStates.Tackle, AwayOffset + 5);
        // The tackle was counted when the defender started it; it is won when the owner falls and
        // loses the ball.
        MovesByOne(s, game, ball, () => (receiver.PlayerState, ball.Owner) = (PlayerStates.Falling, null), AwayOffset + 6);
        // Restarts are credited to OwnerTeam, the side that takes them: corner (7) to the home
        // team, then throw-in (8) and goal kick (9) to the away team.
        MovesByOne(s, game, ball, () => (game.GameState, game.OwnerTeam) = (GameStates.Corner, game.Team1), 7);
        MovesByOne(s, game, ball, () => (game.GameState, game.OwnerTeam) = (GameStates.Out, game.Team2), AwayOffset + 8);
        MovesByOne(s, game, ball, () => (game.GameState, game.OwnerTeam) = (GameStates.BehindOut, game.Team2), AwayOffset + 9);
        MovesByOne(s, game, ball, () => game.Team2.Score++, AwayOffset + 0);
        // A state that does not change again counts nothing.
        MovesByOne(s, game, ball, () => { });
    }

    [Fact]
    public void A_possession_lasts_until_the_other_team_takes_the_ball()
    {
        using var pitch = new BallPitch();
        var (game, ball, s) = (pitch.Game, pitch.Ball, new MatchStatistics());
        s.Observe(game, ball);
        var (passer, receiver, thrower, defender) = (pitch.Home(5), pitch.Home(7), pitch.Home(2), pitch.Away(8));
        // Home and away are running totals after the step, not the change it makes.
        void After(Action step, int home, int away)
        {
            step();
            s.Observe(game, ball);
            Assert.Equal((home, away), (s.Home.Possessions, s.Away.Possessions));
        }

        After(() => ball.Owner = passer, 1, 0);
        // A pass on its way, then the team-mate's touch: the same spell.
        After(() => (passer.PlayerState, ball.Owner, ball.LastPlayer) = (PlayerStates.Pass, null, passer), 1, 0);
        After(() => ball.Owner = receiver, 1, 0);
        // Out for the team's own throw-in.
        After(() => (ball.Owner, game.GameState, game.OwnerTeam) = (null, GameStates.Out, game.Team1), 1, 0);
        After(() => (ball.Owner, game.GameState) = (thrower, GameStates.OutThrow), 1, 0);
        // A tackle that knocks the ball loose, and the team gets it back.
        After(() => (game.GameState, defender.PlayerState, thrower.PlayerState, ball.Owner) = (GameStates.Play, PlayerStates.Tackle, PlayerStates.Falling, null), 1, 0);
        After(() => ball.Owner = receiver, 1, 0);
        // Only the other team's control ends it.
        After(() => ball.Owner = defender, 1, 1);
        After(() => ball.Owner = passer, 2, 1);
    }

    /// <summary>
    /// With no time on the ball at all the split is 50 to 50. Rounded separately, 50.5 and 49.5
    /// could become 51 and 50, which makes 101, so the two shares have to be tied together.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50)]
    [InlineData(1f, 2f, 33)]
    [InlineData(2f, 1f, 67)]
    [InlineData(0.5f, 0.5f, 50)]
    [InlineData(50.5f, 49.5f, 51)]
    [InlineData(0.001f, 9f, 0)]
    public void Possession_is_in_whole_percent_and_the_two_shares_make_100(float home, float away, int homePercent)
    {
        var s = new MatchStatistics();
        (s.Home.SecondsOnBall, s.Away.SecondsOnBall) = (home, away);

        Assert.Equal(homePercent, s.HomePossessionPercent);
        Assert.Equal(100, s.HomePossessionPercent + s.AwayPossessionPercent);
    }

    [Fact]
    public void The_statistics_page_after_full_time_shows_the_numbers_of_the_simulation_line()
    {
        using var match = new MatchHost(minutes: 1, seed: 7);
        // The computer on both sides, as in the simulation: the rule is read when the match is built.
        MatchRules.Current.ComputerPlaysBoth = true;
        match.Host.LoadScene("Court1");
        match.Host.RunFrame();
        match.Host.Input.Press(Key.Return);
        // Fetched after the second load, because that load builds a new match with its own
        // GameControl.
        var game = match.Game;
        // A draw is offered extra time; the simulation says no.
        Assert.True(match.Host.RunUntil(() => DeclineExtraTime(match, game) && game.GameState == GameStates.End, 20_000));
        match.Host.RunFrame();
        Assert.NotNull(match.Host.Find<MatchEndMenu>());

        MatchStatsMenu.Open();
        match.Host.RunFrames(2);
        var page = match.Host.Find<MatchStatsMenu>()!;
        var line = SimulationSummary.Line(new MatchReport
        {
            Setup = new MatchSetup { Seed = 7 },
            Home = game.Statistics.Home,
            Away = game.Statistics.Away,
            HomePossessionPercent = game.Statistics.HomePossessionPercent,
        });

        string Pair(string row) => Figure(page.HomeValues, row) + "-" + Figure(page.AwayValues, row);
        Assert.Contains($"shots {Pair("Shots")},", line);
        Assert.Contains($"on target {Pair("ShotsOnTarget")},", line);
        // The page puts a percent sign on each share, the line a single one after the pair: 55%
        // and 45% become 55-45%.
        Assert.Contains($"possession {Pair("Possession").Replace("%", "")}%", line);
        // The line gives corners as one total for both teams, so the two figures are added.
        Assert.Contains($"corners {int.Parse(Figure(page.HomeValues, "Corners")) + int.Parse(Figure(page.AwayValues, "Corners"))},", line);
        // Makes sure football was played; otherwise the checks above could pass by comparing
        // zeros.
        Assert.True(game.Statistics.Home.Passes + game.Statistics.Away.Passes > 0, line);
    }

    /// <summary>
    /// Called on each frame for its effect and returns true so that it can stand before the real
    /// condition. It does nothing unless the match is paused with the offer open.
    /// </summary>
    private static bool DeclineExtraTime(MatchHost match, GameControl game)
    {
        if (game.Pause)
            match.Host.Find<ExteraTimeMenu>()?.No();
        return true;
    }

    /// <summary>
    /// A row's place in StatisticsRows.All is also its index in the value arrays. An unknown key
    /// gives -1, and the lookup throws.
    /// </summary>
    private static string Figure(Text[] values, string row) => values[Array.FindIndex(StatisticsRows.All, r => r.Key == row)].text!;
}
