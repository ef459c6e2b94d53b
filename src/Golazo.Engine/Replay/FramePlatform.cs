/*
 * Packs focus, full screen and window size into a fixed little-endian layout and unpacks it again:
 * flags at 0, width at 1, height at 5. Write and Read must change together.
 */
using System.Buffers.Binary;

namespace Golazo.Engine;

/// <summary>The platform facts a frame reads from the window, written ahead of the input of each recorded frame.</summary>
internal static class FramePlatform
{
    /// <summary>
    /// One flag byte plus two four-byte integers; FramePlayer looks for the input at this offset.
    /// </summary>
    public const int Bytes = 9;

    private const byte Focused = 1;
    private const byte FullScreen = 2;

    public static void Write(PlatformState platform, Span<byte> to)
    {
        to[0] = (byte)((platform.Focused ? Focused : 0) | (platform.FullScreen ? FullScreen : 0));
        BinaryPrimitives.WriteInt32LittleEndian(to[1..], platform.WindowSize.Width);
        BinaryPrimitives.WriteInt32LittleEndian(to[5..], platform.WindowSize.Height);
    }

    public static void Read(ReadOnlySpan<byte> from, PlatformState platform)
    {
        platform.Focused = (from[0] & Focused) != 0;
        platform.FullScreen = (from[0] & FullScreen) != 0;
        platform.WindowSize = (BinaryPrimitives.ReadInt32LittleEndian(from[1..]), BinaryPrimitives.ReadInt32LittleEndian(from[5..]));
    }
}
