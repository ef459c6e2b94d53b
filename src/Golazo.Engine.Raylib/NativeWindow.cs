using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Golazo.Engine.Raylib;

/// <summary>
/// The process's one native window. It opens with the first host and stays open for later ones until
/// the process ends or <see cref="Close"/> is called: closing and opening the library's window again in
/// one process crashes on this machine's drivers after a couple of rounds.
/// </summary>
internal static class NativeWindow
{
    private static bool open;
    private static int owner;

    public static void Open(WindowSettings settings)
    {
        if (open && owner != Environment.CurrentManagedThreadId)
            throw new InvalidOperationException("the window's drawing context belongs to the thread that opened it; run every window host on that thread");
        if (open)
        {
            SetWindowTitle(settings.Title);
            var (width, height) = FittedToMonitor(settings.Width, settings.Height);
            if (GetScreenWidth() != width || GetScreenHeight() != height)
                SetWindowSize(width, height);
            return;
        }
        RefuseWithoutDisplay();
        AllocatorTuning.Apply();
        SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow;
        if (settings.Msaa)
            flags |= ConfigFlags.Msaa4xHint;
        if (settings.VSync)
            flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        OpenInFolder(settings);
        if (!IsWindowReady())
            throw new WindowUnavailableException("Golazo cannot open its window: the graphics driver refused (OpenGL 3.3 is needed).");
        FitToMonitor();
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(0);
        open = true;
        owner = Environment.CurrentManagedThreadId;
    }

    /// <summary>
    /// The folder the library writes its F12 screenshots into (screenshot000.png, 001, … per process), never
    /// the working folder, where it would overwrite a file of that name; <see cref="Screenshots"/> takes them from there.
    /// </summary>
    public static string ScreenshotFolder { get; } = Path.Combine(Path.GetTempPath(), $"golazo-window-{Environment.ProcessId}");

    // The library takes the working folder at the moment it opens the window as the folder of its screenshots.
    private static void OpenInFolder(WindowSettings settings)
    {
        Directory.CreateDirectory(ScreenshotFolder);
        var working = Environment.CurrentDirectory;
        Environment.CurrentDirectory = ScreenshotFolder;
        try
        {
            InitWindow(settings.Width, settings.Height, settings.Title);
        }
        finally
        {
            Environment.CurrentDirectory = working;
        }
    }

    // A screen smaller than the window asked for (a 1024 × 768 monitor) would leave part of every screen, and
    // the buttons there, out of reach: the window shrinks to fit, keeping its shape, and sits in the middle.
    private static void FitToMonitor()
    {
        if (FittedToMonitor(GetScreenWidth(), GetScreenHeight()) != (GetScreenWidth(), GetScreenHeight()))
            Resize(GetScreenWidth(), GetScreenHeight());
    }

    /// <summary>
    /// Gives the window the size asked for, or, where the monitor is smaller, the largest of its shape that fits; a
    /// window that would then run past the monitor's edge from where it stands is moved to the middle.
    /// </summary>
    internal static void Resize(int width, int height)
    {
        var (fittedWidth, fittedHeight) = FittedToMonitor(width, height);
        SetWindowSize(fittedWidth, fittedHeight);
        var monitor = GetCurrentMonitor();
        var (screenWidth, screenHeight) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        var at = GetWindowPosition();
        if (screenWidth <= 0 || screenHeight <= 0 || (at.X + fittedWidth <= screenWidth && at.Y + fittedHeight <= screenHeight))
            return;
        SetWindowPosition((screenWidth - fittedWidth) / 2, (screenHeight - fittedHeight) / 2);
    }

    /// <summary>The size asked for, or the largest of its shape that the monitor holds when it is smaller.</summary>
    internal static (int Width, int Height) FittedToMonitor(int width, int height)
    {
        var monitor = GetCurrentMonitor();
        var (screenWidth, screenHeight) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight))
            return (width, height);
        var scale = MathF.Min((float)screenWidth / width, (float)screenHeight / height);
        return ((int)(width * scale), (int)(height * scale));
    }

    private static void RefuseWithoutDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                throw new WindowUnavailableException("Golazo cannot open its window: there is no display (DISPLAY is not set). Run it on a desktop, or use --headless.");
            return;
        }
        if (DisplayProbe.Problem(display) is { } problem)
            throw new WindowUnavailableException($"Golazo cannot open its window: {problem}. Run it on a desktop, or use --headless.");
    }

    public static void Close()
    {
        if (!open)
            return;
        CloseWindow();
        open = false;
    }
}
