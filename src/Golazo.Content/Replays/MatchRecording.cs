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
        return Header with
        {
            RecordedAt = Began,
            FrameCount = Frames.Frames,
            Frames = frames,
            CutShort = cutShort,
            Result = Watch.Result,
            Events = Watch.Events(),
            Checkpoints = Watch.Checkpoints,
            Digest = Watch.Digest,
        };
    }
}
