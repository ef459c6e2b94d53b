using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Content.Replays;

/// <summary>
/// Plays a replay file back in a host: the saved values, language and options it carries are put in the host's
/// own store (which must live in memory, so the player's saved game is never touched), the runtime's clocks and
/// random generator are set to where the match began, and its scene is built; then every frame runs with the
/// recorded frame time and input, and no address is handed to a browser. The same watch as the recorder's checks
/// that the match comes out the same.
/// </summary>
public sealed class MatchReplay : IEngineSystem
{
    private readonly FramePlayer player;
    private readonly MatchWatch watch = new(keepFrames: true);
    private MatchStatistics? final;

    private MatchReplay(ReplayFile file)
    {
        File = file;
        player = new FramePlayer(file);
    }

    public ReplayFile File { get; }

    /// <summary>Every recorded frame has been played.</summary>
    public bool Finished => player.Remaining == 0;

    public ulong Digest => watch.Digest;
    public IReadOnlyList<ulong> FrameDigests => watch.FrameDigests;
    public IReadOnlyList<string> Events => watch.Events();
    public string Result => watch.Result;
    /// <summary>
    /// The match's figures; once every recorded frame has been played, those of the last one, although the
    /// host may run on (the window goes on showing the match for a moment).
    /// </summary>
    public MatchStatistics? Statistics => final ?? watch.Statistics;

    /// <summary>The match came out as recorded: the same digest of every frame, the same events, the same result.</summary>
    public bool Reproduced => Finished && Digest == File.Digest && Result == File.Result && Events.SequenceEqual(File.Events);

    /// <summary>The last frame up to which the replay still agreed with its recording, to the nearest checkpoint; null when it never parted.</summary>
    public int? AgreedUpTo
    {
        get
        {
            var common = Math.Min(watch.Checkpoints.Count, File.Checkpoints.Count);
            for (var i = 0; i < common; i++)
            {
                if (watch.Checkpoints[i] != File.Checkpoints[i])
                    return i * MatchWatch.CheckpointFrames;
            }
            return Reproduced ? null : common * MatchWatch.CheckpointFrames;
        }
    }

    /// <summary>Reads a replay file of this game version; anything else is a <see cref="ReplayFileException"/> for the player.</summary>
    public static ReplayFile Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = System.IO.File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFileException($"The replay file could not be read: {ex.Message}");
        }
        return ReplayFile.Read(bytes, GameVersion.Current);
    }

    /// <summary>How to start the host a replay plays in: its platform, and a saved store in memory.</summary>
    public static HostOptions HostOptionsFor(ReplayFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        return new HostOptions
        {
            Seed = file.Start.Seed,
            DataFolder = null,
            Platform = file.Platform,
            PlatformFixed = file.PlatformFixed,
            Offline = file.Offline,
            DebugButtons = file.DebugButtons,
        };
    }

    /// <summary>Sets the host up as the match began and builds its scene; run frames until <see cref="Finished"/>.</summary>
    public static MatchReplay Begin(EngineHost host, ReplayFile file)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(file);
        var runtime = host.Runtime;
        runtime.MakeCurrent();
        if (SavedStore.FilePath is not null)
            throw new InvalidOperationException("a replay plays with a saved store in memory only");
        if (!runtime.Scenes.Contains(file.Scene))
            throw new ReplayFileException($"The replay's match is played in \"{file.Scene}\", which this game does not have.");
        foreach (var value in file.Saved)
        {
            if (value.Text is { } text)
                SavedStore.SetString(value.Key, text);
            else
                SavedStore.SetInt(value.Key, value.Number);
        }
        if (file.Language.Length > 0 && Localization.Languages.Any(t => string.Equals(t.code, file.Language, StringComparison.OrdinalIgnoreCase)))
            Localization.SetLanguage(file.Language);
        MatchRules.Current.ComputerPlaysBoth = file.Options.Any(o => o.Key == MatchRecorder.ComputerPlaysBoth && o.Number == 1);
        MatchRules.Current.OnlyWatched = MatchRules.Current.ComputerPlaysBoth;
        MatchRules.Current.GoalReplays = file.Options.Any(o => o.Key == MatchRecorder.GoalReplays && o.Number == 1);
        // A recorded click on a store page must not open it again: the playback hands addresses to no browser.
        runtime.Service<PlatformState>().UrlOpener = _ => true;
        var replay = new MatchReplay(file);
        runtime.AddSystem(replay);
        runtime.FrameFeed = replay.player;
        runtime.RestoreMoment(file.Start);
        host.LoadScene(file.Scene);
        return replay;
    }

    public void EndFrame()
    {
        if (watch.Frames >= File.FrameCount - player.Remaining)
            return;
        watch.Observe();
        if (Finished)
            final = watch.Statistics?.Copy();
    }
}
