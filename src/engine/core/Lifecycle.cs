namespace Stairshot.Engine;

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
        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var component in batch) BringToLife(component);
    }

    public T Construct<T>(Func<T> build)
    {
        BeginConstruction();
        try { return build(); }
        finally { EndConstruction(); }
    }

    public void ComponentAdded(Component component)
    {
        if (_constructionDepth > 0) _pending.Add(component);
        else BringToLife(component);
    }

    public void Activate(GameObject obj)
    {
        foreach (var component in obj.components.ToArray())
            if (!IsPending(component)) BringToLife(component);
        foreach (var child in obj.transform.children.ToArray())
            if (child.gameObject.activeSelf) Activate(child.gameObject);
    }

    public void Deactivate(GameObject obj)
    {
        foreach (var component in obj.components.ToArray())
        {
            component.Disable();
            if (component is Behaviour behaviour) behaviour.StopAllCoroutines();
        }
        foreach (var child in obj.transform.children.ToArray())
            if (child.gameObject.activeSelf) Deactivate(child.gameObject);
    }

    /// <summary>Takes an object tree out of the game: OnDisable, then OnDestroy, children first.</summary>
    public void Remove(GameObject obj)
    {
        if (obj.destroyed) return;
        foreach (var child in obj.transform.children.ToArray()) Remove(child.gameObject);
        foreach (var component in obj.components.ToArray()) RemoveComponent(component);
        obj.destroyed = true;
    }

    public void RemoveComponent(Component component)
    {
        if (component.destroyed) return;
        _pending.Remove(component);
        if (component is Behaviour behaviour) behaviour.StopAllCoroutines();
        Engine.current.Guard($"{component.GetType().Name}.OnDestroy of '{SafeName(component)}'", component.Remove);
    }

    private bool IsPending(Component component) => _constructionDepth > 0 && _pending.Contains(component);

    private static void BringToLife(Component component)
    {
        if (component.destroyed || !component.gameObject.activeInHierarchy) return;
        var engine = Engine.current;
        engine.Guard($"{component.GetType().Name}.Awake of '{component.gameObject.name}'", component.Awaken);
        if (component.destroyed || !component.gameObject.activeInHierarchy) return;
        engine.Guard($"{component.GetType().Name}.OnEnable of '{component.gameObject.name}'", component.Enable);
    }

    private static string SafeName(Component component) => component.gameObject.name;
}
