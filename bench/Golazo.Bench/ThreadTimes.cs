namespace Golazo.Bench;

/// <summary>
/// CPU seconds this process's threads have used, read from /proc on Linux: the main thread (which runs the
/// window host and the graphics library's vertex work) and all the others (the software renderer's raster
/// threads, the runtime's). Unlike frames per second it barely moves with the load of a shared machine.
/// Zero elsewhere.
/// </summary>
internal readonly record struct ThreadTimes(double Main, double Others)
{
    private const double TicksPerSecond = 100;

    public static ThreadTimes Now()
    {
        if (!OperatingSystem.IsLinux())
            return default;
        var main = Environment.ProcessId.ToString();
        double mainSeconds = 0, others = 0;
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            if (Seconds(task) is not { } seconds)
                continue;
            if (Path.GetFileName(task) == main)
                mainSeconds += seconds;
            else
                others += seconds;
        }
        return new ThreadTimes(mainSeconds, others);
    }

    public static ThreadTimes operator -(ThreadTimes a, ThreadTimes b) => new(a.Main - b.Main, a.Others - b.Others);

    // User and system time, fields 14 and 15 of the thread's stat line (counted after the parenthesised name).
    private static double? Seconds(string task)
    {
        try
        {
            var stat = File.ReadAllText(Path.Combine(task, "stat"));
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond;
        }
        catch (IOException)
        {
            return null; // the thread ended while the folder was read
        }
    }
}
