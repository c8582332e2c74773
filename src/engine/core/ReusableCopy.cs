namespace Stairshot.Engine.Core;

/// <summary>
/// One copy built by a template that reuses its copies: its objects in tree order, their components, the
/// order in which those came to life and the state each was built in. When the copy is destroyed with
/// its tree as built it is put back into that state and handed out again, waking as a new copy would.
/// </summary>
internal sealed class ReusableCopy
{
    private readonly GameObject[] _objects;
    private readonly GameObjectState[] _builtObjects;
    private readonly int[] _childCounts;
    private readonly Component[] _components;
    private readonly object[] _builtComponents;
    private readonly int[] _componentCounts;
    private readonly Component[] _wakeOrder;

    public readonly Template template;
    public GameObject root => _objects[0];

    private ReusableCopy(Template template, List<GameObject> objects, List<Component> components, Component[] wakeOrder)
    {
        this.template = template;
        _objects = objects.ToArray();
        _builtObjects = objects.Select(o => o.CaptureState()).ToArray();
        _childCounts = objects.Select(o => o.transform.childCount).ToArray();
        _componentCounts = objects.Select(o => o.components.Count).ToArray();
        _components = components.ToArray();
        _builtComponents = components.Select(FieldCopier.Clone).ToArray();
        _wakeOrder = wakeOrder;
    }

    /// <summary>The record of a tree just built, whose components waiting to wake are wakeOrder; null when
    /// those are not exactly the tree's own (the build made objects outside it or woke some already).</summary>
    public static ReusableCopy? Record(Template template, GameObject root, Component[] wakeOrder)
    {
        var objects = new List<GameObject>();
        var components = new List<Component>();
        Collect(root, objects, components);
        var waiting = components.Where(c => c is not Transform).ToHashSet();
        if (waiting.Count != wakeOrder.Length || !wakeOrder.All(waiting.Contains)) return null;
        return new ReusableCopy(template, objects, components, wakeOrder);
    }

    /// <summary>True while the tree has the objects, children and components it was built with, in order.</summary>
    public bool isIntact
    {
        get
        {
            var next = 0;
            for (var i = 0; i < _objects.Length; i++)
            {
                var obj = _objects[i];
                if (obj.transform.childCount != _childCounts[i] || obj.components.Count != _componentCounts[i]) return false;
                for (var c = 0; c < _componentCounts[i]; c++)
                    if (!ReferenceEquals(obj.components[c], _components[next++])) return false;
            }
            return ChildrenInBuiltOrder();
        }
    }

    /// <summary>Whether target is one of the copy's objects or components.</summary>
    public bool Contains(EngineObject target)
        => target is GameObject obj ? Array.IndexOf(_objects, obj) >= 0 : target is Component c && Array.IndexOf(_components, c) >= 0;

    /// <summary>Puts every object and component back as built and queues the components to wake, in the
    /// order they did the first time; the caller is constructing, so they wake when the tree is placed.</summary>
    public void Restore(Lifecycle lifecycle, Scene scene)
    {
        for (var i = 0; i < _objects.Length; i++) _objects[i].RestoreState(_builtObjects[i]);
        for (var i = 0; i < _components.Length; i++) FieldCopier.Copy(_builtComponents[i], _components[i]);
        scene.AddRoot(root);
        foreach (var component in _wakeOrder) lifecycle.ComponentAdded(component);
    }

    /// <summary>Lets every component of a copy built ahead of need make what it keeps over its lives.</summary>
    public void PrepareAhead()
    {
        foreach (var component in _components) component.PrepareAhead();
    }

    /// <summary>Marks the whole tree as gone, for a copy made ahead of need that never came to life.</summary>
    public void MarkDestroyed()
    {
        foreach (var obj in _objects) obj.destroyed = true;
        foreach (var component in _components) component.destroyed = true;
    }

    private bool ChildrenInBuiltOrder()
    {
        // Tree order puts each object right after its parent or after the subtree of its previous sibling,
        // so walking the tree again must meet the recorded objects one by one.
        var index = 0;
        return Walk(root, ref index) && index == _objects.Length;
    }

    private bool Walk(GameObject obj, ref int index)
    {
        if (index >= _objects.Length || !ReferenceEquals(_objects[index], obj)) return false;
        index++;
        var transform = obj.transform;
        for (var i = 0; i < transform.childCount; i++)
            if (!Walk(transform.GetChild(i).gameObject, ref index)) return false;
        return true;
    }

    private static void Collect(GameObject obj, List<GameObject> objects, List<Component> components)
    {
        objects.Add(obj);
        components.AddRange(obj.components);
        foreach (var child in obj.transform.children) Collect(child.gameObject, objects, components);
    }
}
