namespace Golazo.Engine;

/// <summary>
/// Plays recorded frames back: each frame runs with its recorded frame time, focus, full screen and input,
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
        if (record.Length < 1 + InputState.FixedFrameBytes || record.Length != 1 + InputState.FrameBytesWith(record[InputState.FixedFrameBytes]))
            throw new ReplayFileException("A frame of the replay is damaged; it cannot be played back.");
        FramePlatform.Apply(record[0], runtime.Service<PlatformState>());
        runtime.Input.ReadFrame(record[1..]);
        return reader.FrameTime;
    }
}
