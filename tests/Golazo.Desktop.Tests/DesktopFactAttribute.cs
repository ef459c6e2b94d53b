using System.Runtime.CompilerServices;

namespace Golazo.Desktop.Tests;

/// <summary>A test that opens a window: skipped, with the reason, when this machine has no display.</summary>
public sealed class DesktopFactAttribute : FactAttribute
{
    private readonly string test;

    /// <param name="test">Filled in by the compiler with the test's name, so that a skipped test shows why in the default output.</param>
    public DesktopFactAttribute([CallerMemberName] string test = "")
    {
        this.test = test;
        if (Display.Missing is { } reason)
            SkipBecause(reason);
    }

    // The runner shows a skip's reason only at a high verbosity, but always shows the test's name.
    private void SkipBecause(string reason)
    {
        Skip = reason;
        DisplayName = $"{test} (skipped: {reason})";
    }

    /// <summary>A file the test needs (such as a system configuration); the test is skipped without it.</summary>
    public string? NeedsFile
    {
        get => null;
        init
        {
            if (Skip is null && !File.Exists(value))
                SkipBecause($"{value} is missing");
        }
    }

    /// <summary>A program the test drives, looked up on PATH; the test is skipped without it.</summary>
    public string? Needs
    {
        get => null;
        init
        {
            var found = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
                .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, value ?? "")));
            if (Skip is null && !found)
                SkipBecause($"{value} is not installed (.ci/run installs it)");
        }
    }
}

/// <summary>Whether a window can be opened here, decided once per run.</summary>
internal static class Display
{
    public static readonly string? Missing = Probe();

    private static string? Probe()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set (window tests need one: run them under Xvfb, or with bash .ci/run)";
        var local = display.StartsWith(':') ? display[1..].Split('.')[0] : null;
        if (local is not null && !File.Exists($"/tmp/.X11-unix/X{local}") && !Directory.Exists($"/tmp/.X11-unix/X{local}"))
            return $"no display: no X server is listening on {display}";
        return null;
    }
}
