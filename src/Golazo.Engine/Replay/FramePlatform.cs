namespace Golazo.Engine;

/// <summary>The platform facts a frame reads from the window, packed in one byte of each recorded frame.</summary>
internal static class FramePlatform
{
    private const byte Focused = 1;
    private const byte FullScreen = 2;

    public static byte Flags(PlatformState platform) =>
        (byte)((platform.Focused ? Focused : 0) | (platform.FullScreen ? FullScreen : 0));

    public static void Apply(byte flags, PlatformState platform)
    {
        platform.Focused = (flags & Focused) != 0;
        platform.FullScreen = (flags & FullScreen) != 0;
    }
}
