namespace Golazo.Engine;

/// <summary>
/// The per-runtime slot behind a component's static singleton field, so that tests on different threads
/// (each with its own runtime) never share one.
/// </summary>
public sealed class Singleton<T> where T : class
{
    private T? value;

    /// <summary>The instance of the current runtime; a later-created one replaces the earlier.</summary>
    public static T? Current
    {
        get => Runtime.Current.Service<Singleton<T>>().value;
        set => Runtime.Current.Service<Singleton<T>>().value = value;
    }
}
