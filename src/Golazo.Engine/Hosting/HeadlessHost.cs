namespace Golazo.Engine;

/// <summary>
/// Runs the game without a window: fixed frame time, scripted input, recorded sound.
/// Everything a test or a benchmark does goes through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly AudioRecorder audio = new();

    public HeadlessHost(HostOptions options, Action<Runtime>? setUp = null)
    {
        Options = options;
        Runtime = new Runtime(options.Seed ?? 1);
        Runtime.SetService<IAudioOutput>(audio);
        // Without a folder the store stays in memory, so tests never touch a player's saved game.
        Runtime.SetService(options.DataFolder is null ? SaveStore.InMemory() : SaveStore.Open(options.DataFolder, Runtime.Log));
        var platform = Runtime.Service<PlatformState>();
        platform.Kind = options.Platform;
        platform.Offline = options.Offline;
        Input = new HeadlessInput(Runtime.Input);
        setUp?.Invoke(Runtime);
    }

    public HostOptions Options { get; }
    public Runtime Runtime { get; }
    public HeadlessInput Input { get; }
    public float FrameTime => Options.FrameTime;

    public float TimeScale
    {
        get => Runtime.TimeScale;
        set => Runtime.TimeScale = value;
    }

    public float GameTime => (float)Runtime.GameTime;
    public int FrameCount => Runtime.FrameCount;

    /// <summary>Names of the sound clips played, in order.</summary>
    public IReadOnlyList<string> Played => audio.Played;

    /// <summary>Lines logged, errors included.</summary>
    public IReadOnlyList<string> Log => Runtime.Log.Lines;

    public void LoadScene(string name) => Runtime.LoadSceneNow(name);

    public void RunFrame()
    {
        Runtime.Step(FrameTime);
        Input.AfterFrame();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            RunFrame();
    }

    /// <summary>Runs frames until at least the given number of fixed steps have run (a frame may run several).</summary>
    public void RunFixedSteps(int count)
    {
        RefuseWhenTimeStandsStill();
        var target = Runtime.FixedStepCount + count;
        while (Runtime.FixedStepCount < target)
            RunFrame();
    }

    /// <summary>Runs frames until game time has advanced by at least the given seconds.</summary>
    public void RunSeconds(float seconds)
    {
        RefuseWhenTimeStandsStill();
        var end = Runtime.GameTime + seconds - 1e-6;
        while (Runtime.GameTime < end)
            RunFrame();
    }

    private void RefuseWhenTimeStandsStill()
    {
        if (Runtime.TimeScale <= 0f)
            throw new InvalidOperationException("game time stands still at time scale 0; run frames instead");
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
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

    public void Dispose() => Runtime.Dispose();
}
