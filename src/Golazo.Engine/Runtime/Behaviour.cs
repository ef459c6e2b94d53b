using System.Collections;

namespace Golazo.Engine;

/// <summary>
/// A component with an enabled flag and the engine's callbacks. Each callback runs guarded: an exception
/// is logged and stops only that call in that frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    internal bool awakened;
    internal bool started;
    internal bool enabledCalled;

    /// <summary>Gets its callbacks while the world is held (<see cref="WorldHold"/>); every other behaviour waits.</summary>
    public bool runsWhileHeld { get; set; }

    /// <summary>A disabled behaviour gets no frame callbacks.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
                return;
            enabledFlag = value;
            gameObject.runtime.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledFlag && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>On creation (for built scenes and templates: once the whole tree exists).</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first frame update of this component.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    /// <summary>The immediate-mode GUI pass.</summary>
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Calls action once game time reaches now + seconds.</summary>
    public void Invoke(Action action, float seconds) => gameObject.runtime.Scheduler.AddCall(this, action, seconds, -1f);

    /// <summary>Calls action after seconds, then every repeatSeconds.</summary>
    public void InvokeRepeating(Action action, float seconds, float repeatSeconds) =>
        gameObject.runtime.Scheduler.AddCall(this, action, seconds, repeatSeconds);

    /// <summary>True while a delayed call of this action (or of any action, when null) is waiting.</summary>
    public bool IsInvoking(Action? action = null) => gameObject.runtime.Scheduler.IsInvoking(this, action);

    /// <summary>Cancels the waiting calls of this action (or all of this component's, when null).</summary>
    public void CancelInvoke(Action? action = null) => gameObject.runtime.Scheduler.CancelCalls(this, action);

    /// <summary>
    /// Runs an iterator over frames: it yields a <see cref="WaitForSeconds"/> (game seconds) or null (the next frame).
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine) => gameObject.runtime.Scheduler.StartRoutine(this, routine);

    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null)
            gameObject.runtime.Scheduler.StopRoutine(routine);
    }

    public void StopAllCoroutines() => gameObject.runtime.Scheduler.StopRoutines(this);
}
