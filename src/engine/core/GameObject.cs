/*
 * Holds a scene object's identity and component list, and tells the lifecycle when its activity
 * changes. The transform is made with the object, heads the component list and carries the tree,
 * so parents and children are reached through it. Effective activity is not stored but worked out
 * up through the parents, so a change must read the old value first and pass it to
 * OnHierarchyActivityMaybeChanged. Building an object needs a running engine, because the
 * constructor asks it for the active scene.
 */
using System.Reflection;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Core;

/// <summary>A scene object: a name, a tag, a layer, components and children.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private Scene _scene;

    public string name;
    public string tag = "Untagged";
    public int layer;

    public Transform transform { get; }

    /// <summary>Set on the top object of a copy its template reuses.</summary>
    internal ReusableCopy? reusableCopy;

    /// <summary>A new active object at the top of the active scene (or under parent).</summary>
    public GameObject(string name, Transform? parent = null) : this(name, parent, new Transform()) { }

    /// <summary>
    /// The transform is attached first because its gameObject throws until then. It goes straight
    /// into the list, as AddComponent refuses transforms, so neither ComponentAdded nor Attached is
    /// called for it here.
    /// </summary>
    private GameObject(string name, Transform? parent, Transform transform)
    {
        this.name = name;
        this.transform = transform;
        _scene = EngineRuntime.current.scenes.activeScene;
        transform.Attach(this);
        _components.Add(transform);
        _scene.AddRoot(this);
        if (parent is not null) transform.SetParent(parent, false);
    }

    /// <summary>A new interface object, placed by a RectTransform.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null) => new(name, parent, new RectTransform());

    public RectTransform rectTransform => transform as RectTransform ?? throw new InvalidOperationException($"'{name}' is not an interface object");

    public Scene scene => _scene;
    public bool activeSelf => _activeSelf;
    /// <summary>
    /// Recurses upward: an object switched on under a switched-off parent gives false, and one
    /// without a parent counts by its own flag.
    /// </summary>
    public bool activeInHierarchy => _activeSelf && (transform.parent?.gameObject.activeInHierarchy ?? true);
    public IReadOnlyList<Component> components => _components;

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // Read before the flag changes. Switching on under an inactive parent gives false before
        // and after, so the lifecycle hears nothing.
        var wasActive = activeInHierarchy;
        _activeSelf = value;
        OnHierarchyActivityMaybeChanged(wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// The component is attached and listed before the lifecycle and its Attached hook run, so both
    /// can reach its object. A second one of the same class is accepted; GetComponent then returns
    /// the earlier.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform) throw new InvalidOperationException("an object has exactly one transform");
        component.Attach(this);
        _components.Add(component);
        EngineRuntime.current.lifecycle.ComponentAdded(component);
        component.Attached();
        return component;
    }

    /// <summary>
    /// Matches by type test, so T may be a base class or interface, and the first added wins.
    /// Component.Remove marks a component destroyed without unlisting it, hence the second test.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.destroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T match && !c.destroyed) list.Add(match);
        return list;
    }

    /// <summary>
    /// Depth first: a match anywhere under the first child is found before one on the second child
    /// itself.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The same search into a list the caller keeps, emptied first, so a search repeated in play allocates nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>Finds an active object of the loaded scenes by name, or by a "root/child/…" path.</summary>
    public static GameObject? Find(string nameOrPath) => EngineRuntime.current.scenes.Find(nameOrPath);

    /// <summary>Finds the first active object with the tag.</summary>
    public static GameObject? FindWithTag(string tag) => EngineRuntime.current.scenes.FindWithTag(tag);

    /// <summary>Calls the public method of that name taking one text on this object's components.
    /// Returns false when no component has it.</summary>
    public bool SendMessage(string methodName, string argument)
    {
        var handled = false;
        // Loops over a copy, since a called method may add or remove components, which would break
        // enumeration of the list itself.
        foreach (var c in _components.ToArray())
        {
            var method = c.GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance, [typeof(string)]);
            if (method is null) continue;
            method.Invoke(c, [argument]);
            handled = true;
        }
        return handled;
    }

    /// <summary>The "a/b/c" path of names from the top of the scene.</summary>
    public string path => transform.parent is null ? name : transform.parent.gameObject.path + "/" + name;

    public override string ToString() => name;

    /// <summary>
    /// Updates the scene of the whole subtree; the scenes' root lists are left to the caller.
    /// </summary>
    internal void MoveToScene(Scene target)
    {
        _scene = target;
        for (var i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.MoveToScene(target);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal GameObjectState CaptureState() => new(name, tag, layer, _activeSelf);

    /// <summary>
    /// Sets the active flag directly, so no lifecycle call follows, and clears the destroyed mark,
    /// so references to the object stop comparing equal to null. Components are not touched.
    /// </summary>
    internal void RestoreState(GameObjectState state)
    {
        (name, tag, layer, _activeSelf) = (state.name, state.tag, state.layer, state.activeSelf);
        destroyed = false;
    }

    /// <summary>
    /// Call after the change with the value from before: true then and false now deactivates, equal
    /// values do nothing.
    /// </summary>
    internal void OnHierarchyActivityMaybeChanged(bool wasActive)
    {
        var isActive = activeInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) EngineRuntime.current.lifecycle.Activate(this);
        else EngineRuntime.current.lifecycle.Deactivate(this);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // A switched-off child ends only its own branch; its siblings are still searched.
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T match && !c.destroyed) list.Add(match);
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.CollectInChildren(list, includeInactive);
    }
}
