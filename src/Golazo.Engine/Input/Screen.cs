namespace Golazo.Engine;

/// <summary>The size of the screen (or window) in pixels, read fresh each call.</summary>
public static class Screen
{
    public static int width => (int)Runtime.Current.Input.ScreenSize.X;
    public static int height => (int)Runtime.Current.Input.ScreenSize.Y;
}
