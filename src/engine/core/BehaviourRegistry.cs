namespace Stairshot.Engine.Core;

/// <summary>The running behaviours, in the order they came to life, and those still to start.</summary>
internal sealed class BehaviourRegistry
{
    /// <summary>Behaviours alive at once in a busy round (a few hundred), with room to spare: made with the
    /// engine, so a new high in the middle of play allocates nothing.</summary>
    private const int RoomMadeAhead = 1024;

    private readonly List<Behaviour> _running = new(RoomMadeAhead);
    private readonly List<Behaviour> _toStart = new(RoomMadeAhead);
    private readonly List<Behaviour> _snapshot = new(RoomMadeAhead);

    /// <summary>Behaviours of the held world that are to start once the hold ends.</summary>
    private readonly List<Behaviour> _startAfterHold = new(RoomMadeAhead);

    public int count => _running.Count;

    public void Register(Behaviour behaviour)
    {
        _running.Add(behaviour);
        if (!behaviour.started) _toStart.Add(behaviour);
    }

    public void Unregister(Behaviour behaviour)
    {
        _running.Remove(behaviour);
        _toStart.Remove(behaviour);
    }

    public void RunStarts(EngineRuntime engine)
    {
        while (_toStart.Count > 0)
        {
            _snapshot.Clear();
            _snapshot.AddRange(_toStart);
            _toStart.Clear();
            foreach (var b in _snapshot)
            {
                if (!b.running || b.started) continue;
                if (b.runsThisFrame) RunStart(engine, b);
                else _startAfterHold.Add(b);
            }
        }
        _toStart.AddRange(_startAfterHold);
        _startAfterHold.Clear();
    }

    public void RunUpdates(EngineRuntime engine) => RunEach(engine, "Update", static b => b.RunUpdate());

    public void RunLateUpdates(EngineRuntime engine) => RunEach(engine, "LateUpdate", static b => b.RunLateUpdate());

    private void RunEach(EngineRuntime engine, string what, Action<Behaviour> step)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var b in _snapshot)
        {
            if (!b.running || !b.started || !b.runsThisFrame) continue;
            try { step(b); }
            catch (Exception e) when (!engine.rethrowExceptions)
            {
                engine.log.Write($"exception in {Describe(b, what)}: {e}");
            }
        }
    }

    private static void RunStart(EngineRuntime engine, Behaviour b)
    {
        try { b.RunStart(); }
        catch (Exception e) when (!engine.rethrowExceptions)
        {
            engine.log.Write($"exception in {Describe(b, "Start")}: {e}");
        }
    }

    private static string Describe(Behaviour b, string what) => $"{b.GetType().Name}.{what} of '{b.gameObject.name}'";
}
