using System.Globalization;
using Golazo.Content;
using Golazo.Content.Replays;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.App;

/// <summary>
/// Plays a replay file back, headless or in the window, with a saved store in memory so the player's saved game
/// is never touched; then prints the result line and the digest, and whether the match came out as recorded.
/// In the window, Escape stops the playback and F12 saves a screenshot beside the player's saved game.
/// </summary>
internal static class ReplayRun
{
    /// <summary>The file was refused: not a replay, another version, cut short or changed.</summary>
    public const int Refused = 1;

    /// <summary>The match came out differently from the recording.</summary>
    public const int Differs = 3;

    /// <summary>Frames the window goes on showing the end of the match once the replay is over.</summary>
    private const int HoldFrames = 180;

    public static int Run(string path, bool headless, bool showFps, string? dataFolder)
    {
        try
        {
            var file = MatchReplay.Load(path);
            var options = MatchReplay.HostOptionsFor(file);
            return headless ? Headless(file, options) : Window(file, options, new WindowSettings { ShowFps = showFps, ScreenshotDataFolder = dataFolder });
        }
        catch (ReplayFileException ex)
        {
            Console.Error.WriteLine($"golazo: {path}: {ex.Message}");
            return Refused;
        }
    }

    private static int Headless(ReplayFile file, HostOptions options)
    {
        using var host = new HeadlessHost(options, GameContent.Register);
        var replay = MatchReplay.Begin(host, file);
        while (!replay.Finished)
            host.RunFrame();
        return Report(replay);
    }

    private static int Window(ReplayFile file, HostOptions options, WindowSettings settings)
    {
        WindowHost host;
        try
        {
            host = new WindowHost(options, GameContent.Register, settings);
        }
        catch (Exception ex) when (ex is WindowUnavailableException or FontNotFoundException)
        {
            Console.Error.WriteLine($"golazo: {ex.Message}");
            return WindowRun.CannotStart;
        }
        using (host)
        {
            var replay = MatchReplay.Begin(host, file);
            host.Runtime.Log.echo = Console.Out;
            while (host.IsOpen && !replay.Finished && !host.EscapeWentDown)
                host.RunFrame();
            if (!replay.Finished)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Golazo: the replay was stopped after {replay.FrameDigests.Count} of {file.FrameCount} frames."));
                return 0;
            }
            host.RunFrames(HoldFrames);
            return Report(replay);
        }
    }

    private static int Report(MatchReplay replay)
    {
        var file = replay.File;
        var stats = replay.Statistics;
        var line = stats is null
            ? replay.Result
            : $"{replay.Result}; shots {stats.Home.Shots}-{stats.Away.Shots}, passes {stats.Home.Passes}-{stats.Away.Passes}, corners {stats.Home.Corners}-{stats.Away.Corners}";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"replay of {file.RecordedAt:yyyy-MM-dd HH:mm}{(file.CutShort ? " (left before the end)" : "")}: {line}; {file.FrameCount} frames, digest {replay.Digest:x16}"));
        if (replay.Reproduced)
        {
            Console.WriteLine("The match came out as recorded: the same score, events and digest.");
            return 0;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"The match came out differently from the recording ({file.Result}, digest {file.Digest:x16}); it agreed up to frame {replay.AgreedUpTo}."));
        return Differs;
    }
}
