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
/// Only the latest lines are kept, so a long session's log stays the same size and writing a line
/// allocates nothing; errors and warnings are kept apart, so plain lines never push them out.
/// </summary>
public sealed class LogBook : IReadOnlyList<string>
{
    /// <summary>Lines of every level kept, the oldest forgotten first.</summary>
    public const int KeptLines = 4096;

    /// <summary>Errors and warnings kept, apart from the plain lines.</summary>
    public const int KeptProblems = 1024;

    private readonly Ring<LogEntry> lines = new(KeptLines);
    private readonly Ring<LogEntry> problems = new(KeptProblems);
    private readonly object gate = new();

    /// <summary>Where lines are echoed as they are written (the console in the window host), or null.</summary>
    public TextWriter? echo { get; set; }

    /// <summary>The kept lines, oldest first (a copy).</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
                return lines.ToArray();
        }
    }

    /// <summary>The kept lines as shown, oldest first (a copy).</summary>
    public IReadOnlyList<string> Lines => Shown(lines, _ => true);

    public IReadOnlyList<string> Errors => Shown(problems, e => e.Level == LogLevel.Error);

    public IReadOnlyList<string> Warnings => Shown(problems, e => e.Level == LogLevel.Warning);

    public int Count
    {
        get
        {
            lock (gate)
                return lines.Count;
        }
    }

    public string this[int index]
    {
        get
        {
            lock (gate)
                return lines[index].Line;
        }
    }

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (gate)
        {
            lines.Add(entry);
            if (level != LogLevel.Info)
                problems.Add(entry);
        }
        echo?.WriteLine(entry.Line);
    }

    public IEnumerator<string> GetEnumerator() => Lines.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private string[] Shown(Ring<LogEntry> ring, Func<LogEntry, bool> wanted)
    {
        lock (gate)
            return ring.ToArray().Where(wanted).Select(e => e.Line).ToArray();
    }
}
