using System.Numerics;

namespace Stairshot.Engine.Core;

/// <summary>
/// A definition that builds a fresh object tree each time it is instantiated. The whole tree is
/// built before any of its components wakes.
/// </summary>
/// <remarks>
/// A template made with reuseCopies keeps the copies destroyed with their tree as built and hands them
/// out again, put back into the state they were built in: nothing is allocated, and the components wake,
/// enable and start as those of a new copy. Only for copies that nothing outside their own tree holds on
/// to once they are destroyed: a reference kept to a destroyed copy would see it come back to life. What
/// a component keeps in a read-only collection is not put back; the collection stays as its life left it.
/// A copy placed under another object after it was built goes back to its own template when that object is
/// removed, so that the object's tree is as built again.
/// </remarks>
public sealed class Template
{
    private readonly Func<GameObject> _build;
    private readonly bool _reuseCopies;

    public string name { get; }

    public Template(string name, Func<GameObject> build, bool reuseCopies = false)
    {
        this.name = name;
        _build = build;
        _reuseCopies = reuseCopies;
    }

    /// <summary>A copy under parent (local placement as built), or at the top of the scene.</summary>
    public GameObject Instantiate(Transform? parent) => Construct(parent, null);

    /// <summary>A copy placed at a world position and rotation.</summary>
    public GameObject Instantiate(Transform? parent, Vector3 position, Quaternion rotation) => Construct(parent, (position, rotation));

    /// <summary>Builds copies ahead of need until count of them wait to be reused, so that play does not
    /// build them; they do not wake, but their components make ahead what they keep from one life to the next
    /// (a body's physics state). alsoPlaceAs, when given, puts each copy the way play will place it too (a
    /// stair mirrored), and the components make ahead what that asks for as well; a copy handed out is put back
    /// as built. Does nothing for a template that does not reuse its copies.</summary>
    public void Prewarm(int count, Action<GameObject>? alsoPlaceAs = null)
    {
        if (!_reuseCopies) return;
        var engine = EngineRuntime.current;
        while (engine.pools.FreeCount(this) < count)
        {
            engine.lifecycle.BeginConstruction();
            try
            {
                var (obj, copy) = BuildRecorded(engine.lifecycle, out var start);
                engine.lifecycle.DropPendingSince(start);
                obj.transform.DetachFromParent();
                if (copy is null) return;
                obj.reusableCopy = copy;
                copy.PrepareAhead();
                if (alsoPlaceAs is not null)
                {
                    alsoPlaceAs(obj);
                    copy.PrepareAhead();
                }
                copy.MarkDestroyed();
                engine.pools.Return(copy);
            }
            finally { engine.lifecycle.EndConstruction(); }
        }
    }

    public override string ToString() => name;

    /// <summary>A copy under parent, placed at pose when one is given, in one construction: its components
    /// wake once it is placed.</summary>
    private GameObject Construct(Transform? parent, (Vector3 position, Quaternion rotation)? pose)
    {
        var lifecycle = EngineRuntime.current.lifecycle;
        lifecycle.BeginConstruction();
        try
        {
            var obj = Make();
            if (parent is not null) obj.transform.SetParent(parent, false);
            if (pose is { } placed)
            {
                obj.transform.position = placed.position;
                obj.transform.rotation = placed.rotation;
            }
            return obj;
        }
        finally { lifecycle.EndConstruction(); }
    }

    /// <summary>A copy at the top of the active scene, its components waiting for the construction to end.</summary>
    private GameObject Make()
    {
        var engine = EngineRuntime.current;
        if (_reuseCopies && engine.pools.TryTake(this, out var reused))
        {
            reused.Restore(engine.lifecycle, engine.scenes.activeScene);
            return reused.root;
        }
        if (!_reuseCopies) return _build();
        var (obj, copy) = BuildRecorded(engine.lifecycle, out _);
        obj.reusableCopy = copy;
        return obj;
    }

    /// <summary>A fresh tree and its record for reuse (null when it cannot be reused); start is where the
    /// wake requests of its components begin.</summary>
    private (GameObject obj, ReusableCopy? copy) BuildRecorded(Lifecycle lifecycle, out int start)
    {
        start = lifecycle.pendingCount;
        var obj = _build();
        return (obj, ReusableCopy.Record(this, obj, lifecycle.PendingSince(start)));
    }
}
