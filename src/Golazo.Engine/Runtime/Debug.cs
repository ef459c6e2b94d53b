namespace Golazo.Engine;

/// <summary>The game's log: a handful of debug lines, kept by the host.</summary>
public static class Debug
{
    public static void Log(string message) => Runtime.Current.log.Write(LogLevel.Info, message);
    public static void LogWarning(string message) => Runtime.Current.log.Write(LogLevel.Warning, message);
    public static void LogError(string message) => Runtime.Current.log.Write(LogLevel.Error, message);
}
