using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Golazo.Engine.Raylib;

/// <summary>
/// Runs the game in a native window: the same runtime and scenes as the headless host, with the frame
/// drawn by the graphics library, input from the devices and sound through the speakers. Disposing the
/// host frees what it loaded; the window itself stays for the next host of the process (see <see cref="NativeWindow"/>).
/// </summary>
public sealed class WindowHost : EngineHost
{
    private readonly WindowSettings settings;
    private readonly DeviceInput input;
    private readonly FontLibrary fonts;
    private readonly RaylibAudio audio;
    private readonly SceneRenderer renderer;
    private readonly Screenshots screenshots;
    private readonly FramePipeline pipeline = new();

    /// <summary>Opens the window; throws <see cref="WindowUnavailableException"/> or <see cref="FontNotFoundException"/> with a message for the player.</summary>
    public WindowHost(HostOptions options, Action<Runtime>? setUp = null, WindowSettings? windowSettings = null)
        : this(options, setUp, Devices.Open(windowSettings ?? new WindowSettings()))
    {
    }

    private WindowHost(HostOptions options, Action<Runtime>? setUp, Devices devices)
        : base(options, options.Seed ?? Environment.TickCount, devices.Log, devices.Audio)
    {
        settings = devices.Settings;
        fonts = devices.Fonts;
        audio = devices.Audio;
        Runtime.Service<PlatformState>().UrlOpener = url => WebPages.Open(url, Runtime.Log);
        screenshots = new Screenshots(Screenshots.FolderFor(options.DataFolder ?? settings.ScreenshotDataFolder), Runtime.Log);
        input = new DeviceInput(Runtime.Service<PlatformState>());
        renderer = new SceneRenderer(Runtime, settings, fonts, pipeline);
        Runtime.AddSystem(renderer);
        input.Read(Runtime.Input);
        Ready(setUp);
    }

    /// <summary>Where F12 keeps its screenshots.</summary>
    public string ScreenshotFolder => screenshots.Folder;

    /// <summary>Mesh draw calls of the last frame.</summary>
    public int MeshDrawCalls => renderer.MeshDrawCalls;

    /// <summary>Interface draw calls of the last frame: one per change of texture.</summary>
    public int GuiDrawCalls => renderer.GuiDrawCalls;

    /// <summary>Triangles of the meshes drawn in the last frame.</summary>
    public int MeshTriangles => renderer.MeshTriangles;

    /// <summary>Meshes and textures held on the graphics card.</summary>
    internal (int meshes, int textures) Uploaded => renderer.Uploaded;

    /// <summary>When the first frame was shown (the local clock), or null before.</summary>
    public DateTime? FirstFrameShown => pipeline.FirstShown;

    /// <summary>False once the player closed the window or the game asked to quit.</summary>
    public override bool IsOpen => !WindowShouldClose() && !Runtime.Service<PlatformState>().QuitRequested;

    /// <summary>Escape went down on the keyboard in the last frame, whatever input the game was fed (a replay plays its own).</summary>
    public bool EscapeWentDown { get; private set; }

    /// <summary>Reads the devices and runs one frame of the game; its picture shows as the next frame starts drawing (<see cref="FramePipeline"/>).</summary>
    public override void RunFrame()
    {
        input.Read(Runtime.Input);
        EscapeWentDown = Runtime.Input.WentDown(Key.Escape);
        FollowWindow();
        var frameTime = settings.FixedFrameTime ? Options.FrameTime : GetFrameTime();
        // The library saves the frame when F12 goes down, as it shows a frame; its file is moved after the next showing.
        var screenshot = IsKeyPressed(KeyboardKey.F12);
        Runtime.Step(frameTime);
        if (screenshot)
            screenshots.Collect();
    }

    // The focus goes to the game (which pauses a match without it), the sound falls silent while the window is
    // minimised, F11 or Alt+Enter switch full screen at any moment, and the game learns the window's size.
    private void FollowWindow()
    {
        var platform = Runtime.Service<PlatformState>();
        platform.Focused = IsWindowFocused();
        Runtime.Service<AudioMixer>().silenced = IsWindowMinimized();
        var alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        if (platform.WindowSizeWanted is var (width, height) && !IsWindowFullscreen())
            NativeWindow.Resize(width, height);
        platform.WindowSizeWanted = null;
        var wanted = platform.FullScreenWanted ?? IsWindowFullscreen();
        platform.FullScreenWanted = null;
        if (IsKeyPressed(KeyboardKey.F11) || (alt && IsKeyPressed(KeyboardKey.Enter)))
            wanted = !IsWindowFullscreen();
        if (wanted != IsWindowFullscreen())
            ToggleFullscreen();
        platform.FullScreen = IsWindowFullscreen();
        if (!platform.FullScreen)
            platform.WindowSize = (GetScreenWidth(), GetScreenHeight());
    }

    /// <summary>True while the window fills the screen.</summary>
    public bool IsFullScreen => IsWindowFullscreen();

    /// <summary>Runs frames until the window closes or the game quits.</summary>
    public void Run()
    {
        while (IsOpen)
            RunFrame();
    }

    /// <summary>Runs one frame drawn into a render texture and returns its pixels.</summary>
    public FrameImage CaptureFrame()
    {
        renderer.CaptureNext = true;
        RunFrame();
        return renderer.Captured ?? throw new InvalidOperationException("the frame was not drawn");
    }

    protected override void ReleaseHostResources()
    {
        pipeline.ShowInFlight();
        // The library keeps its full-screen flag past the window, so the next window would open full screen.
        if (IsWindowFullscreen())
            ToggleFullscreen();
        renderer.Dispose();
        fonts.Dispose();
        audio.Dispose();
    }

    /// <summary>
    /// The window, fonts and sound, opened before the runtime and the saved store are made, so that a
    /// machine without a display or a font is told at once and nothing is written.
    /// </summary>
    private sealed record Devices(WindowSettings Settings, FontLibrary Fonts, LogBook Log, RaylibAudio Audio)
    {
        public static Devices Open(WindowSettings settings)
        {
            var log = new LogBook();
            NativeWindow.Open(settings);
            FontLibrary fonts;
            try
            {
                fonts = new FontLibrary(log);
            }
            catch (FontNotFoundException)
            {
                NativeWindow.Close();
                throw;
            }
            return new Devices(settings, fonts, log, new RaylibAudio(log));
        }
    }
}
