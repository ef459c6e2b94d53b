using Golazo.Content.Simulation;

namespace Golazo.Bench;

/// <summary>
/// Twenty whole world cups and twenty continental cups played by the computer for the player's team (one-minute
/// matches, every offer of extra time declined), the saved game checked after every match: a line per cup and
/// how far the team got.
/// </summary>
internal static class CupsBench
{
    private const int Seeds = 20;

    public static void Run()
    {
        foreach (var cup in new[] { CupKind.World, CupKind.Continental })
        {
            // One cup first, so that the measured ones run on warmed code and none pays for a first use.
            CupRun.Play(cup, seed: 0, team: 0, minutes: 1);
            var reports = new CupReport[Seeds];
            Parallel.For(0, Seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
                i => reports[i] = CupRun.Play(cup, seed: i + 1, team: (i + 1) * 7 % cup.Teams, minutes: 1));
            foreach (var report in reports)
            {
                Console.WriteLine(report.Line());
                foreach (var problem in report.Errors.Concat(report.Violations))
                    Console.WriteLine("  " + problem);
            }
            var reached = reports.GroupBy(r => r.Won ? "won" : r.Finished ? Stage(r.Matches.Count) : "a match never ended").OrderBy(g => g.Key)
                .Select(g => $"{g.Key} {g.Count()}");
            Console.WriteLine($"cups: {cup.Prefix}, {Seeds} seeds: won {reports.Count(r => r.Won)} of {Seeds} " +
                $"({string.Join(", ", reached)}); {reports.Count(r => r.Sound)} sound, celebration reached {reports.Count(r => r.ReachedCelebration)}; " +
                $"B allocated per frame in play after each match's first {MatchRun.SteadyAfterSeconds:F0} s until time is up: " +
                $"mean {reports.Average(r => r.SteadyBytesPerFrame):F2}, most {reports.Max(r => r.SteadyBytesPerFrame):F2}");
        }
    }

    // The stage the team went out at, from the number of matches it played.
    private static string Stage(int matches) => matches switch
    {
        <= 3 => "out in the groups",
        4 => "out in the last 16",
        5 => "out in the quarter-final",
        6 => "out in the semi-final",
        _ => "lost the final",
    };
}
