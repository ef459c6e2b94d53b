using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Runs the game in a native window: the same runtime and scenes as the headless host, with the frame
/// drawn by the graphics library, input from the devices and sound through the speakers. Disposing the
/// host frees what it loaded; the window itself stays for the next host of the process (see <see cref="NativeWindow"/>).
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly WindowSettings settings;
    private readonly DeviceInput input;
    private readonly FontLibrary fonts;
    private readonly RaylibAudio audio;
    private readonly SceneRenderer renderer;
    private bool disposed;

    /// <summary>Opens the window; throws <see cref="WindowUnavailableException"/> or <see cref="FontNotFoundException"/> with a message for the player.</summary>
    public WindowHost(HostOptions options, Action<Runtime>? setUp = null, WindowSettings? windowSettings = null)
    {
        Options = options;
        settings = windowSettings ?? new WindowSettings();
        NativeWindow.Open(settings);
        try
        {
            fonts = new FontLibrary();
        }
        catch (FontNotFoundException)
        {
            NativeWindow.Close();
            throw;
        }
        Runtime = new Runtime(options.Seed ?? Environment.TickCount);
        Runtime.SetService(options.DataFolder is null ? SaveStore.InMemory() : SaveStore.Open(options.DataFolder, Runtime.Log));
        var platform = Runtime.Service<PlatformState>();
        platform.Kind = options.Platform;
        platform.Offline = options.Offline;
        platform.UrlOpener = url => WebPages.Open(url, Runtime.Log);
        audio = new RaylibAudio(Runtime.Log);
        Runtime.SetService<IAudioOutput>(audio);
        input = new DeviceInput(options.Platform);
        renderer = new SceneRenderer(Runtime, settings, fonts);
        Runtime.AddSystem(renderer);
        input.Read(Runtime.Input);
        setUp?.Invoke(Runtime);
    }

    public HostOptions Options { get; }
    public Runtime Runtime { get; }

    /// <summary>Lines logged, errors included.</summary>
    public IReadOnlyList<string> Log => Runtime.Log.Lines;

    /// <summary>Mesh draw calls of the last frame.</summary>
    public int MeshDrawCalls => renderer.MeshDrawCalls;

    /// <summary>Meshes and textures held on the graphics card.</summary>
    internal (int meshes, int textures) Uploaded => renderer.Uploaded;

    /// <summary>False once the player closed the window or the game asked to quit.</summary>
    public bool IsOpen => !WindowShouldClose() && !Runtime.Service<PlatformState>().QuitRequested;

    public void LoadScene(string name) => Runtime.LoadSceneNow(name);

    /// <summary>Reads the devices, runs one frame of the game and shows it.</summary>
    public void RunFrame()
    {
        input.Read(Runtime.Input);
        var frameTime = settings.FixedFrameTime ? Options.FrameTime : GetFrameTime();
        BeginDrawing();
        Runtime.Step(frameTime);
        EndDrawing();
    }

    /// <summary>Runs frames until the window closes or the game quits.</summary>
    public void Run()
    {
        while (IsOpen)
            RunFrame();
    }

    /// <summary>Runs the given number of frames, fewer if the window closes first.</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count && IsOpen; i++)
            RunFrame();
    }

    /// <summary>Runs one frame drawn into a render texture and returns its pixels.</summary>
    public FrameImage CaptureFrame()
    {
        renderer.CaptureNext = true;
        RunFrame();
        return renderer.Captured ?? throw new InvalidOperationException("the frame was not drawn");
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Runtime.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        audio.Dispose();
    }
}
