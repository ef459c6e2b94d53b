using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// Base of game objects and components. A destroyed object compares equal to null, so
/// <c>obj == null</c> also tests for destruction (<c>is null</c> and <c>?.</c> do not).
/// </summary>
public abstract class EngineObject
{
    private protected bool destroyed;

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed => destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aMissing = a is null || a.destroyed;
        var bMissing = b is null || b.destroyed;
        if (aMissing || bMissing)
            return aMissing && bMissing;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && destroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.destroyed;

    /// <summary>Builds a fresh copy of a template; its components wake at once and start before their first update.</summary>
    public static GameObject Instantiate(Template template) => Runtime.Current.Instantiate(template, null, null, null);

    public static GameObject Instantiate(Template template, Transform? parent) => Runtime.Current.Instantiate(template, null, null, parent);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Instantiate(template, position, rotation, parent);

    /// <summary>Marks an object (with its children) or a component for removal at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj) => Runtime.Current.Destroy(obj, 0f);

    /// <summary>Marks an object for removal once game time has passed the delay.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds) => Runtime.Current.Destroy(obj, delaySeconds);

    /// <summary>The first live component of type T on an active object of the loaded scene, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.FindObjectOfType<T>();

    /// <summary>Every live component of type T on active objects of the loaded scene.</summary>
    public static List<T> FindObjectsOfType<T>() where T : class => Runtime.Current.FindObjectsOfType<T>();
}
