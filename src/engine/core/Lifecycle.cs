namespace Stairshot.Engine.Core;

/// <summary>
/// Brings components to life. While a tree is under construction (a template or a scene being
/// built) Awake and OnEnable wait until the whole tree exists, then run in creation order for
/// everything that is active.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<Component> _pending = new();
    private int _constructionDepth;

    public void BeginConstruction() => _constructionDepth++;

    public void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        using var batch = new PooledCopy<Component>(_pending);
        _pending.Clear();
        for (var i = 0; i < batch.count; i++) BringToLife(batch[i]);
    }

    public T Construct<T>(Func<T> build)
    {
        BeginConstruction();
        try { return build(); }
        finally { EndConstruction(); }
    }

    /// <summary>How many components wait to wake; with <see cref="PendingSince"/> it tells what a build added.</summary>
    public int pendingCount => _pending.Count;

    public Component[] PendingSince(int start) => _pending.GetRange(start, _pending.Count - start).ToArray();

    /// <summary>Takes the components after start off the waiting list: a tree built ahead of need does not wake.</summary>
    public void DropPendingSince(int start) => _pending.RemoveRange(start, _pending.Count - start);

    public void ComponentAdded(Component component)
    {
        if (_constructionDepth > 0) _pending.Add(component);
        else BringToLife(component);
    }

    public void Activate(GameObject obj)
    {
        using (var components = new PooledCopy<Component>(obj.components))
            for (var i = 0; i < components.count; i++)
                if (!IsPending(components[i])) BringToLife(components[i]);
        using var children = new PooledCopy<Transform>(obj.transform.children);
        for (var i = 0; i < children.count; i++)
            if (children[i].gameObject.activeSelf) Activate(children[i].gameObject);
    }

    public void Deactivate(GameObject obj)
    {
        using (var components = new PooledCopy<Component>(obj.components))
            for (var i = 0; i < components.count; i++)
            {
                components[i].Disable();
                if (components[i] is Behaviour behaviour) behaviour.StopAllCoroutines();
            }
        using var children = new PooledCopy<Transform>(obj.transform.children);
        for (var i = 0; i < children.count; i++)
            if (children[i].gameObject.activeSelf) Deactivate(children[i].gameObject);
    }

    /// <summary>Takes an object tree out of the game: OnDisable, then OnDestroy, children first.</summary>
    public void Remove(GameObject obj)
    {
        if (obj.destroyed) return;
        using (var children = new PooledCopy<Transform>(obj.transform.children))
            for (var i = 0; i < children.count; i++) Remove(children[i].gameObject);
        using (var components = new PooledCopy<Component>(obj.components))
            for (var i = 0; i < components.count; i++) RemoveComponent(components[i]);
        obj.destroyed = true;
    }

    public void RemoveComponent(Component component)
    {
        if (component.destroyed) return;
        _pending.Remove(component);
        if (component is Behaviour behaviour) behaviour.StopAllCoroutines();
        EngineRuntime.current.Guard(component, "OnDestroy", static c => c.Remove());
    }

    private bool IsPending(Component component) => _constructionDepth > 0 && _pending.Contains(component);

    private static void BringToLife(Component component)
    {
        if (component.destroyed || !component.gameObject.activeInHierarchy) return;
        var engine = EngineRuntime.current;
        engine.Guard(component, "Awake", static c => c.Awaken());
        if (component.destroyed || !component.gameObject.activeInHierarchy) return;
        engine.Guard(component, "OnEnable", static c => c.Enable());
    }
}
