namespace Golazo.Engine;

/// <summary>Where the saved game lives: the folder asked for, else GOLAZO_DATA, else the user's data folder.</summary>
public static class SaveLocation
{
    /// <summary>Environment variable that moves the saved game to another folder.</summary>
    public const string EnvironmentVariable = "GOLAZO_DATA";

    /// <summary>The folder to keep the saved game in, given the one asked for on the command line (or null).</summary>
    public static string Resolve(string? requested) => Resolve(requested, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? requested, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(requested))
            return requested;
        var fromEnvironment = environment(EnvironmentVariable);
        return string.IsNullOrWhiteSpace(fromEnvironment) ? UserDataFolder(environment) : fromEnvironment;
    }

    /// <summary>$XDG_DATA_HOME/golazo (~/.local/share/golazo) on Linux; the OS's equivalent elsewhere.</summary>
    internal static string UserDataFolder(Func<string, string?> environment)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "golazo");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "golazo");
        // The XDG rules ignore a relative XDG_DATA_HOME.
        var xdg = environment("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, "golazo");
    }
}
