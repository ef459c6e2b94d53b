using System.Net.NetworkInformation;

namespace Golazo.Engine;

/// <summary>Platform facts of a running game: its kind, reachability, opened addresses, a quit request.</summary>
public sealed class PlatformState
{
    public PlatformKind Kind { get; set; } = PlatformKind.Desktop;

    /// <summary>The kind was fixed when the game started (the command line), so the game's own choice gives way.</summary>
    public bool KindFixed { get; set; }

    /// <summary>Forces "no internet", as <c>--offline</c> does.</summary>
    public bool Offline { get; set; }

    /// <summary>Shows the buttons that exist for testing, as <c>--debug-buttons</c> does.</summary>
    public bool DebugButtons { get; set; }

    /// <summary>Replaces the real reachability check (tests); null uses the network interfaces.</summary>
    public Func<bool>? ReachabilityOverride { get; set; }

    /// <summary>Opens an address and says whether it could; the window host hands it to the system browser.</summary>
    public Func<string, bool>? UrlOpener { get; set; }

    public List<string> OpenedUrls { get; } = new();

    public bool QuitRequested { get; set; }

    /// <summary>The window has the keyboard's focus; a headless host is always focused.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>The window fills the screen, as the window host last saw it.</summary>
    public bool FullScreen { get; set; }

    /// <summary>A change of full screen the game asked for, which the window host makes before its next frame.</summary>
    public bool? FullScreenWanted { get; set; }

    /// <summary>The window's size in pixels while it does not fill the screen, as the window host last saw it; 0 × 0 headless.</summary>
    public (int Width, int Height) WindowSize { get; set; }

    /// <summary>A window size the game asked for, which the window host makes before its next frame unless it fills the screen.</summary>
    public (int Width, int Height)? WindowSizeWanted { get; set; }

    public bool InternetReachable
    {
        get
        {
            if (Offline)
                return false;
            if (ReachabilityOverride is not null)
                return ReachabilityOverride();
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
