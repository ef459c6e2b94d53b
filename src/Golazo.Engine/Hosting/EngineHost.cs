namespace Golazo.Engine;

/// <summary>
/// What the headless and the window host share: the runtime and its services (saved store, platform,
/// sound output), the log, scene loading and the ways to run frames. A host only says how one frame runs
/// and whether it can go on.
/// </summary>
public abstract class EngineHost : IDisposable
{
    private bool disposed;

    /// <summary>Makes the runtime and installs the services every host has; the subclass then adds its own and calls <see cref="Ready"/>.</summary>
    protected EngineHost(HostOptions options, int seed, LogBook log, IAudioOutput audio)
    {
        Options = options;
        Runtime = new Runtime(seed, log) { Unwatched = options.Unwatched };
        Runtime.SetService(audio);
        // Without a folder the store stays in memory, so tests never touch a player's saved game.
        Runtime.SetService(options.DataFolder is null ? SaveStore.InMemory() : SaveStore.Open(options.DataFolder, Runtime.Log));
        var platform = Runtime.Service<PlatformState>();
        platform.Kind = options.Platform;
        platform.KindFixed = options.PlatformFixed;
        platform.Offline = options.Offline;
        platform.DebugButtons = options.DebugButtons;
    }

    public HostOptions Options { get; }
    public Runtime Runtime { get; }

    /// <summary>Lines logged, with their levels; <c>Log.Errors</c> holds the errors alone.</summary>
    public LogBook Log => Runtime.Log;

    public float TimeScale
    {
        get => Runtime.TimeScale;
        set => Runtime.TimeScale = value;
    }

    public float GameTime => (float)Runtime.GameTime;
    public int FrameCount => Runtime.FrameCount;

    /// <summary>False once the game cannot go on (the window closed, or the game asked to quit in a window).</summary>
    public virtual bool IsOpen => true;

    /// <summary>Runs the setting-up action (registering scenes and screens) once the host's services are in place.</summary>
    protected void Ready(Action<Runtime>? setUp) => setUp?.Invoke(Runtime);

    public void LoadScene(string name) => Runtime.LoadSceneNow(name);

    public abstract void RunFrame();

    /// <summary>Runs the given number of frames, fewer if the host closes first.</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count && IsOpen; i++)
            RunFrame();
    }

    /// <summary>Runs frames until at least the given number of fixed steps have run (a frame may run several).</summary>
    public void RunFixedSteps(int count)
    {
        RefuseWhenTimeStandsStill();
        var target = Runtime.FixedStepCount + count;
        while (Runtime.FixedStepCount < target && IsOpen)
            RunFrame();
    }

    /// <summary>Runs frames until game time has advanced by at least the given seconds.</summary>
    public void RunSeconds(float seconds)
    {
        RefuseWhenTimeStandsStill();
        var start = Runtime.GameTime;
        while (!WaitRule.HasPassed(start, seconds, Runtime.GameTime) && IsOpen)
            RunFrame();
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && IsOpen; i++)
        {
            Runtime.MakeCurrent();
            if (condition())
                return true;
            RunFrame();
        }
        Runtime.MakeCurrent();
        return condition();
    }

    /// <summary>The live component of that type on an active object, or null.</summary>
    public T? Find<T>() where T : class
    {
        Runtime.MakeCurrent();
        return Runtime.FindObjectOfType<T>();
    }

    /// <summary>The live active object of that name, or null.</summary>
    public GameObject? FindObject(string name)
    {
        Runtime.MakeCurrent();
        return Runtime.FindObject(name);
    }

    private void RefuseWhenTimeStandsStill()
    {
        if (Runtime.TimeScale <= 0f)
            throw new InvalidOperationException("game time stands still at time scale 0; run frames instead");
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Runtime.Dispose();
        ReleaseHostResources();
        GC.SuppressFinalize(this);
    }

    /// <summary>Frees what the host itself loaded, after the runtime is gone.</summary>
    protected virtual void ReleaseHostResources()
    {
    }
}
