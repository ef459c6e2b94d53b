namespace Golazo.Engine;

/// <summary>Records every frame it sees: the frame time, the window's focus and full screen, and the whole input state.</summary>
public sealed class FrameRecorder : IFrameFeed
{
    private readonly FrameWriter writer = new();
    private byte[] buffer = new byte[256];

    public int Frames => writer.Count;

    public float BeforeFrame(Runtime runtime, float frameTime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var input = runtime.Input;
        var length = 1 + input.FrameBytes;
        if (buffer.Length < length)
            buffer = new byte[length * 2];
        buffer[0] = FramePlatform.Flags(runtime.Service<PlatformState>());
        input.WriteFrame(buffer.AsSpan(1));
        writer.Add(frameTime, buffer.AsSpan(0, length));
        return frameTime;
    }

    /// <summary>The frames recorded, packed.</summary>
    public byte[] Finish() => writer.Finish();
}
