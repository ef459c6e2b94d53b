using System.Diagnostics;
using System.Text.Json;
using Golazo.Content.Simulation;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.App;

/// <summary>
/// Plays whole matches of the computer against itself headless and prints a line for each match in seed
/// order and a summary. Each match is played in a process of its own, up to K at once, so that a match
/// that crashes costs only its own line. Matches are played in memory: the saved game is only
/// read, from a copy.
/// </summary>
internal static class SimulateRun
{
    public const int MatchFailed = 1;

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        PreferredObjectCreationHandling = System.Text.Json.Serialization.JsonObjectCreationHandling.Populate,
    };

    public static int Run(MatchSetup first, int matches, int jobs)
    {
        var reports = new MatchReport?[matches];
        var printed = 0;
        var gate = new object();
        Parallel.For(0, matches, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, i =>
        {
            var report = PlayInChild(first with { Seed = first.Seed + i });
            lock (gate)
            {
                reports[i] = report;
                for (; printed < matches && reports[printed] is { } done; printed++)
                    Print(done);
            }
        });
        var all = reports.Select(r => r!).ToList();
        SimulationSummary.Print(all, Console.Out);
        return all.All(r => r.Sound) ? 0 : MatchFailed;
    }

    /// <summary>What a child process does: plays the one match and writes its report as a line of JSON.</summary>
    public static int PlayOne(string setupJson)
    {
        var setup = JsonSerializer.Deserialize<MatchSetup>(setupJson, Json)!;
        var report = MatchRun.Play(setup, WallSeconds);
        report.FrameDigests.Clear();
        Console.WriteLine(JsonSerializer.Serialize(report, Json));
        return 0;
    }

    private static MatchReport PlayInChild(MatchSetup setup)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(SimulateRun).Assembly.Location);
        info.ArgumentList.Add(GameOptions.PlayOneMatch);
        info.ArgumentList.Add(JsonSerializer.Serialize(setup, Json));
        using var child = Process.Start(info)!;
        var error = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault(l => l.StartsWith('{'));
        if (child.ExitCode == 0 && line is not null && JsonSerializer.Deserialize<MatchReport>(line, Json) is { } report)
            return report;
        var failed = new MatchReport { Setup = setup, Home = new TeamStatistics(), Away = new TeamStatistics() };
        failed.Errors.Add($"the match's process ended with code {child.ExitCode}: {error.Result.Trim()}");
        return failed;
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
