using System.Collections;

namespace Golazo.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One logged line with its level; <see cref="Line"/> is the text as shown ("warning: …", "error: …").</summary>
public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public string Line => Level switch
    {
        LogLevel.Warning => "warning: " + Message,
        LogLevel.Error => "error: " + Message,
        _ => Message,
    };

    public override string ToString() => Line;
}

/// <summary>
/// Lines logged by the runtime and the game, each with its level; optionally echoed to a writer.
/// Enumerating it gives the lines as shown, so a test searches it like a list of strings; a test that a
/// run went cleanly asserts <c>Assert.Empty(host.Log.Errors)</c>, which lists the errors when it fails.
/// </summary>
public sealed class LogBook : IReadOnlyList<string>
{
    private readonly List<LogEntry> entries = new();
    private readonly object gate = new();

    /// <summary>Where lines are echoed as they are written (the console in the window host), or null.</summary>
    public TextWriter? echo { get; set; }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
                return entries.ToArray();
        }
    }

    /// <summary>Every line as shown, in order (a copy).</summary>
    public IReadOnlyList<string> Lines => Select(_ => true);

    public IReadOnlyList<string> Errors => Select(e => e.Level == LogLevel.Error);

    public IReadOnlyList<string> Warnings => Select(e => e.Level == LogLevel.Warning);

    public int Count
    {
        get
        {
            lock (gate)
                return entries.Count;
        }
    }

    public string this[int index]
    {
        get
        {
            lock (gate)
                return entries[index].Line;
        }
    }

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (gate)
            entries.Add(entry);
        echo?.WriteLine(entry.Line);
    }

    public IEnumerator<string> GetEnumerator() => Lines.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private string[] Select(Func<LogEntry, bool> wanted)
    {
        lock (gate)
            return entries.Where(wanted).Select(e => e.Line).ToArray();
    }
}
