namespace Golazo.Engine;

/// <summary>A named object of the scene with a transform, a tag, a layer and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    private bool activeSelfFlag = true;

    /// <summary>Creates an object in the loaded scene (or in the template being built).</summary>
    public GameObject(string name = "GameObject")
    {
        this.name = name;
        runtime = Runtime.Current;
        transform = new Transform(this);
        components.Add(transform);
        runtime.Register(this);
    }

    public GameObject(string name, Transform? parent) : this(name)
    {
        if (parent is not null)
            transform.SetParent(parent, false);
    }

    internal Runtime runtime { get; }

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }
    public GameObject gameObject => this;

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeSelfFlag;

    /// <summary>True when the object and all its ancestors are active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            // Asked of every behaviour in every pass, and it changes seldom: worked out again only after the
            // runtime's objects changed an active flag, a parent or were destroyed.
            var changes = runtime.hierarchyChanges;
            if (activeCheckedAt != changes)
            {
                activeInHierarchyValue = WorkOutActiveInHierarchy();
                activeCheckedAt = changes;
            }
            return activeInHierarchyValue;
        }
    }

    private int activeCheckedAt = -1;
    private bool activeInHierarchyValue;

    private bool WorkOutActiveInHierarchy()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!t.gameObject.activeSelfFlag)
                return false;
        }
        return !destroyed;
    }

    public void SetActive(bool value)
    {
        if (value == activeSelfFlag)
            return;
        var wasActive = activeInHierarchy;
        activeSelfFlag = value;
        runtime.hierarchyChanges++;
        var isActive = activeInHierarchy;
        if (wasActive != isActive)
            runtime.OnActivityChanged(this, isActive);
    }

    public bool CompareTag(string value) => tag == value;

    /// <summary>Adds a component; it wakes at once unless a scene or template is being built.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        runtime.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Fills results with every live component of type T on this object.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
                results.Add(match);
        }
    }

    /// <summary>The first component of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The active object of the loaded scene with this name, or null.</summary>
    public static GameObject? Find(string name) => Runtime.Current.FindObject(name);

    /// <summary>One active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindWithTag(tag);

    /// <summary>Every active object with the tag.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag) => Runtime.Current.FindAllWithTag(tag);

    internal void MarkDestroyed()
    {
        destroyed = true;
        runtime.hierarchyChanges++;
        foreach (var c in components)
            c.MarkDestroyed();
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
                results.Add(match);
        }
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
            children[i].gameObject.CollectInChildren(results, includeInactive);
    }

    public override string ToString() => name;
}
