namespace Golazo.Engine;

/// <summary>
/// Records the frames it sees: the frame time, the window's focus, full screen and size, and the whole input state.
/// A frame is taken as it begins and kept once its owner says it counts (<see cref="Keep"/>), so that a frame
/// cut off by the end of what is recorded is left out.
/// </summary>
public sealed class FrameRecorder : IFrameFeed
{
    private readonly FrameWriter writer = new();
    private byte[] buffer = new byte[256];
    private float frameTime;
    private int length;

    /// <summary>Frames kept.</summary>
    public int Frames => writer.Count;

    /// <summary>A frame has been taken and not yet kept.</summary>
    public bool Taken => length > 0;

    public float BeforeFrame(Runtime runtime, float frameTime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var input = runtime.Input;
        var bytes = FramePlatform.Bytes + input.FrameBytes;
        if (buffer.Length < bytes)
            buffer = new byte[bytes * 2];
        FramePlatform.Write(runtime.Service<PlatformState>(), buffer);
        input.WriteFrame(buffer.AsSpan(FramePlatform.Bytes));
        this.frameTime = frameTime;
        length = bytes;
        return frameTime;
    }

    /// <summary>Keeps the frame taken last.</summary>
    public void Keep()
    {
        if (length == 0)
            return;
        writer.Add(frameTime, buffer.AsSpan(0, length));
        length = 0;
    }

    /// <summary>The frames recorded, packed.</summary>
    public byte[] Finish() => writer.Finish();
}
