namespace Golazo.Engine.Tests;

/// <summary>A behaviour that writes "Name.Callback" into a shared list for every callback it gets.</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>Set by the builder before the object wakes, as a designer field would be.</summary>
    public List<string> log = null!;

    /// <summary>Optional work done in the named callback, after it is recorded.</summary>
    public Action<Recorder>? onAwake, onStart, onUpdate, onLateUpdate;

    /// <summary>Builds an object with a recorder on it (inside a scene builder or a template).</summary>
    public static Recorder On(string name, List<string> log, Transform? parent = null)
    {
        var recorder = new GameObject(name, parent).AddComponent<Recorder>();
        recorder.log = log;
        return recorder;
    }

    private void Note(string callback) => log.Add($"{name}.{callback}");

    protected internal override void Awake()
    {
        Note(nameof(Awake));
        onAwake?.Invoke(this);
    }
    protected internal override void OnEnable() => Note(nameof(OnEnable));

    protected internal override void Start()
    {
        Note(nameof(Start));
        onStart?.Invoke(this);
    }

    protected internal override void FixedUpdate() => Note(nameof(FixedUpdate));

    protected internal override void Update()
    {
        Note(nameof(Update));
        onUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate()
    {
        Note(nameof(LateUpdate));
        onLateUpdate?.Invoke(this);
    }

    protected internal override void OnGUI() => Note(nameof(OnGUI));
    protected internal override void OnDisable() => Note(nameof(OnDisable));
    protected internal override void OnDestroy() => Note(nameof(OnDestroy));
}
