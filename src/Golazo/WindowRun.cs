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

    public static int Run(HostOptions options, int? frames, string? screenshot, bool showFps, Action<Runtime> setUp)
    {
        WindowHost host;
        try
        {
            host = new WindowHost(options, setUp, new WindowSettings { ShowFps = showFps });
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
            if (screenshot is null)
            {
                if (frames is { } count)
                    host.RunFrames(count);
                else
                    host.Run();
                return 0;
            }
            host.RunFrames((frames ?? DefaultScreenshotFrames) - 1);
            var image = host.CaptureFrame();
            if (!image.SavePng(screenshot))
            {
                Console.Error.WriteLine($"golazo: could not write the screenshot to {Path.GetFullPath(screenshot)}.");
                return CannotStart;
            }
            Console.WriteLine($"Golazo: saved {Path.GetFullPath(screenshot)} ({image.Width}×{image.Height}).");
            return 0;
        }
    }
}
