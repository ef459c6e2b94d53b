using System.Runtime.InteropServices;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Asks the X server named by DISPLAY whether it answers, the way the window library will, before that
/// library tries: given a display that does not answer it crashes the process without a word.
/// </summary>
internal static partial class DisplayProbe
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>Why no window can be opened on the display, or null when it answers (or the system has no X).</summary>
    public static string? Problem(string display)
    {
        var probe = Task.Run(() => Answers(display));
        if (!probe.Wait(Patience))
            return $"the display '{display}' (DISPLAY) did not answer within {Patience.TotalSeconds:0} seconds";
        return probe.Result;
    }

    private static string? Answers(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
                return $"the display '{display}' (DISPLAY) does not answer: no X server is running there, or it refused the connection";
            XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
