namespace Stairshot.Engine.Core;

/// <summary>Objects and components waiting to be removed, now (end of frame) or after a delay of game time.</summary>
internal sealed class RemovalQueue
{
    /// <summary>Removals waiting at once in a busy round (effects live up to ten seconds, a few dozen of them),
    /// with room to spare: made with the engine, so a new high in the middle of play allocates nothing.</summary>
    private const int RoomMadeAhead = 256;

    private readonly EngineRuntime _engine;
    private readonly List<(EngineObject target, double dueTime)> _scheduled = new(RoomMadeAhead);
    private readonly List<EngineObject?> _due = new(RoomMadeAhead);

    public RemovalQueue(EngineRuntime engine) => _engine = engine;

    public void Schedule(EngineObject target, float delay = 0f)
        => _scheduled.Add((target, _engine.clock.timeExact + Math.Max(0f, delay)));

    public void RunDue()
    {
        if (_scheduled.Count == 0) return;
        var now = _engine.clock.timeExact;
        _due.Clear();
        for (var i = 0; i < _scheduled.Count; i++)
        {
            if (_scheduled[i].dueTime > now) continue;
            _due.Add(_scheduled[i].target);
            _scheduled.RemoveAt(i--);
        }
        for (var i = 0; i < _due.Count; i++)
            if (_due[i] is { } target) RemoveNow(target);
        _due.Clear();
    }

    /// <summary>Removes at once (scene unloading).</summary>
    public void RemoveNow(EngineObject target)
    {
        switch (target)
        {
            case GameObject obj when !obj.destroyed:
                _engine.lifecycle.Remove(obj);
                obj.transform.DetachFromParent();
                GiveBackCopiesPlacedUnder(obj, obj.reusableCopy);
                if (obj.reusableCopy is { isIntact: true } copy) Recycle(copy);
                break;
            case Component component when !component.destroyed:
                _engine.lifecycle.RemoveComponent(component);
                component.gameObject.RemoveComponent(component);
                break;
        }
    }

    public void Clear() => _scheduled.Clear();

    /// <summary>
    /// Copies placed under obj after it was built (a look put on a figure) leave with it: each is taken off
    /// and goes back to its own template, so that obj's tree is as built again. Objects of owner's own
    /// build stay where they are, copies among them too.
    /// </summary>
    private void GiveBackCopiesPlacedUnder(GameObject obj, ReusableCopy? owner)
    {
        var transform = obj.transform;
        for (var i = transform.childCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.reusableCopy is { } placed && owner?.Contains(child) != true)
            {
                GiveBackCopiesPlacedUnder(child, placed);
                child.transform.DetachFromParent();
                if (placed.isIntact) Recycle(placed);
            }
            else GiveBackCopiesPlacedUnder(child, owner);
        }
    }

    /// <summary>A removal asked for in the copy's old life, later or in this same frame, must not reach its next one.</summary>
    private void Recycle(ReusableCopy copy)
    {
        for (var i = _scheduled.Count - 1; i >= 0; i--)
            if (copy.Contains(_scheduled[i].target)) _scheduled.RemoveAt(i);
        for (var i = 0; i < _due.Count; i++)
            if (_due[i] is { } target && copy.Contains(target)) _due[i] = null;
        _engine.pools.Return(copy);
    }
}
