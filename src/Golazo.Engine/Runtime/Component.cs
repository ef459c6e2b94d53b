namespace Golazo.Engine;

/// <summary>A part of a game object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;
    // Kept beside the owner: game code reads a component's transform many times a frame, and this spares a hop.
    private Transform? ownTransform;

    /// <summary>The object this component belongs to.</summary>
    public GameObject gameObject => owner ?? NotAttached();

    public Transform transform => ownTransform ?? NoTransform();
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public bool CompareTag(string value) => gameObject.tag == value;
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    internal void Attach(GameObject gameObject)
    {
        owner = gameObject;
        ownTransform = this as Transform ?? gameObject.transform;
    }

    // Thrown from here so that the getter above stays small enough to be inlined everywhere.
    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    private Transform NoTransform() => NotAttached().transform;

    internal void MarkDestroyed() => destroyed = true;

    public override string ToString() => $"{(owner is null ? "?" : owner.name)} ({GetType().Name})";
}
