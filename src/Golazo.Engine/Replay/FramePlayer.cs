namespace Golazo.Engine;

/// <summary>
/// Plays recorded frames back: each frame runs with its recorded frame time, focus, full screen, window size and input,
/// whatever the devices say. Once they are all played the devices' input is kept from the game.
/// </summary>
public sealed class FramePlayer : IFrameFeed
{
    private readonly FrameReader reader;

    public FramePlayer(ReplayFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        reader = new FrameReader(file.Frames, file.FrameCount);
    }

    /// <summary>Recorded frames not yet played.</summary>
    public int Remaining => reader.Count - reader.Read;

    public float BeforeFrame(Runtime runtime, float frameTime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!reader.Next())
        {
            runtime.Input.Blocked = true;
            return frameTime;
        }
        var record = reader.Record;
        const int inputAt = FramePlatform.Bytes;
        if (record.Length < inputAt + InputState.FixedFrameBytes
            || record.Length != inputAt + InputState.FrameBytesWith(record[inputAt + InputState.FixedFrameBytes - 1]))
            throw new ReplayFileException("A frame of the replay is damaged; it cannot be played back.");
        FramePlatform.Read(record, runtime.Service<PlatformState>());
        runtime.Input.ReadFrame(record[inputAt..]);
        return reader.FrameTime;
    }
}
