using System.Collections;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Coroutines;

/// <summary>
/// The engine's record of one running routine. Records are reused: each start of a routine bumps
/// <see cref="run"/>, so a handle kept from an earlier routine on the same record reads as done.
/// </summary>
internal sealed class RoutineRecord
{
    internal Behaviour owner = null!;

    // The routine running now; those that started it wait below it.
    private IEnumerator? _running;
    // Made with the record (records are made ahead), so a routine nesting another allocates nothing.
    private readonly Stack<IEnumerator> _waiting = new(4);
    // Made with the record (records are made ahead with the engine), so a record's first invoke allocates nothing.
    private readonly DelayedCall _delayedCall = new();

    internal int run;
    internal bool isDone;
    internal WaitKind wait;
    internal double wakeTime;
    internal int yieldedFrame;
    internal YieldInstruction? waitingOn;
    internal Coroutine waitingFor;

    /// <summary>Takes the record for a new routine; handles on the one it ran before now read as done.</summary>
    internal void Begin(Behaviour owner, IEnumerator body)
    {
        run++;
        this.owner = owner;
        _running = body;
        isDone = false;
        wait = WaitKind.None;
        wakeTime = 0;
        yieldedFrame = 0;
    }

    /// <summary>The record's own invoke body, filled in for this call.</summary>
    internal IEnumerator DelayedCall(Action method, WaitForSeconds wait)
    {
        _delayedCall.Begin(method, wait);
        return _delayedCall;
    }

    /// <summary>Lets go of what the ended routine held, so the record keeps nothing alive while it waits for reuse.</summary>
    internal void Release()
    {
        owner = null!;
        _running = null;
        _waiting.Clear();
        _delayedCall.Clear();
        waitingOn = null;
        waitingFor = default;
    }

    /// <summary>The innermost routine still to run, or null when all have ended.</summary>
    internal IEnumerator? running => _running;

    /// <summary>The running routine yielded another: that one runs until it ends.</summary>
    internal void Nest(IEnumerator inner)
    {
        if (_running is not null) _waiting.Push(_running);
        _running = inner;
    }

    /// <summary>The running routine ended: the one that started it goes on.</summary>
    internal void EndRunning() => _running = _waiting.Count > 0 ? _waiting.Pop() : null;

    internal enum WaitKind { None, Frame, Seconds, EndOfFrame, Routine, Other }
}
