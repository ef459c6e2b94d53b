namespace Golazo.Engine;

/// <summary>How a host starts the game; the headless and the window host take the same options.</summary>
public sealed record HostOptions
{
    /// <summary>Seed of the engine's random generator; null lets the window host seed from the clock.</summary>
    public int? Seed { get; init; } = 1;

    /// <summary>
    /// Folder of the saved store. The command line fills it in with <see cref="SaveLocation.Resolve(string?)"/>
    /// (--data, else GOLAZO_DATA, else the user's data folder); a headless host given null keeps the store in memory.
    /// </summary>
    public string? DataFolder { get; init; }

    public PlatformKind Platform { get; init; } = PlatformKind.Desktop;

    /// <summary>The platform was asked for (the command line's --platform), so the player's saved choice does not replace it.</summary>
    public bool PlatformFixed { get; init; }

    /// <summary>Forces "no internet".</summary>
    public bool Offline { get; init; }

    /// <summary>
    /// Nobody sees the pictures or points at the interface (a simulated match): canvases record nothing and
    /// leave their colliders where they were first placed, buttons read no pointer, and the game skips what
    /// only shows.
    /// </summary>
    public bool Unwatched { get; init; }

    /// <summary>Shows the buttons that exist for testing (set a result, end the match).</summary>
    public bool DebugButtons { get; init; }

    /// <summary>Scene to start in; null starts the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Frame time of the headless host in seconds.</summary>
    public float FrameTime { get; init; } = 1f / 60f;
}
