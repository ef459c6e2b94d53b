using System.Diagnostics;
using Golazo.Content.Simulation;
using Golazo.Engine;

namespace Golazo.App;

/// <summary>
/// Plays whole matches of the computer against itself headless, on one or more cores, and prints a
/// line for each match in seed order and a summary. Matches are played in memory: the saved game is
/// only read, from a copy.
/// </summary>
internal static class SimulateRun
{
    public const int MatchFailed = 1;

    public static int Run(MatchSetup first, int matches, int jobs)
    {
        var all = MatchBatch.Play(first, matches, jobs, WallSeconds, Print);
        SimulationSummary.Print(all, Console.Out);
        return all.All(r => r.Sound) ? 0 : MatchFailed;
    }

    private static double WallSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    private static void Print(MatchReport r)
    {
        Console.WriteLine(SimulationSummary.Line(r));
        foreach (var problem in r.Errors.Concat(r.Violations))
            Console.WriteLine($"  seed {r.Setup.Seed}: {problem}");
        if (!r.ReachedEnd)
            Console.WriteLine($"  seed {r.Setup.Seed}: the match never reached its end");
    }

    /// <summary>The friendly's choices from the saved game in <paramref name="folder"/>, read from a copy so the save is never touched.</summary>
    public static MatchSetup SavedChoices(string? folder, MatchSetup defaults)
    {
        var file = folder is null ? null : Path.Combine(folder, SaveStore.FileName);
        if (file is null || !File.Exists(file))
            return defaults;
        var copy = Directory.CreateTempSubdirectory("golazo-simulate-");
        try
        {
            File.Copy(file, Path.Combine(copy.FullName, SaveStore.FileName));
            using var store = SaveStore.Open(copy.FullName, new LogBook());
            return defaults with
            {
                Team1ID = store.GetInt("MatchTeamID1", defaults.Team1ID),
                Team2ID = store.GetInt("MatchTeamID2", defaults.Team2ID),
                BallID = store.GetInt("BallID", defaults.BallID),
                CourtID = store.GetInt("CourtID", defaults.CourtID),
                FloorID = store.GetInt("FloorID", defaults.FloorID),
                Minutes = store.GetInt("MatchMaxTime", defaults.Minutes),
            };
        }
        catch (IOException)
        {
            return defaults;
        }
        finally
        {
            copy.Delete(true);
        }
    }
}
