using System.Collections;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Coroutines;

/// <summary>
/// Steps routines: the part before the first wait runs inside Start; later parts resume after the
/// updates (one-frame, seconds and other waits) or after the late updates (end-of-frame waits).
/// A routine whose owner is deactivated or removed is stopped. Records of ended routines are reused,
/// but only once the pass that may still hold them is over, so a pass never meets a routine started during it.
/// </summary>
internal sealed class Routines
{
    private const int SharedWaitLimit = 256;

    /// <summary>Records in use at once, with room to spare: the frame a screen leaves while the next one enters holds
    /// some forty (the exit's routines, ended but not yet freed, beside the entrance's and the round's). Records and
    /// lists for them are made with the engine, so a new high in the middle of play allocates nothing.</summary>
    private const int RoomMadeAhead = 64;

    private readonly EngineRuntime _engine;
    private readonly List<RoutineRecord> _all = new(RoomMadeAhead);
    private readonly List<RoutineRecord> _snapshot = new(RoomMadeAhead);
    private readonly List<RoutineRecord> _ended = new(RoomMadeAhead);
    private readonly Stack<RoutineRecord> _free = new(RoomMadeAhead);

    private readonly Func<RoutineRecord, bool> _isDueAfterUpdate;
    private readonly Dictionary<float, WaitForSeconds> _secondsWaits = new();

    public Routines(EngineRuntime engine)
    {
        _engine = engine;
        _isDueAfterUpdate = IsDueAfterUpdate;
        for (var i = 0; i < RoomMadeAhead; i++) _free.Push(new RoutineRecord());
    }

    public int count => _all.Count;

    public Coroutine Start(Behaviour owner, IEnumerator body)
    {
        if (!CanStart(owner)) return default;
        var routine = TakeRecord();
        routine.Begin(owner, body);
        return Run(routine);
    }

    /// <summary>Starts a routine that calls the method once after delay seconds, on its record's own reusable body.</summary>
    public void Invoke(Behaviour owner, Action method, float delay)
    {
        if (CanStart(owner)) RunDelayed(owner, method, Seconds(delay));
    }

    /// <summary>Starts a routine that calls the method once the wait is over, on its record's own reusable body.</summary>
    public void Invoke(Behaviour owner, Action method, WaitForSeconds wait)
    {
        if (CanStart(owner)) RunDelayed(owner, method, wait);
    }

    private void RunDelayed(Behaviour owner, Action method, WaitForSeconds wait)
    {
        var routine = TakeRecord();
        routine.Begin(owner, routine.DelayedCall(method, wait));
        Run(routine);
    }

    private bool CanStart(Behaviour owner)
    {
        if (owner.gameObject.activeInHierarchy && !owner.destroyed) return true;
        _engine.log.Write($"routine not started: '{owner.gameObject.name}' is inactive");
        return false;
    }

    private RoutineRecord TakeRecord() => _free.Count > 0 ? _free.Pop() : new RoutineRecord();

    private Coroutine Run(RoutineRecord routine)
    {
        var handle = new Coroutine(routine);
        _all.Add(routine);
        Step(routine);
        return handle;
    }

    /// <summary>One wait for each length asked for, shared: a wait is read once, when a routine yields it.</summary>
    public WaitForSeconds Seconds(float seconds)
    {
        if (_secondsWaits.TryGetValue(seconds, out var wait)) return wait;
        if (_secondsWaits.Count >= SharedWaitLimit) _secondsWaits.Clear();
        wait = new WaitForSeconds(seconds);
        _secondsWaits[seconds] = wait;
        return wait;
    }

    /// <summary>Stops the handle's routine; a handle on a routine that already ended stops nothing.</summary>
    public void Stop(Coroutine handle)
    {
        if (handle.live is { } routine) Stop(routine);
    }

    public void StopAll(Behaviour owner)
    {
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            var routine = _all[i];
            if (!ReferenceEquals(routine.owner, owner)) continue;
            _all.RemoveAt(i);
            End(routine);
        }
    }

    private void Stop(RoutineRecord routine)
    {
        if (routine.isDone) return;
        _all.Remove(routine);
        End(routine);
    }

    private void End(RoutineRecord routine)
    {
        routine.isDone = true;
        _ended.Add(routine);
    }

    public void RunFrameWaits() => RunWhere(_isDueAfterUpdate);

    public void RunEndOfFrameWaits() => RunWhere(static r => r.wait == RoutineRecord.WaitKind.EndOfFrame);

    private void RunWhere(Func<RoutineRecord, bool> due)
    {
        if (_all.Count > 0)
        {
            _snapshot.Clear();
            _snapshot.AddRange(_all);
            foreach (var routine in _snapshot)
                if (!routine.isDone && routine.owner.runsThisFrame && due(routine)) Step(routine);
            _snapshot.Clear();
        }
        FreeEnded();
    }

    private void FreeEnded()
    {
        foreach (var routine in _ended)
        {
            routine.Release();
            _free.Push(routine);
        }
        _ended.Clear();
    }

    private bool IsDueAfterUpdate(RoutineRecord r)
    {
        if (r.yieldedFrame >= _engine.clock.frameCount && !WaitsOnAnother(r)) return false;
        return r.wait switch
        {
            RoutineRecord.WaitKind.Frame => true,
            RoutineRecord.WaitKind.Seconds => _engine.clock.timeExact >= r.wakeTime,
            _ => WaitsOnAnother(r) && IsFinished(r),
        };
    }

    private static bool WaitsOnAnother(RoutineRecord r) => r.wait is RoutineRecord.WaitKind.Routine or RoutineRecord.WaitKind.Other;

    private static bool IsFinished(RoutineRecord r) => r.wait == RoutineRecord.WaitKind.Routine
        ? r.waitingFor.isDone
        : r.waitingOn is not CustomYieldInstruction custom || !custom.keepWaiting;

    /// <summary>Runs the routine up to its next wait.</summary>
    private void Step(RoutineRecord routine)
    {
        try
        {
            while (routine.running is { } top)
            {
                if (!top.MoveNext())
                {
                    routine.EndRunning();
                    continue;
                }
                if (top.Current is IEnumerator nested) { routine.Nest(nested); continue; }
                SetWait(routine, top.Current);
                if (WaitsOnAnother(routine) && IsFinished(routine)) continue;
                return;
            }
            Stop(routine);
        }
        catch (Exception e) when (!_engine.rethrowExceptions)
        {
            _engine.log.Write($"exception in a routine of {routine.owner.GetType().Name} on '{routine.owner.gameObject.name}': {e}");
            Stop(routine);
        }
        catch
        {
            Stop(routine);
            throw;
        }
    }

    private void SetWait(RoutineRecord routine, object? instruction)
    {
        routine.yieldedFrame = _engine.clock.frameCount;
        routine.waitingOn = null;
        routine.waitingFor = default;
        switch (instruction)
        {
            case WaitForSeconds seconds:
                routine.wait = RoutineRecord.WaitKind.Seconds;
                routine.wakeTime = _engine.clock.timeExact + seconds.seconds;
                break;
            case WaitForEndOfFrame:
                routine.wait = RoutineRecord.WaitKind.EndOfFrame;
                break;
            case Coroutine other:
                routine.wait = RoutineRecord.WaitKind.Routine;
                routine.waitingFor = other;
                break;
            case YieldInstruction other:
                routine.wait = RoutineRecord.WaitKind.Other;
                routine.waitingOn = other;
                break;
            default:
                routine.wait = RoutineRecord.WaitKind.Frame;
                break;
        }
    }
}
