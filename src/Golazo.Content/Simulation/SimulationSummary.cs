/*
 * Formats finished match reports as text: a line for one match, and a summary that Print writes
 * for a list of them. Print adds up totals over the list and builds per-match figures, which
 * Spread reduces to a mean and five ranked values. PrintTails then does the same for each match's
 * worst moments and names the seed to replay. The code holds no state between calls, and an empty
 * list prints dashes or zeros instead of failing.
 */
using System.Globalization;

namespace Golazo.Content.Simulation;

/// <summary>The lines that report simulated matches: one per match, and a summary with the distributions over all.</summary>
public static class SimulationSummary
{
    /// <summary>
    /// Numbers are formatted with this culture so that the decimal separator does not change with
    /// the machine's settings.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// One match. Everything before the " | " depends only on the seed and the choices; the speed after
    /// it depends on the machine.
    /// </summary>
    public static string Line(MatchReport r) => string.Create(Invariant,
        $"{Statistics(r)}, longest loose {r.Tails.Loose.Length:0.0} s " +
        $"({r.Tails.OnHeads.Length:0.0} s on a head), " +
        $"running in place {r.Tails.RunningInPlace.Length:0.0} s, possession back within 1 s {r.Tails.QuickPossessionChanges}, " +
        $"digest {r.Digest:x16}{(r.Sound ? "" : ", FAILED")} | {r.MatchSecondsPerWallSecond:0} match s per wall s");

    /// <summary>The score and the match statistics, which every match keeps; the worst moments and the digest are a checked match's own.</summary>
    public static string Statistics(MatchReport r) => string.Create(Invariant,
        $"seed {r.Setup.Seed}: {r.Team1} {r.Home.Goals}-{r.Away.Goals} {r.Team2}; shots {r.Home.Shots}-{r.Away.Shots}, " +
        $"on target {r.Home.ShotsOnTarget}-{r.Away.ShotsOnTarget}, passes {r.Home.Passes}-{r.Away.Passes}, " +
        $"tackles {r.Home.Tackles}-{r.Away.Tackles} (won {r.Home.TacklesWon}-{r.Away.TacklesWon}), throw-ins {r.ThrowIns}, goal kicks {r.GoalKicks}, corners {r.Corners}, " +
        $"possession {r.HomePossessionPercent}-{100 - r.HomePossessionPercent}%");

    public static void Print(IReadOnlyList<MatchReport> all, TextWriter to)
    {
        // Failed matches are only counted here; their figures still enter the totals and spreads
        // below.
        var failed = all.Count(r => !r.Sound);
        // Both sides are added, so a 2-1 match gives 3. The values are doubles because Spread and
        // Histogram take those.
        var goals = all.Select(r => (double)(r.Home.Goals + r.Away.Goals)).ToList();
        var shots = all.Select(r => (double)(r.Home.Shots + r.Away.Shots)).ToList();
        var passes = all.Select(r => (double)(r.Home.Passes + r.Away.Passes)).ToList();
        var completed = all.Sum(r => r.Home.PassesCompleted + r.Away.PassesCompleted);
        var possessions = all.Sum(r => r.Home.Possessions + r.Away.Possessions);
        var possession = all.Select(r => (double)r.HomePossessionPercent).ToList();
        // Adds each match's own wall time, not the time the whole batch took. Two matches of 100
        // game seconds that took 10 s each give 200 / 20 = 10, even if they ran side by side,
        // which is why the figure is per core.
        var wall = all.Sum(r => r.WallSeconds);
        to.WriteLine(string.Create(Invariant,
            $"summary: {all.Count} matches, {all.Count - failed} ended soundly, {failed} failed; " +
            $"goals {all.Sum(r => r.Home.Goals)}-{all.Sum(r => r.Away.Goals)}, shots {all.Sum(r => r.Home.Shots)}-{all.Sum(r => r.Away.Shots)}, " +
            $"on target {all.Sum(r => r.Home.ShotsOnTarget + r.Away.ShotsOnTarget)}, throw-ins {all.Sum(r => r.ThrowIns)}, " +
            $"goal kicks {all.Sum(r => r.GoalKicks)}, corners {all.Sum(r => r.Corners)}, tackles {all.Sum(r => r.Home.Tackles + r.Away.Tackles)} (won {all.Sum(r => r.Home.TacklesWon + r.Away.TacklesWon)}), " +
            $"possessions {possessions}; " +
            $"{all.Sum(r => r.GameSeconds) / Math.Max(wall, 1e-9):0} match s per wall s per core"));
        to.WriteLine(Results(all));
        to.WriteLine($"  goals per match:  {Spread(goals)}; histogram {Histogram(goals)}");
        to.WriteLine($"  shots per match:  {Spread(shots)}");
        // Completion is the share of all passes in the list, not a mean of each match's share, so
        // matches with many passes weigh more. The divisor of the last figure is at least 1, which
        // covers a list without possessions.
        to.WriteLine($"  passes per match: {Spread(passes)}; completed {Percent(completed, (int)passes.Sum())}; " +
            string.Create(Invariant, $"completed passes per possession {completed / (double)Math.Max(1, possessions):0.00}"));
        to.WriteLine($"  possession Team1: {Spread(possession)} %");
        to.WriteLine(string.Create(Invariant,
            $"  matches where both teams scored {all.Count(r => r.Home.Goals > 0 && r.Away.Goals > 0)}, goalless {all.Count(r => r.Home.Goals + r.Away.Goals == 0)}, " +
            $"without a shot by one side {all.Count(r => r.Home.Shots == 0 || r.Away.Shots == 0)}"));
        // Goes last and reads only the tails of each report, not the tallies used above.
        PrintTails(all, to);
    }

    // The worst moment of each match, spread over the matches, and the seed of the worst of all to replay.
    private static void PrintTails(IReadOnlyList<MatchReport> all, TextWriter to)
    {
        to.WriteLine("  the longest in a match (s), and the seed where it was longest:");
        to.WriteLine(Tail(all, "loose ball", t => t.Loose));
        to.WriteLine(Tail(all, "loose ball on a head", t => t.OnHeads));
        to.WriteLine(Tail(all, "restart", t => t.Restart));
        to.WriteLine(Tail(all, "keeper holding", t => t.KeeperHold));
        // The extra text comes from the same match as the worst length, so team, role and job
        // describe the spell whose seed is printed.
        to.WriteLine(Tail(all, "running in place", t => t.RunningInPlace,
            t => $", Team{t.RunningInPlaceTeam}'s {t.RunningInPlaceRole} in job {t.RunningInPlaceJob}"));
        // Distances and counts are wrapped as a Spell so that Tail can rank them like durations;
        // the NaN time keeps " at ..." out of the line.
        to.WriteLine(Tail(all, "ball beyond the boards (m)", t => new Spell { Length = t.FarthestBeyondBoards, At = float.NaN }));
        to.WriteLine(Tail(all, "possession back within 1 s (times)", t => new Spell { Length = t.QuickPossessionChanges, At = float.NaN }));
        // The count covers all matches with a crossing, but at most ten seeds are listed, in list
        // order. The time beside a seed is that of the match's last crossing, because TailWatch
        // overwrites it each time.
        var through = all.Where(r => r.Tails.ThroughBoards > 0).ToList();
        to.WriteLine(string.Create(Invariant, $"  the ball through the boards: {through.Count} matches") +
            string.Concat(through.Take(10).Select(r => string.Create(Invariant, $"; seed {r.Setup.Seed} at {r.Tails.ThroughBoardsAt:0.0} s"))));
    }

    // A spell with no time (NaN) is a plain figure of the match, shown without one.
    private static string Tail(IReadOnlyList<MatchReport> all, string name, Func<MatchTails, Spell> spell, Func<MatchTails, string>? who = null)
    {
        // Without this, MaxBy would return null for an empty list and the next line would fail.
        if (all.Count == 0)
            return $"    {name}: -";
        // The selector runs several times on the same tails, here and for the spread, so it must
        // give the same result each time and change nothing.
        var worst = all.MaxBy(r => spell(r.Tails).Length)!;
        var longest = spell(worst.Tails);
        var when = float.IsNaN(longest.At) ? "" : string.Create(Invariant, $" at {longest.At:0.0} s");
        return string.Create(Invariant,
            $"    {name}: {Spread(all.Select(r => (double)spell(r.Tails).Length).ToList(), "0.0")}; seed {worst.Setup.Seed}: {longest.Length:0.0}{when}{who?.Invoke(worst.Tails)}");
    }

    // Team1's record, with the level it played at when every match played it at the same one.
    private static string Results(IReadOnlyList<MatchReport> all)
    {
        // Exactly one distinct level gives the label; mixed levels, or no matches, leave it out.
        // Only Team1's level is read, and "against normal" is fixed text.
        var levels = all.Select(r => r.Setup.Team1Difficulty).Distinct().ToList();
        var level = levels.Count == 1 ? $" ({levels[0].ToString().ToLowerInvariant()} against normal)" : "";
        return string.Create(Invariant,
            $"  Team1{level}: won {all.Count(r => r.Home.Goals > r.Away.Goals)}, drawn {all.Count(r => r.Home.Goals == r.Away.Goals)}, " +
            $"lost {all.Count(r => r.Home.Goals < r.Away.Goals)}; goals for {all.Sum(r => r.Home.Goals)}, against {all.Sum(r => r.Away.Goals)}");
    }

    /// <summary>
    /// A dash stands for a share of nothing; otherwise 30 of 40 gives "75%". The 100.0 keeps the
    /// division from being done in integers.
    /// </summary>
    private static string Percent(int part, int whole) => whole == 0 ? "-" : string.Create(Invariant, $"{100.0 * part / whole:0}%");

    // Mean, then the minimum, quartiles and maximum.
    private static string Spread(IReadOnlyList<double> values, string format = "0")
    {
        if (values.Count == 0)
            return "-";
        var sorted = values.Order().ToArray();
        // Picks the nearest rank without interpolating, so each printed value did occur in a
        // match. For the sorted values 0, 1, 2, 5 the quartile positions are 0.75, 1.5 and 2.25,
        // which round to 1, 2 and 2, giving q1 1, median 2 and q3 2. A position halfway between
        // two ranks goes to the even one.
        double At(double q) => sorted[(int)Math.Round(q * (sorted.Length - 1))];
        string F(double v) => v.ToString(format, Invariant);
        // The format applies to the ranked values only; the mean keeps one decimal.
        return string.Create(Invariant, $"mean {sorted.Average():0.0}, min {F(At(0))} / q1 {F(At(0.25))} / median {F(At(0.5))} / q3 {F(At(0.75))} / max {F(At(1))}");
    }

    /// <summary>
    /// Pairs of value and number of matches in ascending order, with missing values left out: 0, 2,
    /// 2, 3 gives "0:1 2:2 3:1".
    /// </summary>
    private static string Histogram(IReadOnlyList<double> values) =>
        string.Join(" ", values.GroupBy(v => (int)v).OrderBy(g => g.Key).Select(g => $"{g.Key}:{g.Count()}"));
}
