using System.Runtime.CompilerServices;

namespace Golazo.Engine;

/// <summary>
/// The component runtime: objects, components, the frame loop, time, scheduling, scenes and systems.
/// One runtime is current per thread; hosts create and step it.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? current;
    // While one runtime is alive in the process, it is every thread's runtime: reading it skips the thread-local
    // lookup, which the footballers' time and singleton reads would otherwise pay many times a frame. Set only by
    // the runtime that makes the count one, cleared by any other runtime made or by its own end.
    private static readonly Lock lifeGate = new();
    private static int alive;
    private static Runtime? sole;
    private bool ended;

    private readonly List<GameObject> objects = new(256);
    private readonly FramePasses passes = new();
    private readonly List<Behaviour> pendingStart = new(64);
    // Set by what can make a waiting behaviour ready to start (one added, an object switched on, a component enabled),
    // so that the frame's start passes skip the waiting list, which is mostly hidden effects, when nothing changed.
    private bool startsDue;
    private readonly List<Behaviour> pendingAwake = new(64);
    private readonly List<IEngineSystem> systems = new();
    private readonly Dictionary<Type, object> services = new();
    private static int singletonTypes;
    private object?[] singletons = new object?[16];
    private readonly HashSet<(Component, string)> loggedFaults = new();
    private int buildDepth;
    // Counts the changes that can turn an object on or off in the hierarchy (see GameObject.activeInHierarchy).
    internal int hierarchyChanges;
    // Counts what else can change which behaviours a pass calls: one started, enabled, disabled or destroyed alone.
    internal int passChanges;
    private readonly Func<Behaviour, bool> runsNow;
    internal PhysicsWorld? physics;

    internal readonly TimeState time = new();
    internal bool holdWanted;
    internal readonly RandomState random;
    // Particles draw from a stream of their own, so that showing an effect or not never moves the game's sequence.
    internal readonly RandomState particleRandom;
    internal readonly LogBook log;

    public Runtime(int seed = 1, LogBook? log = null)
    {
        random = new RandomState(seed);
        particleRandom = new RandomState(ParticleSeed(seed));
        this.log = log ?? new LogBook();
        runsNow = RunsNow;
        Scheduler = new Scheduler(this);
        Scenes = new SceneRegistry();
        current = this;
        lock (lifeGate)
            sole = ++alive == 1 ? this : null;
        AddSystem(Service<DrawList>());
    }

    /// <summary>Restarts the game's random sequence at <paramref name="seed"/>, and the particles' with it.</summary>
    internal void Reseed(int seed)
    {
        random.Reset(seed);
        particleRandom.Reset(ParticleSeed(seed));
    }

    private static int ParticleSeed(int seed) => seed ^ 0x5A17C0DE;

    /// <summary>The runtime of this thread (the only one alive, when there is only one).</summary>
    public static Runtime Current
    {
        // Inlined, so that a read is one static load and a test while one runtime is alive.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => sole ?? ThisThreads();
    }

    private static Runtime ThisThreads() => current ?? NoneRunning();

    // Thrown from here so that the thread's lookup stays small.
    private static Runtime NoneRunning() => throw new InvalidOperationException("no runtime is running on this thread");

    internal Scheduler Scheduler { get; }
    public SceneRegistry Scenes { get; }
    public LogBook Log => log;
    public InputState Input { get; } = new();

    /// <summary>Live objects, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    public double GameTime => time.gameTime;
    public int FrameCount => time.frameCount;

    public float TimeScale
    {
        get => time.timeScale;
        set => time.timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Nobody sees this runtime's pictures or points at its interface (see <see cref="HostOptions.Unwatched"/>).</summary>
    public bool Unwatched { get; init; }

    /// <summary>Fixed steps run since the runtime started.</summary>
    public int FixedStepCount => time.fixedStepCount;

    /// <summary>Makes this runtime the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    public void AddSystem(IEngineSystem system)
    {
        if (!systems.Contains(system))
            systems.Add(system);
    }

    public void RemoveSystem(IEngineSystem system) => systems.Remove(system);

    /// <summary>A per-runtime service of type T, made on first use.</summary>
    public T Service<T>() where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out var found))
            return (T)found;
        var made = new T();
        services[typeof(T)] = made;
        return made;
    }

    public T? FindService<T>() where T : class => services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>A new place in every runtime's table of singletons (see <see cref="Singleton{T}"/>).</summary>
    internal static int NewSingletonIndex() => Interlocked.Increment(ref singletonTypes) - 1;

    internal object? Singleton(int index) => index < singletons.Length ? singletons[index] : null;

    internal void SetSingleton(int index, object? value)
    {
        if (index >= singletons.Length)
            Array.Resize(ref singletons, Math.Max(index + 1, 2 * singletons.Length));
        singletons[index] = value;
    }

    /// <summary>Runs one frame of the given real length.</summary>
    public void Step(float realFrameTime)
    {
        MakeCurrent();
        time.held = holdWanted;
        if (FrameFeed is { } feed)
            realFrameTime = feed.BeforeFrame(this, realFrameTime);
        time.Advance(realFrameTime);
        foreach (var system in systems)
            system.BeginFrame();
        RunStarts();
        RunFixedSteps();
        RunStarts();
        RunPass(Callback.Update);
        if (!time.held)
            Scheduler.RunDue();
        RunPass(Callback.LateUpdate);
        foreach (var system in systems)
            system.BeforeGui();
        RunPass(Callback.OnGUI);
        foreach (var system in systems)
            system.Draw();
        ProcessDestroys();
        ActivatePendingScene();
        foreach (var system in systems)
            system.EndFrame();
        Input.EndFrame();
    }

    private void RunFixedSteps()
    {
        var step = time.fixedDeltaTime;
        while (time.fixedAccumulator >= step - 1e-7)
        {
            time.fixedAccumulator -= step;
            time.fixedTime += step;
            time.fixedStepCount++;
            time.inFixedStep = true;
            try
            {
                RunPass(Callback.FixedUpdate);
                foreach (var system in systems)
                    system.FixedStep(step);
            }
            finally
            {
                time.inFixedStep = false;
            }
        }
    }

    private void RunStarts()
    {
        if (!startsDue)
            return;
        // While the world is held, what may start depends on the hold too: look again every frame until it ends.
        startsDue = time.held;
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.IsDestroyed || b.started)
                continue;
            if (!b.isActiveAndEnabled || !Runs(b))
                continue;
            b.started = true;
            passChanges++;
            Call(b, Callback.Start);
        }
        pendingStart.RemoveAll(static b => b.started || b.IsDestroyed);
    }

    private void RunPass(Callback callback)
    {
        var list = passes.For(callback);
        var count = list.Count;
        if (time.held)
        {
            RunEach(list, callback, 0, count);
            return;
        }
        // Most frames change nothing of who runs: the pass calls the ones it found before, until a call changes something.
        var state = PassState;
        var ready = passes.Ready(callback, state, runsNow);
        for (var k = 0; k < ready.Count; k++)
        {
            var i = ready[k];
            Call(list[i], callback);
            if (PassState != state)
            {
                RunEach(list, callback, i + 1, count);
                return;
            }
        }
    }

    // Each behaviour as the pass comes to it, asked then whether it runs.
    private void RunEach(List<Behaviour> list, Callback callback, int from, int count)
    {
        for (var i = from; i < count; i++)
        {
            var b = list[i];
            if (RunsNow(b))
                Call(b, callback);
        }
    }

    private (int, int, int) PassState => (hierarchyChanges, passChanges, passes.Changes);

    private bool RunsNow(Behaviour b) => b.started && b.isActiveAndEnabled && Runs(b);

    // While the world is held only the behaviours that show the hold get their callbacks.
    private bool Runs(Behaviour b) => !time.held || b.runsWhileHeld;

    internal void Call(Behaviour b, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake: b.Awake(); break;
                case Callback.OnEnable: b.OnEnable(); break;
                case Callback.Start: b.Start(); break;
                case Callback.Update: b.Update(); break;
                case Callback.FixedUpdate: b.FixedUpdate(); break;
                case Callback.LateUpdate: b.LateUpdate(); break;
                case Callback.OnGUI: Service<GuiState>().BeginCall(); b.OnGUI(); break;
                case Callback.OnDisable: b.OnDisable(); break;
                case Callback.OnDestroy: b.OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            LogException(b, callback.ToString(), ex);
        }
    }

    /// <summary>Runs a piece of a component's work guarded like a callback.</summary>
    internal void Guard(Component owner, Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            LogException(owner, what, ex);
        }
    }

    /// <summary>Delivers a contact to every enabled behaviour of an object, each call guarded.</summary>
    internal void SendCollisionEnter(GameObject target, Collision collision)
    {
        if (target.IsDestroyed || !target.activeInHierarchy)
            return;
        var list = target.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.started || !b.isActiveAndEnabled)
                continue;
            try
            {
                b.OnCollisionEnter(collision);
            }
            catch (Exception ex)
            {
                LogException(b, nameof(Behaviour.OnCollisionEnter), ex);
            }
        }
    }

    internal void LogException(Component owner, string what, Exception ex)
    {
        if (!loggedFaults.Add((owner, what)))
            return;
        var objectName = owner.IsDestroyed ? "(destroyed)" : owner.gameObject.name;
        log.Write(LogLevel.Error, $"{owner.GetType().Name} on '{objectName}' failed in {what}: {ex.GetType().Name}: {ex.Message}");
    }

    public void Dispose()
    {
        UnloadScene();
        if (ReferenceEquals(current, this))
            current = null;
        EndLife();
        foreach (var service in services.Values)
        {
            if (service is IDisposable disposable)
                disposable.Dispose();
        }
        services.Clear();
        physics = null;
    }

    // The runtimes left alive are not known by name, so none of them becomes the sole one until the count is next made one.
    private void EndLife()
    {
        lock (lifeGate)
        {
            if (ended)
                return;
            ended = true;
            alive--;
            sole = null;
        }
    }
}
