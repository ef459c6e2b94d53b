using System.Diagnostics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.App;

/// <summary>Runs the game in its window: until it is closed, or for a number of frames with a screenshot at the end.</summary>
internal static class WindowRun
{
    /// <summary>Frames drawn before a screenshot when --frames is not given: one second at 60 frames per second.</summary>
    public const int DefaultScreenshotFrames = 60;

    public const int CannotStart = 1;

    public static int Run(HostOptions options, int? frames, string? screenshot, int? every, bool showFps, Action<Runtime> setUp)
    {
        WindowHost host;
        try
        {
            host = new WindowHost(options, setUp, new WindowSettings { ShowFps = showFps, FixedFrameTime = screenshot is not null });
        }
        catch (Exception ex) when (ex is WindowUnavailableException or FontNotFoundException)
        {
            Console.Error.WriteLine($"golazo: {ex.Message}");
            return CannotStart;
        }
        using (host)
        {
            if (FirstScene.Choose(host.Runtime, options) is not { } scene)
                return Program.BadOptions;
            host.LoadScene(scene);
            try
            {
                return RunFrames(host, frames, screenshot, every);
            }
            finally
            {
                SayStartUp(host);
            }
        }
    }

    private static int RunFrames(WindowHost host, int? frames, string? screenshot, int? every)
    {
        if (screenshot is null)
        {
            if (frames is { } count)
                host.RunFrames(count);
            else
                host.Run();
            return 0;
        }
        var last = frames ?? DefaultScreenshotFrames;
        for (var frame = 1; frame < last; frame++)
        {
            host.RunFrame();
            if (every is > 0 && frame % every == 0 && !Save(host, Numbered(screenshot, frame)))
                return CannotStart;
        }
        return Save(host, screenshot) ? 0 : CannotStart;
    }

    // How long the player waited for the window's first picture, from the start of the process.
    private static void SayStartUp(WindowHost host)
    {
        if (host.FirstFrameShown is { } shown)
            Console.WriteLine($"Golazo: the first frame was shown {(shown - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the start.");
    }

    // The frame just drawn, as a PNG.
    private static bool Save(WindowHost host, string path)
    {
        var image = host.CaptureFrame();
        if (!image.SavePng(path))
        {
            Console.Error.WriteLine($"golazo: could not write the screenshot to {Path.GetFullPath(path)}.");
            return false;
        }
        Console.WriteLine($"Golazo: saved {Path.GetFullPath(path)} ({image.Width}×{image.Height}).");
        return true;
    }

    private static string Numbered(string path, int frame) =>
        Path.ChangeExtension(path, null) + "-" + frame.ToString("D4", System.Globalization.CultureInfo.InvariantCulture) + ".png";
}
