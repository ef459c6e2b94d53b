using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Golazo.Content.Simulation;
using Golazo.Match;

namespace Golazo.App;

/// <summary>
/// A process of this program that plays simulated matches one after another: it is handed a match's set-up
/// as a line of JSON on its input and answers with the match's report as a line of JSON. Matches after the
/// first run on code the JIT has already compiled. When the process dies in the middle of a match, that
/// match is reported as failed and the next match gets a fresh process.
/// </summary>
internal sealed class MatchWorker : IDisposable
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        PreferredObjectCreationHandling = System.Text.Json.Serialization.JsonObjectCreationHandling.Populate,
    };

    private readonly StringBuilder errors = new();
    private Process? process;

    /// <summary>Plays the match in the worker's process, starting one first if there is none.</summary>
    public MatchReport Play(MatchSetup setup)
    {
        var child = process ??= Start();
        // Only what the process says during this match belongs to its report.
        lock (errors)
            errors.Clear();
        try
        {
            child.StandardInput.WriteLine(JsonSerializer.Serialize(setup, Json));
            child.StandardInput.Flush();
            while (child.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith('{') && JsonSerializer.Deserialize<MatchReport>(line, Json) is { } report)
                    return report;
        }
        catch (IOException)
        {
            // The process went away while it was being handed the match: reported below like a crash.
        }
        return Failed(setup);
    }

    /// <summary>What a worker process does: plays each match it is handed, until its input ends.</summary>
    public static int Serve(TextReader input, TextWriter output, Func<double> wallClock)
    {
        while (input.ReadLine() is { } line)
        {
            if (line.Length == 0)
                continue;
            var report = MatchRun.Play(JsonSerializer.Deserialize<MatchSetup>(line, Json)!, wallClock);
            report.FrameDigests.Clear();
            output.WriteLine(JsonSerializer.Serialize(report, Json));
            output.Flush();
        }
        return 0;
    }

    public void Dispose() => Stop();

    private MatchReport Failed(MatchSetup setup)
    {
        var child = process!;
        child.StandardInput.Close();
        child.WaitForExit();
        var failed = new MatchReport { Setup = setup, Home = new TeamStatistics(), Away = new TeamStatistics() };
        lock (errors)
            failed.Errors.Add($"the match's process ended with code {child.ExitCode}: {errors.ToString().Trim()}");
        Stop();
        return failed;
    }

    private Process Start()
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(MatchWorker).Assembly.Location);
        info.ArgumentList.Add(GameOptions.PlayMatches);
        var child = new Process { StartInfo = info };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                lock (errors)
                    errors.AppendLine(e.Data);
        };
        child.Start();
        child.BeginErrorReadLine();
        return child;
    }

    private void Stop()
    {
        if (process is null)
            return;
        try
        {
            process.StandardInput.Close();
        }
        catch (IOException)
        {
            // Already gone.
        }
        process.WaitForExit();
        process.Dispose();
        process = null;
    }
}
