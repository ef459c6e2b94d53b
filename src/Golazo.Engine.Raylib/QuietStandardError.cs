using System.Runtime.InteropServices;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Points the process's standard error at the null device until disposed. The sound library prints a few
/// dozen lines of its own there when a machine has no sound card; the game says it once, in its own words.
/// Does nothing outside Linux, or when the standard error cannot be moved.
/// </summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;

    private readonly int saved = -1;

    private QuietStandardError()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var nothing = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write);
        Console.Error.Flush();
        saved = Dup(StandardError);
        if (saved >= 0 && Dup2((int)nothing.DangerousGetHandle(), StandardError) < 0)
        {
            Close(saved);
            saved = -1;
        }
    }

    public static QuietStandardError Begin() => new();

    public void Dispose()
    {
        if (saved < 0)
            return;
        Dup2(saved, StandardError);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int onto);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
