/*
 * Parses the command line and sends the process down one of five paths: match worker, replay,
 * simulation, headless run or window. Main answers parse errors itself and otherwise lets the
 * library invoke Run, which tests the modes in that order, so the earlier one wins when several
 * get past Refusal. The headless and window runs both take an action from GameSetUp, which
 * registers the scenes and sets the match rules on the runtime handed to it. The number returned
 * is the exit code.
 */
using System.CommandLine;
using Golazo.Content;
using Golazo.Content.Simulation;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.App;

internal static class Program
{
    /// <summary>Exit code for an unknown option or a bad value.</summary>
    public const int BadOptions = 2;

    private static int Main(string[] args)
    {
        var options = new GameOptions();
        var command = options.CreateCommand();
        command.SetAction(parsed => Run(options, parsed));
        var parsed = command.Parse(args);
        // Handled before Invoke, so that errors are printed in the program's own form and exit
        // with BadOptions.
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
                Console.Error.WriteLine($"golazo: {error.Message}");
            Console.Error.WriteLine("Run 'golazo --help' to see the options.");
            return BadOptions;
        }
        return parsed.Invoke();
    }

    private static int Run(GameOptions options, ParseResult parsed)
    {
        if (parsed.GetValue(options.MatchWorker))
            return SimulateRun.Serve();
        var hostOptions = options.ToHostOptions(parsed);
        if (options.Refusal(parsed, hostOptions) is { } refusal)
        {
            Console.Error.WriteLine($"golazo: {refusal}");
            return BadOptions;
        }
        if (parsed.GetValue(options.Replay) is { } replay)
            return ReplayRun.Run(replay, parsed.GetValue(options.Headless), parsed.GetValue(options.Fps), hostOptions.DataFolder);
        if (parsed.GetValue(options.Simulate) is { } matches)
            return Simulate(options, parsed, hostOptions, matches);
        var aiVsAi = parsed.GetValue(options.AiVsAi);
        if (parsed.GetValue(options.Headless))
            return HeadlessRun.Run(hostOptions, parsed.GetValue(options.Frames) ?? GameOptions.DefaultHeadlessFrames, GameSetUp(aiVsAi, artCache: null, goalReplays: false));
        // Opening the window takes the graphics driver a while: the content is read meanwhile.
        GameContent.ReadAhead();
        return WindowRun.Run(hostOptions with { Seed = parsed.GetValue(options.Seed) }, parsed.GetValue(options.Frames), parsed.GetValue(options.Screenshot),
            parsed.GetValue(options.ScreenshotEvery), parsed.GetValue(options.Fps), GameSetUp(aiVsAi, ArtCacheFolder(hostOptions), goalReplays: true));
    }

    // Every scene of the game, and the match rules the command line chose. A window keeps the painted
    // pictures in the data folder, so that the next start reads them instead of painting them again, and
    // replays each goal before its kick-off.
    private static Action<Runtime> GameSetUp(bool aiVsAi, string? artCache, bool goalReplays) => runtime =>
    {
        if (artCache is not null)
            ArtCache.Game = new ArtCache(artCache, runtime.Log);
        GameContent.Register(runtime);
        var rules = runtime.Service<MatchRules>();
        rules.ComputerPlaysBoth = aiVsAi;
        rules.OnlyWatched = aiVsAi;
        rules.GoalReplays = goalReplays;
    };

    /// <summary>
    /// Null without a data folder, and GameSetUp then leaves ArtCache.Game as it is.
    /// </summary>
    private static string? ArtCacheFolder(HostOptions options) =>
        options.DataFolder is { } folder ? Path.Combine(folder, "cache") : null;

    /// <summary>
    /// Builds the set-up in layers: the seed (1 unless given) goes in with the saved choices,
    /// --minutes replaces the length only when given, and Playable is applied to that. The
    /// difficulty is set last, so the command line's value, normal by default, replaces whatever
    /// Team1Difficulty held.
    /// </summary>
    private static int Simulate(GameOptions options, ParseResult parsed, HostOptions hostOptions, int matches)
    {
        var saved = SimulateRun.SavedChoices(hostOptions.DataFolder, new MatchSetup { Seed = hostOptions.Seed ?? 1, Checked = true });
        var setup = (parsed.GetValue(options.Minutes) is { } minutes ? saved with { Minutes = minutes } : saved).Playable()
            with { Team1Difficulty = parsed.GetValue(options.Difficulty) };
        return SimulateRun.Run(setup, matches, parsed.GetValue(options.Jobs) ?? 1);
    }
}
