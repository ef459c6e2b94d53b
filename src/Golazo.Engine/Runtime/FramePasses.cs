using System.Collections.Concurrent;
using System.Reflection;

namespace Golazo.Engine;

/// <summary>
/// For each per-frame callback (update, fixed update, late update, GUI), the behaviours whose type overrides it, in
/// the order they were added. Most components (renderers, colliders, texts) override none, so a pass walks only
/// the few that do work instead of calling hundreds of empty methods.
/// </summary>
internal sealed class FramePasses
{
    private static readonly Callback[] PassCallbacks = [Callback.Update, Callback.FixedUpdate, Callback.LateUpdate, Callback.OnGUI];
    private static readonly ConcurrentDictionary<Type, int> OverridesByType = new();

    private readonly List<Behaviour>[] lists = [new(128), new(16), new(64), new(16)];
    // For each pass, the places in its list of the behaviours it would call, and the runtime's state they were found in.
    private readonly List<int>[] ready = [new(128), new(16), new(64), new(16)];
    private readonly (int, int, int)[] readyState = [(-1, -1, -1), (-1, -1, -1), (-1, -1, -1), (-1, -1, -1)];

    /// <summary>Counts the changes of the lists: behaviours added, destroyed ones taken out, all cleared.</summary>
    public int Changes { get; private set; }

    /// <summary>The behaviours that take part in the pass, in the order they were added.</summary>
    public List<Behaviour> For(Callback callback) => lists[IndexOf(callback)];

    /// <summary>
    /// The places in the pass's list of the behaviours that <paramref name="runs"/> accepts, found again only when
    /// <paramref name="state"/> differs from the one they were last found in.
    /// </summary>
    public List<int> Ready(Callback callback, (int, int, int) state, Func<Behaviour, bool> runs)
    {
        var index = IndexOf(callback);
        var places = ready[index];
        if (readyState[index] == state)
            return places;
        places.Clear();
        var list = lists[index];
        for (var i = 0; i < list.Count; i++)
        {
            if (runs(list[i]))
                places.Add(i);
        }
        readyState[index] = state;
        return places;
    }

    public void Add(Behaviour b)
    {
        var overrides = OverridesByType.GetOrAdd(b.GetType(), FindOverrides);
        for (var i = 0; i < lists.Length; i++)
        {
            if ((overrides & (1 << i)) != 0)
                lists[i].Add(b);
        }
        Changes++;
    }

    public void RemoveDestroyed()
    {
        foreach (var list in lists)
            list.RemoveAll(static b => b.IsDestroyed);
        Changes++;
    }

    public void Clear()
    {
        foreach (var list in lists)
            list.Clear();
        Changes++;
    }

    private static int IndexOf(Callback callback) => callback switch
    {
        Callback.Update => 0,
        Callback.FixedUpdate => 1,
        Callback.LateUpdate => 2,
        Callback.OnGUI => 3,
        _ => throw new ArgumentOutOfRangeException(nameof(callback), callback, "not a per-frame pass"),
    };

    private static int FindOverrides(Type type)
    {
        var overrides = 0;
        for (var i = 0; i < PassCallbacks.Length; i++)
        {
            var method = type.GetMethod(PassCallbacks[i].ToString(), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method is null || method.DeclaringType != typeof(Behaviour))
                overrides |= 1 << i;
        }
        return overrides;
    }
}
