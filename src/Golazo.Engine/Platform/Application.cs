namespace Golazo.Engine;

/// <summary>Facts about the platform and requests to it.</summary>
public static class Application
{
    private static PlatformState state => Runtime.Current.Service<PlatformState>();

    public static PlatformKind platform => state.Kind;

    /// <summary>Plays as on the given platform from now on, unless the platform was fixed when the game started.</summary>
    public static void ChoosePlatform(PlatformKind kind)
    {
        if (!state.KindFixed)
            state.Kind = kind;
    }

    /// <summary>True when a carrier data network or a local area network is reachable.</summary>
    public static bool internetReachable => state.InternetReachable;

    /// <summary>True when the game runs with the buttons that exist for testing shown.</summary>
    public static bool debugButtons => state.DebugButtons;

    /// <summary>
    /// Opens a web address in the system browser or store; false when it could not be handed to one (no browser).
    /// A host without a browser of its own (headless) only notes the address.
    /// </summary>
    public static bool OpenURL(string url)
    {
        state.OpenedUrls.Add(url);
        return state.UrlOpener?.Invoke(url) ?? true;
    }

    /// <summary>True while the game's window has the focus.</summary>
    public static bool isFocused => state.Focused;

    /// <summary>True while the window fills the screen.</summary>
    public static bool isFullScreen => state.FullScreen;

    /// <summary>Asks the window host to fill the screen or leave it; a headless host ignores it.</summary>
    public static void SetFullScreen(bool fullScreen) => state.FullScreenWanted = fullScreen;

    /// <summary>The window's size in pixels when it does not fill the screen (kept while it does); 0 × 0 without a window.</summary>
    public static (int width, int height) windowSize => state.WindowSize;

    /// <summary>Asks the window host for a window of that size; ignored while it fills the screen, and by a headless host.</summary>
    public static void SetWindowSize(int width, int height) => state.WindowSizeWanted = (width, height);

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => state.QuitRequested = true;
}
