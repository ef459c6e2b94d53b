namespace Golazo.Engine;

/// <summary>
/// Runs the game without a window: fixed frame time, scripted input, recorded sound.
/// Everything a test or a benchmark does goes through it.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    private readonly AudioRecorder audio;

    public HeadlessHost(HostOptions options, Action<Runtime>? setUp = null)
        : this(options, new AudioRecorder(), setUp)
    {
    }

    private HeadlessHost(HostOptions options, AudioRecorder audio, Action<Runtime>? setUp)
        : base(options, options.Seed ?? 1, new LogBook(), audio)
    {
        this.audio = audio;
        Input = new HeadlessInput(Runtime.Input);
        Ready(setUp);
    }

    public HeadlessInput Input { get; }

    /// <summary>The gamepad the game sees; unplugged until a test connects it.</summary>
    public StandInGamepad Pad { get; } = new();
    public float FrameTime => Options.FrameTime;

    /// <summary>Names of the sound clips played, in order.</summary>
    public IReadOnlyList<string> Played => audio.Played;

    /// <summary>The volume each played sound was given, in the order of <see cref="Played"/>.</summary>
    public IReadOnlyList<float> PlayedVolumes => audio.Volumes;

    public override void RunFrame()
    {
        Runtime.Input.ReadPad(Pad);
        Runtime.Step(FrameTime);
        Input.AfterFrame();
        Pad.AfterFrame();
    }
}
