namespace Stairshot.Engine.Core;

/// <summary>A loaded scene: a name and its top-level objects, in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots;

    public string name { get; }
    public IReadOnlyList<GameObject> roots => _roots;

    /// <summary>The objects that are the one of their kind in this scene.</summary>
    public SceneServices services { get; } = new();

    /// <summary>A scene with room for rootRoom top-level objects before its list of them grows.</summary>
    internal Scene(string name, int rootRoom = 0)
    {
        this.name = name;
        _roots = new List<GameObject>(rootRoom);
    }

    /// <summary>How many top-level objects the scene has room for without growing its list.</summary>
    internal int rootRoom => _roots.Capacity;

    internal void AddRoot(GameObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
        obj.MoveToScene(this);
    }

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    internal int RootIndexOf(GameObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(GameObject obj, int index)
    {
        _roots.Remove(obj);
        _roots.Insert(Math.Min(index, _roots.Count), obj);
    }

    /// <summary>Every object of the scene in tree order (parents before children, siblings in order).</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var root in _roots.ToArray())
            foreach (var obj in Walk(root))
                yield return obj;
    }

    private static IEnumerable<GameObject> Walk(GameObject obj)
    {
        yield return obj;
        foreach (var child in obj.transform.children.ToArray())
            foreach (var inner in Walk(child.gameObject))
                yield return inner;
    }

    public override string ToString() => name;
}
