/*
 * Keeps the lifecycle of game objects and behaviours, from registration through waking to
 * destruction, and answers searches by name, tag and type. Builds raise buildDepth so that new
 * behaviours queue in pendingAwake, and the outermost build wakes them when it ends; outside a
 * build they wake at once. Activity and enabled changes go through the flags awakened and
 * enabledCalled, which keep callbacks paired. Destroy only marks a target or sets a due time, and
 * ProcessDestroys later tears marked targets down and purges the lists.
 */
using System.Numerics;

namespace Golazo.Engine;

public sealed partial class Runtime
{
    private readonly List<EngineObject> markedForDestroy = new(32);
    /// <summary>
    /// Due times are in game time: a delay of 2 requested at game time 10 is stored as 12. The
    /// target stays fully live while it waits.
    /// </summary>
    private readonly List<(EngineObject target, double dueAt)> delayedDestroys = new(16);

    internal void Register(GameObject obj) => objects.Add(obj);

    internal void OnComponentAdded(Component component)
    {
        // Other components take no part in passes or in waking, so they need no bookkeeping here.
        if (component is not Behaviour b)
            return;
        passes.Add(b);
        if (buildDepth > 0)
            pendingAwake.Add(b);
        else
            Wake(b);
    }

    /// <summary>
    /// Runs a build (of a scene or a template) so that components wake only once the whole tree exists,
    /// with their designer-set fields filled in.
    /// </summary>
    public T Build<T>(Func<T> build)
    {
        buildDepth++;
        T result;
        try
        {
            result = build();
        }
        finally
        {
            // Restored even when the build throws, or every component added later would stay
            // queued and never wake.
            buildDepth--;
        }
        // A nested build leaves depth 1 or more here, so its behaviours wait for the outermost
        // one.
        if (buildDepth == 0)
            WakePending();
        return result;
    }

    internal GameObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        buildDepth++;
        GameObject root;
        try
        {
            // Parent, position and rotation are all applied before the depth drops, so Awake sees
            // the copy in its final place. A null position or rotation keeps what the template
            // built.
            root = template.Build();
            if (parent is not null)
                root.transform.SetParent(parent, false);
            if (position is { } p)
                root.transform.position = p;
            if (rotation is { } r)
                root.transform.rotation = r;
        }
        finally
        {
            buildDepth--;
        }
        if (buildDepth == 0)
            WakePending();
        return root;
    }

    /// <summary>
    /// May be re-entered. With [A, B] pending, if A's Awake instantiates C, the inner call walks
    /// [A, B, C], skips A as already awakened, wakes B and C and clears the list; the outer loop
    /// then ends because Count is 0.
    /// </summary>
    private void WakePending()
    {
        // Waking can build more objects (a component that instantiates in Awake), so go by index.
        for (var i = 0; i < pendingAwake.Count; i++)
            Wake(pendingAwake[i]);
        pendingAwake.Clear();
    }

    private void Wake(Behaviour b)
    {
        // A behaviour on an inactive object is passed over here and leaves the queue; Activate
        // wakes it when its object first becomes active.
        if (b.IsDestroyed || b.awakened || !b.gameObject.activeInHierarchy)
            return;
        // Set before the callback, so that re-entry from inside Awake cannot wake it twice.
        b.awakened = true;
        Call(b, Callback.Awake);
        // Checked again because Awake may have destroyed, disabled or already enabled the
        // behaviour.
        if (!b.IsDestroyed && b.isActiveAndEnabled && !b.enabledCalled)
        {
            b.enabledCalled = true;
            Call(b, Callback.OnEnable);
        }
        if (!b.started)
        {
            pendingStart.Add(b);
            startsDue = true;
        }
    }

    internal void OnActivityChanged(GameObject obj, bool active)
    {
        startsDue = true;
        if (buildDepth > 0 && active)
        {
            // Components of a tree being built wake when the build ends.
            return;
        }
        ForEachBehaviourBelow(obj.transform, active);
    }

    private void ForEachBehaviourBelow(Transform t, bool active)
    {
        var list = t.gameObject.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.IsDestroyed)
                continue;
            if (active)
                Activate(b);
            else
                Deactivate(b);
        }
        // Indexed: a foreach over the read-only list would box its enumerator at every level.
        var children = t.children;
        for (var i = 0; i < children.Count; i++)
        {
            // A child whose own flag is off was inactive before and stays so, hence its whole
            // subtree sees no change.
            if (children[i].gameObject.activeSelf)
                ForEachBehaviourBelow(children[i], active);
        }
    }

    private void Activate(Behaviour b)
    {
        if (!b.awakened)
        {
            Wake(b);
            return;
        }
        if (b.enabled && !b.enabledCalled)
        {
            b.enabledCalled = true;
            Call(b, Callback.OnEnable);
        }
    }

    private void Deactivate(Behaviour b)
    {
        // Stops routines even when the behaviour is disabled; OnEnabledChanged makes no such call.
        Scheduler.StopRoutines(b);
        if (b.enabledCalled)
        {
            b.enabledCalled = false;
            Call(b, Callback.OnDisable);
        }
    }

    internal void OnEnabledChanged(Behaviour b)
    {
        startsDue = true;
        passChanges++;
        // Nothing is lost by returning: Wake and Activate read the enabled state when their turn
        // comes.
        if (!b.awakened || !b.gameObject.activeInHierarchy)
            return;
        if (b.enabled && !b.enabledCalled)
        {
            b.enabledCalled = true;
            Call(b, Callback.OnEnable);
            // Wake has queued it once already, so it is added only if the queue no longer holds
            // it.
            if (!b.started && !pendingStart.Contains(b))
                pendingStart.Add(b);
        }
        else if (!b.enabled && b.enabledCalled)
        {
            b.enabledCalled = false;
            Call(b, Callback.OnDisable);
        }
    }

    internal void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (target is Transform)
            throw new InvalidOperationException("a transform cannot be destroyed on its own; destroy its object");
        if (delaySeconds > 0f)
            delayedDestroys.Add((target, time.gameTime + delaySeconds));
        else if (!markedForDestroy.Contains(target))
            markedForDestroy.Add(target);
    }

    /// <summary>Destroys an object and its children at once (used when a scene unloads and by hosts).</summary>
    internal void DestroyImmediate(EngineObject target)
    {
        switch (target)
        {
            case GameObject obj:
                DestroyTree(obj);
                break;
            case Component component:
                DestroyComponent(component);
                break;
        }
    }

    private void ProcessDestroys()
    {
        // Backwards, so RemoveAt does not shift entries still to be visited.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, dueAt) = delayedDestroys[i];
            if (WaitRule.IsDue(dueAt, time.gameTime))
            {
                delayedDestroys.RemoveAt(i);
                if (!target.IsDestroyed && !markedForDestroy.Contains(target))
                    markedForDestroy.Add(target);
            }
        }
        if (markedForDestroy.Count == 0)
            return;
        // A callback of a destroyed component may mark more, so go by index.
        for (var i = 0; i < markedForDestroy.Count; i++)
        {
            // A child marked along with its parent may already have gone with the parent's tree.
            if (!markedForDestroy[i].IsDestroyed)
                DestroyImmediate(markedForDestroy[i]);
        }
        markedForDestroy.Clear();
        objects.RemoveAll(static o => o.IsDestroyed);
        passes.RemoveDestroyed();
    }

    /// <summary>
    /// Children go first, last to first, since each detaches itself from this transform's child
    /// list. The object's own callbacks run before it is marked destroyed, so they can still use
    /// it.
    /// </summary>
    private void DestroyTree(GameObject obj)
    {
        if (obj.IsDestroyed)
            return;
        for (var i = obj.transform.childCount - 1; i >= 0; i--)
            DestroyTree(obj.transform.GetChild(i).gameObject);
        var list = obj.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour b)
                Retire(b);
        }
        obj.transform.DetachFromParent();
        obj.MarkDestroyed();
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component is Behaviour b)
            Retire(b);
        // Removed while still live: two destroyed objects compare equal, so a later Remove could
        // match another one.
        component.gameObject.RemoveComponent(component);
        component.MarkDestroyed();
        passChanges++;
    }

    /// <summary>
    /// Gives OnDisable only to a behaviour that had OnEnable, and OnDestroy only to one that woke;
    /// one that never woke gets neither.
    /// </summary>
    private void Retire(Behaviour b)
    {
        if (b.enabledCalled)
        {
            b.enabledCalled = false;
            Call(b, Callback.OnDisable);
        }
        if (b.awakened)
            Call(b, Callback.OnDestroy);
        Scheduler.Forget(b);
    }

    internal GameObject? FindObject(string name)
    {
        foreach (var obj in objects)
        {
            // Objects destroyed outside ProcessDestroys can remain in the list until its next
            // purge, hence the check. The earliest registered match wins.
            if (!obj.IsDestroyed && obj.name == name && obj.activeInHierarchy)
                return obj;
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var obj in objects)
        {
            if (!obj.IsDestroyed && obj.tag == tag && obj.activeInHierarchy)
                return obj;
        }
        return null;
    }

    internal List<GameObject> FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var obj in objects)
        {
            if (!obj.IsDestroyed && obj.tag == tag && obj.activeInHierarchy)
                found.Add(obj);
        }
        return found;
    }

    internal T? FindObjectOfType<T>() where T : class
    {
        foreach (var obj in objects)
        {
            if (obj.IsDestroyed || !obj.activeInHierarchy)
                continue;
            var found = obj.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Disabled components count too, and one object can contribute several matches; the list is
    /// empty, not null, when nothing fits.
    /// </summary>
    internal List<T> FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        foreach (var obj in objects)
        {
            if (obj.IsDestroyed || !obj.activeInHierarchy)
                continue;
            foreach (var c in obj.components)
            {
                if (c is T match && !c.IsDestroyed)
                    found.Add(match);
            }
        }
        return found;
    }
}
