using Golazo.Engine;

namespace Golazo.Data;

// The window's size, remembered between starts.
public sealed partial class StorageData
{
    /// <summary>The smallest window the game keeps; a saved size below it is nonsense.</summary>
    public static readonly (int Width, int Height) SmallestWindow = (640, 360);

    /// <summary>The longest side a saved window may have (an 8K screen); a saved size beyond it is nonsense.</summary>
    public const int LargestWindowSide = 7680;

    // A window being dragged to a new size changes every frame; its size is saved once it has rested this long.
    private const float WindowRestSeconds = 0.5f;

    /// <summary>The window's width in pixels when it does not fill the screen; 0 until the first size is known.</summary>
    public int WindowWidth;
    /// <summary>The window's height in pixels when it does not fill the screen; 0 until the first size is known.</summary>
    public int WindowHeight;

    private (int Width, int Height) seenWindowSize;
    private float windowMovedAt = -1f;

    /// <summary>
    /// Asks the host for the saved window size. A nonsense size goes back to none, with one warning, and the window
    /// keeps the size it opened with; so does a size of which one side is missing or was already reset on load.
    /// </summary>
    public void ApplyWindowSize()
    {
        seenWindowSize = Application.windowSize;
        if (WindowWidth != 0 && WindowHeight != 0 && !Sensible(WindowWidth, WindowHeight))
            Debug.LogWarning($"Saved window size {WindowWidth} x {WindowHeight} (\"WindowWidth\", \"WindowHeight\") is not one the game opens; reset.");
        if (WindowWidth == 0 || WindowHeight == 0 || !Sensible(WindowWidth, WindowHeight))
        {
            (WindowWidth, WindowHeight) = (0, 0);
            return;
        }
        Application.SetWindowSize(WindowWidth, WindowHeight);
    }

    private static bool Sensible(int width, int height) =>
        width >= SmallestWindow.Width && height >= SmallestWindow.Height && width <= LargestWindowSide && height <= LargestWindowSide;

    // Saves the size the host reports once it has stopped changing (one too small to keep is not saved); full screen
    // leaves the windowed size as it was.
    private void FollowWindowSize()
    {
        var now = Application.windowSize;
        if (now != seenWindowSize)
        {
            (seenWindowSize, windowMovedAt) = (now, Time.unscaledTime);
            return;
        }
        if (windowMovedAt < 0f || Time.unscaledTime - windowMovedAt < WindowRestSeconds)
            return;
        windowMovedAt = -1f;
        if (!Sensible(now.width, now.height) || now == (WindowWidth, WindowHeight))
            return;
        (WindowWidth, WindowHeight) = now;
        SaveStoreData();
    }
}
