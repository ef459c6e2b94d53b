using System.Reflection;

namespace Golazo.Content.Replays;

/// <summary>The version of this build of the game: its number and the commit it was built from.</summary>
public static class GameVersion
{
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
