namespace Golazo.Engine;

/// <summary>
/// The per-runtime slot behind a component's static singleton field, so that tests on different threads
/// (each with its own runtime) never share one.
/// </summary>
public sealed class Singleton<T> where T : class
{
    // The slot last found on this thread, with its runtime: the footballers ask for the ball and the match
    // many times a frame, and this spares each ask the runtime's service lookup.
    [ThreadStatic] private static Runtime? slotRuntime;
    [ThreadStatic] private static Singleton<T>? slot;

    private T? value;

    /// <summary>The instance of the current runtime; a later-created one replaces the earlier.</summary>
    public static T? Current
    {
        get => Slot.value;
        set => Slot.value = value;
    }

    private static Singleton<T> Slot
    {
        get
        {
            var runtime = Runtime.Current;
            if (!ReferenceEquals(runtime, slotRuntime) || slot is null)
            {
                slot = runtime.Service<Singleton<T>>();
                slotRuntime = runtime;
            }
            return slot;
        }
    }
}
