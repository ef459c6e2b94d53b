using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Golazo.Desktop.Tests;

/// <summary>
/// The real keyboard and pointer, typed and moved by xdotool into the game's window wherever it sits on
/// whatever screen: the window takes the keyboard's focus itself (a bare X server without a window manager
/// would otherwise send keys to whatever lies under the pointer), and pointer positions count from the
/// window's corner, not the screen's.
/// </summary>
internal static class XdoTool
{
    private const string WindowName = "^Golazo$";

    public static void Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        process.WaitForExit(10_000);
    }

    /// <summary>Raises the game's window where a window manager allows it, and gives it the keyboard in any case.</summary>
    public static void FocusWindow()
    {
        Run("search", "--sync", "--name", WindowName, "windowactivate", "--sync", "%1");
        Run("search", "--sync", "--name", WindowName, "windowfocus", "--sync", "%1");
    }

    /// <summary>Puts the pointer at a pixel of the window, counted from its top-left corner.</summary>
    public static void MouseTo(Vector2 pixel) =>
        Run("search", "--sync", "--name", WindowName, "mousemove", "--sync", "--window", "%1",
            ((int)pixel.X).ToString(CultureInfo.InvariantCulture), ((int)pixel.Y).ToString(CultureInfo.InvariantCulture));
}
