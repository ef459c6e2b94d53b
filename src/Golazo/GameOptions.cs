/*
 * Declares the command line with System.CommandLine and turns a parse result into HostOptions. The
 * constructor attaches the parsers and validators that judge one value at a time, and
 * CreateCommand puts the options on the root command. After parsing, ToHostOptions resolves the
 * data folder, and Refusal then checks combinations of options and that folder. The option objects
 * are also the keys by which values are read back, so the instance that built the command must be
 * the one that reads the result.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.App;

/// <summary>The command line of the game: its options and how they become host options.</summary>
internal sealed class GameOptions
{
    /// <summary>Frames the headless host runs when --frames is not given: one second of play.</summary>
    public const int DefaultHeadlessFrames = 60;

    public readonly Option<bool> Headless = new("--headless")
    {
        Description = "Run the game without a window for a number of frames, then quit.",
    };

    /// <summary>
    /// Null when absent, which lets FirstScene.Choose fall back to the game's start scene.
    /// </summary>
    public readonly Option<string?> Scene = new("--scene")
    {
        Description = "Start in the named scene instead of the first one.",
        HelpName = "NAME",
    };

    /// <summary>
    /// Nullable so that absence can be told from a number: Program.Run puts in
    /// DefaultHeadlessFrames for a headless run but hands the null on to the window.
    /// </summary>
    public readonly Option<int?> Frames = new("--frames")
    {
        Description = $"How many frames to run (headless default: {DefaultHeadlessFrames}).",
        HelpName = "N",
    };

    public readonly Option<int?> Seed = new("--seed")
    {
        Description = "Seed of the game's random numbers, for a repeatable run.",
        HelpName = "N",
    };

    public readonly Option<string?> Data = new("--data")
    {
        Description = "Folder that holds the saved game (default: GOLAZO_DATA, else the user's data folder).",
        HelpName = "DIR",
    };

    public readonly Option<string?> Screenshot = new("--screenshot")
    {
        Description = "Draw the frames (--frames, else 60), save the last one as a PNG file, then quit.",
        HelpName = "FILE",
    };

    public readonly Option<int?> ScreenshotEvery = new("--screenshot-every")
    {
        Description = "With --screenshot, also save every Nth frame, numbered (FILE-0006.png …): a frame sequence.",
        HelpName = "N",
    };

    public readonly Option<bool> Fps = new("--fps")
    {
        Description = "Show the frame rate in the window.",
    };

    public readonly Option<bool> Viewer = new("--viewer")
    {
        Description = "Look at the footballer model and its clips (the arrow keys change clip).",
    };

    public readonly Option<PlatformKind> Platform = new("--platform")
    {
        Description = "Play as on the desktop (keyboard) or on a touch screen (the left mouse button is a finger).",
        HelpName = "desktop|touch",
        DefaultValueFactory = _ => PlatformKind.Desktop,
    };

    public readonly Option<bool> Offline = new("--offline")
    {
        Description = "Play as if the internet were unreachable (no rewarded videos are offered).",
    };

    public readonly Option<bool> AiVsAi = new("--ai-vs-ai")
    {
        Description = "The computer plays both teams; the match plays itself.",
    };

    public readonly Option<int?> Simulate = new("--simulate")
    {
        Description = "Play N whole matches of the computer against itself headless (the saved game is only read), a line each and a summary.",
        HelpName = "N",
    };

    public readonly Option<int?> Jobs = new("--jobs")
    {
        Description = "With --simulate: how many matches to play at once, one per core (default 1).",
        HelpName = "K",
    };

    /// <summary>The hidden option with which the simulation starts a process that plays the matches it is handed.</summary>
    public const string PlayMatches = "--play-matches";

    /// <summary>
    /// Hidden keeps it out of the help. Program.Run tests it before the other options, so a worker
    /// process never gets as far as acting on them.
    /// </summary>
    public readonly Option<bool> MatchWorker = new(PlayMatches) { Hidden = true };

    public readonly Option<int?> Minutes = new("--minutes")
    {
        Description = "With --simulate: the length of each match in minutes (default: the saved length).",
        HelpName = "M",
    };

    public readonly Option<string?> Replay = new("--replay")
    {
        Description = "Play back a replay file of a match (from the replays folder beside the saved game), in the window or with --headless.",
        HelpName = "FILE",
    };

    /// <summary>
    /// The field has the same name as the enum but another type, so code in this class has to write
    /// Players.Difficulty to reach the enum's members.
    /// </summary>
    public readonly Option<Difficulty> Difficulty = new("--difficulty")
    {
        Description = "With --simulate: how well the computer plays Team1; Team2 plays at normal (default: normal).",
        HelpName = "easy|normal|hard",
        DefaultValueFactory = _ => Players.Difficulty.Normal,
    };

    public readonly Option<bool> DebugButtons = new("--debug-buttons")
    {
        Description = "Show the in-match buttons that set a result or end the match, for testing.",
    };

    /// <summary>
    /// Rules for single values are set here and report through AddError, so a bad value lands in
    /// the parse errors and Program.Main returns BadOptions before Run is called. Rules that need
    /// two options belong in Refusal.
    /// </summary>
    public GameOptions()
    {
        Platform.CustomParser = result =>
        {
            var value = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            // Enum.TryParse also accepts numbers, so a value that parses as an integer is turned
            // down even when it matches a member: 'DESKTOP' passes, '0' does not. The difficulty
            // parser below keeps the same rule.
            if (Enum.TryParse<PlatformKind>(value, ignoreCase: true, out var kind) && Enum.IsDefined(kind) && !int.TryParse(value, out _))
                return kind;
            result.AddError("--platform needs 'desktop' or 'touch'.");
            // A parser has to return something; the error just added keeps this value from
            // reaching Run.
            return PlatformKind.Desktop;
        };
        Screenshot.Validators.Add(result =>
        {
            var file = result.GetValueOrDefault<string?>();
            if (string.IsNullOrWhiteSpace(file) || file.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                result.AddError("--screenshot needs the path of a .png file.");
            else if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                result.AddError("--screenshot saves PNG files only: give a name ending in .png.");
        });
        Difficulty.CustomParser = result =>
        {
            var value = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            if (Enum.TryParse<Difficulty>(value, ignoreCase: true, out var level) && Enum.IsDefined(level) && !int.TryParse(value, out _))
                return level;
            result.AddError("--difficulty needs 'easy', 'normal' or 'hard'.");
            return Players.Difficulty.Normal;
        };
        Frames.CustomParser = result => WholeNumber(result, 1);
        Seed.CustomParser = result => WholeNumber(result, int.MinValue);
        Simulate.CustomParser = result => WholeNumber(result, 1);
        Jobs.CustomParser = result => WholeNumber(result, 1);
        Minutes.CustomParser = result => WholeNumber(result, 1);
        Scene.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>()))
                result.AddError("--scene needs the name of a scene.");
        });
        Data.Validators.Add(result =>
        {
            var folder = result.GetValueOrDefault<string?>();
            if (string.IsNullOrWhiteSpace(folder) || folder.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                result.AddError("--data needs the path of a folder.");
        });
        Data.AcceptLegalFilePathsOnly();
        Replay.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>()))
                result.AddError("--replay needs the path of a replay file.");
        });
    }

    /// <summary>
    /// Returns the number, or null after adding an error. With a least value of 1, '5' gives 5, '0'
    /// and '-3' fall under the minimum, and '2.5' or 2147483648 already fail in int.TryParse.
    /// </summary>
    private static int? WholeNumber(ArgumentResult result, int least)
    {
        if (result.Tokens.Count == 1 && int.TryParse(result.Tokens[0].Value, out var value) && value >= least)
            return value;
        // The result belongs to the option's argument, so its parent is the option's own result,
        // which knows the name for the message. The cast holds only while this parser is used on
        // options, not on a command's plain arguments.
        var option = ((OptionResult)result.Parent!).Option.Name;
        // int.MinValue means no lower limit, as for the seed, so that message leaves the bound
        // out.
        result.AddError(least == int.MinValue
            ? $"{option} needs a whole number."
            : $"{option} needs a whole number of at least {least}.");
        return null;
    }

    /// <summary>
    /// The parser knows only the options added here, so a new field needs its own line in this list
    /// as well.
    /// </summary>
    public RootCommand CreateCommand()
    {
        var command = new RootCommand("Golazo: eleven against eleven, on your desktop.");
        command.Options.Add(Headless);
        command.Options.Add(Scene);
        command.Options.Add(Frames);
        command.Options.Add(Seed);
        command.Options.Add(Data);
        command.Options.Add(Screenshot);
        command.Options.Add(ScreenshotEvery);
        command.Options.Add(Fps);
        command.Options.Add(Platform);
        command.Options.Add(Offline);
        command.Options.Add(DebugButtons);
        command.Options.Add(Viewer);
        command.Options.Add(AiVsAi);
        command.Options.Add(Simulate);
        command.Options.Add(Jobs);
        command.Options.Add(Minutes);
        command.Options.Add(Replay);
        command.Options.Add(Difficulty);
        command.Options.Add(MatchWorker);
        return command;
    }

    /// <summary>What is wrong with a combination of options or with the data folder they lead to, or null when nothing is.</summary>
    public string? Refusal(ParseResult parsed, HostOptions options)
    {
        // Replay, Simulate and Scene are null unless given, so these tests ask whether the option
        // was used. Viewer counts too, because ToHostOptions turns it into a scene.
        if (parsed.GetValue(Replay) is not null && (parsed.GetValue(Simulate) is not null || parsed.GetValue(Scene) is not null || parsed.GetValue(Viewer)))
            return "--replay plays the recorded match, so it cannot be used with --simulate, --scene or --viewer.";
        if (parsed.GetValue(Headless) && parsed.GetValue(Screenshot) is not null)
            return "--screenshot draws the game in its window, so it cannot be used with --headless.";
        // File.Exists is false for null, for a folder and for a path that does not exist yet, so
        // those pass and only a file standing in the folder's place is refused.
        if (File.Exists(options.DataFolder))
        {
            var source = parsed.GetValue(Data) is null ? SaveLocation.EnvironmentVariable : "--data";
            return $"{source} needs a folder, but '{options.DataFolder}' is a file.";
        }
        return null;
    }

    /// <summary>
    /// Viewer wins over Scene when both are given. PlatformFixed is true only when --platform was
    /// typed: a value filled in by the default factory has an Implicit result, so 'desktop' by
    /// default and 'desktop' on the command line give the same Platform but a different
    /// PlatformFixed.
    /// </summary>
    public HostOptions ToHostOptions(ParseResult parsed) => new()
    {
        Seed = parsed.GetValue(Seed),
        DataFolder = SaveLocation.Resolve(parsed.GetValue(Data)),
        Scene = parsed.GetValue(Viewer) ? "Viewer" : parsed.GetValue(Scene),
        Platform = parsed.GetValue(Platform),
        PlatformFixed = parsed.GetResult(Platform) is { Implicit: false },
        Offline = parsed.GetValue(Offline),
        DebugButtons = parsed.GetValue(DebugButtons),
    };
}
