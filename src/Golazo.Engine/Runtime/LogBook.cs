namespace Golazo.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Lines logged by the runtime and the game, errors included; optionally echoed to a writer.</summary>
public sealed class LogBook
{
    private readonly List<string> lines = new();
    private readonly object gate = new();

    /// <summary>Where lines are echoed as they are written (the console in the window host), or null.</summary>
    public TextWriter? echo { get; set; }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
                return lines.ToArray();
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = level switch
        {
            LogLevel.Warning => "warning: " + message,
            LogLevel.Error => "error: " + message,
            _ => message,
        };
        lock (gate)
            lines.Add(line);
        echo?.WriteLine(line);
    }
}
