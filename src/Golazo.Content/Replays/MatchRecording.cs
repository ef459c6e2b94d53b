using Golazo.Engine;

namespace Golazo.Content.Replays;

/// <summary>One match being recorded: what it started from, its frames and what the watch saw of them.</summary>
internal sealed class MatchRecording
{
    public required string Folder { get; init; }
    public required DateTime Began { get; init; }
    public required ReplayFile Header { get; init; }
    public FrameRecorder Frames { get; } = new();
    public MatchWatch Watch { get; } = new(keepFrames: false);

    public ReplayFile ToFile(bool cutShort)
    {
        var frames = Frames.Finish();
        return new ReplayFile
        {
            GameVersion = Header.GameVersion,
            Scene = Header.Scene,
            Start = Header.Start,
            Platform = Header.Platform,
            PlatformFixed = Header.PlatformFixed,
            Offline = Header.Offline,
            DebugButtons = Header.DebugButtons,
            Language = Header.Language,
            RecordedAt = Began,
            Saved = Header.Saved,
            Options = Header.Options,
            FrameCount = Frames.Frames,
            Frames = frames,
            CutShort = cutShort,
            Result = Watch.Result,
            Events = Watch.Events,
            Checkpoints = Watch.Checkpoints,
            Digest = Watch.Digest,
        };
    }
}
