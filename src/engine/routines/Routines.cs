/*
 * Keeps the unfinished coroutines in one list and moves each from wait to wait. Start runs Step at
 * once; RunFrameWaits and RunEndOfFrameWaits later call it for the routines that are due. Step
 * advances the innermost enumerator until SetWait records a wait on the coroutine, which
 * IsDueAfterUpdate reads back. A routine that ends, fails or is stopped gets isDone and leaves the
 * list.
 */
using System.Collections;

namespace Stairshot.Engine;

/// <summary>
/// Steps routines: the part before the first wait runs inside Start; later parts resume after the
/// updates (one-frame, seconds and other waits) or after the late updates (end-of-frame waits).
/// A routine whose owner is deactivated or removed is stopped.
/// </summary>
internal sealed class Routines
{
    private const int SharedWaitLimit = 256;

    private readonly Engine _engine;
    private readonly List<Coroutine> _all = new();
    private readonly List<Coroutine> _snapshot = new();

    /// <summary>
    /// Kept in a field because converting the instance method to a delegate at each call would
    /// allocate every time.
    /// </summary>
    private readonly Func<Coroutine, bool> _isDueAfterUpdate;
    private readonly Dictionary<float, WaitForSeconds> _secondsWaits = new();

    public Routines(Engine engine)
    {
        _engine = engine;
        _isDueAfterUpdate = IsDueAfterUpdate;
    }

    public int count => _all.Count;

    public Coroutine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Coroutine(owner, body);
        if (!owner.gameObject.activeInHierarchy || owner.destroyed)
        {
            _engine.log.Write($"routine not started: '{owner.gameObject.name}' is inactive");
            // Marked done, so a routine that yields this one goes on at once.
            routine.isDone = true;
            return routine;
        }
        // Added before the first step, so that Step can remove it again if the body ends or throws
        // straight away.
        _all.Add(routine);
        Step(routine);
        return routine;
    }

    /// <summary>One wait for each length asked for, shared: a wait is read once, when a routine yields it.</summary>
    public WaitForSeconds Seconds(float seconds)
    {
        if (_secondsWaits.TryGetValue(seconds, out var wait)) return wait;
        // Dropping the shared waits disturbs no waiting routine, since each holds its own
        // wakeTime.
        if (_secondsWaits.Count >= SharedWaitLimit) _secondsWaits.Clear();
        wait = new WaitForSeconds(seconds);
        _secondsWaits[seconds] = wait;
        return wait;
    }

    public void Stop(Coroutine routine)
    {
        routine.isDone = true;
        _all.Remove(routine);
    }

    public void StopAll(Behaviour owner)
    {
        // Runs backwards because RemoveAt shifts the later entries down.
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_all[i].owner, owner)) continue;
            _all[i].isDone = true;
            _all.RemoveAt(i);
        }
    }

    public void RunFrameWaits() => RunWhere(_isDueAfterUpdate);

    public void RunEndOfFrameWaits() => RunWhere(static r => r.wait == Coroutine.WaitKind.EndOfFrame);

    private void RunWhere(Func<Coroutine, bool> due)
    {
        if (_all.Count == 0) return;
        _snapshot.Clear();
        // Steps may start or stop routines, so the pass walks a copy: new ones are left for a
        // later pass, and stopped ones are skipped by isDone.
        _snapshot.AddRange(_all);
        foreach (var routine in _snapshot)
            if (!routine.isDone && due(routine)) Step(routine);
    }

    private bool IsDueAfterUpdate(Coroutine r)
    {
        // A routine that yielded null in frame 10 is due from frame 11, and even a zero-second
        // wait lasts until the next frame. Waits on another instruction are exempt and may end in
        // the same frame.
        if (r.yieldedFrame >= _engine.clock.frameCount && r.wait != Coroutine.WaitKind.Other) return false;
        return r.wait switch
        {
            Coroutine.WaitKind.Frame => true,
            Coroutine.WaitKind.Seconds => _engine.clock.timeExact >= r.wakeTime,
            Coroutine.WaitKind.Other => IsFinished(r.waitingOn!),
            _ => false,
        };
    }

    private static bool IsFinished(YieldInstruction instruction) => instruction switch
    {
        Coroutine other => other.isDone,
        CustomYieldInstruction custom => !custom.keepWaiting,
        _ => true,
    };

    /// <summary>Runs the routine up to its next wait.</summary>
    private void Step(Coroutine routine)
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
                // The nested routine starts within this same step; when it ends, EndRunning brings
                // back the one that yielded it.
                if (top.Current is IEnumerator nested) { routine.Nest(nested); continue; }
                SetWait(routine, top.Current);
                // Something already finished costs no frame: the loop simply goes on.
                if (routine.wait == Coroutine.WaitKind.Other && IsFinished(routine.waitingOn!)) continue;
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
            // Removed before rethrowing, so the failed routine is not stepped again; the exception
            // also cuts short the current pass.
            Stop(routine);
            throw;
        }
    }

    private void SetWait(Coroutine routine, object? instruction)
    {
        routine.yieldedFrame = _engine.clock.frameCount;
        routine.waitingOn = null;
        switch (instruction)
        {
            case WaitForSeconds seconds:
                routine.wait = Coroutine.WaitKind.Seconds;
                // With the clock at 2.0, a 0.5 second wait is due in the first pass at 2.5 or
                // later.
                routine.wakeTime = _engine.clock.timeExact + seconds.seconds;
                break;
            case WaitForEndOfFrame:
                routine.wait = Coroutine.WaitKind.EndOfFrame;
                break;
            case YieldInstruction other:
                routine.wait = Coroutine.WaitKind.Other;
                routine.waitingOn = other;
                break;
            default:
                // Null and any value that is not a YieldInstruction wait one frame.
                routine.wait = Coroutine.WaitKind.Frame;
                break;
        }
    }
}
