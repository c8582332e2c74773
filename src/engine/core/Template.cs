using System.Numerics;

namespace Stairshot.Engine;

/// <summary>
/// A definition that builds a fresh object tree each time it is instantiated. The whole tree is
/// built before any of its components wakes.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    public string name { get; }

    public Template(string name, Func<GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    /// <summary>A copy under parent (local placement as built), or at the top of the scene.</summary>
    public GameObject Instantiate(Transform? parent)
        => Engine.current.lifecycle.Construct(() =>
        {
            var obj = _build();
            if (parent is not null) obj.transform.SetParent(parent, false);
            return obj;
        });

    /// <summary>A copy placed at a world position and rotation.</summary>
    public GameObject Instantiate(Transform? parent, Vector3 position, Quaternion rotation)
        => Engine.current.lifecycle.Construct(() =>
        {
            var obj = _build();
            if (parent is not null) obj.transform.SetParent(parent, false);
            obj.transform.position = position;
            obj.transform.rotation = rotation;
            return obj;
        });

    public override string ToString() => name;
}
