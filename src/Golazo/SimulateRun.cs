using System.Diagnostics;
using Golazo.Content.Simulation;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.App;

/// <summary>
/// Plays whole matches of the computer against itself headless and prints a line for each match in seed
/// order and a summary. The matches are shared among K worker processes, each playing its share one after
/// another, so that a match that crashes costs only its own line and the others run on warm code. Matches
/// are played in memory: the saved game is only read, from a copy.
/// </summary>
internal static class SimulateRun
{
    public const int MatchFailed = 1;

    public static int Run(MatchSetup first, int matches, int jobs)
    {
        var reports = new MatchReport?[matches];
        var printed = 0;
        var next = -1;
        var gate = new object();
        var workers = Enumerable.Range(0, Math.Clamp(jobs, 1, matches)).Select(_ => new Thread(() =>
        {
            using var worker = new MatchWorker();
            int i;
            while ((i = Interlocked.Increment(ref next)) < matches)
            {
                var report = worker.Play(first with { Seed = first.Seed + i });
                lock (gate)
                {
                    reports[i] = report;
                    for (; printed < matches && reports[printed] is { } done; printed++)
                        Print(done);
                }
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        var all = reports.Select(r => r!).ToList();
        SimulationSummary.Print(all, Console.Out);
        return all.All(r => r.Sound) ? 0 : MatchFailed;
    }

    /// <summary>What a worker process does: plays the matches it is handed one after another.</summary>
    public static int Serve() => MatchWorker.Serve(Console.In, Console.Out, WallSeconds);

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
