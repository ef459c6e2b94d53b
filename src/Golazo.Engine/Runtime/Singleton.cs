using System.Runtime.CompilerServices;

namespace Golazo.Engine;

/// <summary>
/// The per-runtime slot behind a component's static singleton field, so that tests on different threads
/// (each with its own runtime) never share one.
/// </summary>
public static class Singleton<T> where T : class
{
    // Each singleton type has a fixed place in every runtime's table: the footballers ask for the ball and
    // the match many times a frame, and an index is cheaper than a lookup by type.
    private static readonly int index = Runtime.NewSingletonIndex();

    /// <summary>The instance of the current runtime; a later-created one replaces the earlier.</summary>
    public static T? Current
    {
        // Only the setter below fills the slot, so it holds a T or nothing: no cast needed. Inlined, so that
        // each caller reads its type's index as a constant instead of looking it up through the shared code.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Unsafe.As<T>(Runtime.Current.Singleton(index));
        set => Runtime.Current.SetSingleton(index, value);
    }
}
