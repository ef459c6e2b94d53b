namespace Golazo.Engine.Raylib;

/// <summary>How the window host opens its window and paces its frames.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Golazo";

    /// <summary>Four-sample antialiasing; it about halves the frame rate on a software renderer.</summary>
    public bool Msaa { get; init; }

    /// <summary>Waits for the screen's refresh; otherwise frames run uncapped.</summary>
    public bool VSync { get; init; }

    /// <summary>Shows the frame rate in the top-left corner.</summary>
    public bool ShowFps { get; init; }

    /// <summary>
    /// The data folder whose "screenshots" folder F12 fills when the host's own options name none (a replay plays on a
    /// saved store in memory, but its screenshots belong beside the player's saved game).
    /// </summary>
    public string? ScreenshotDataFolder { get; init; }

    /// <summary>Steps the game by the options' fixed frame time instead of the measured one, as the headless host does.</summary>
    public bool FixedFrameTime { get; init; }
}
