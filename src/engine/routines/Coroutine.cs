using System.Collections;

namespace Stairshot.Engine;

/// <summary>A running routine; other routines can wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour owner;

    // The routine running now; those that started it wait below, kept only once a routine nests another.
    private IEnumerator? _running;
    private Stack<IEnumerator>? _waiting;

    internal WaitKind wait;
    internal double wakeTime;
    internal int yieldedFrame;
    internal YieldInstruction? waitingOn;

    public bool isDone { get; internal set; }

    internal Coroutine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        _running = body;
    }

    /// <summary>The innermost routine still to run, or null when all have ended.</summary>
    internal IEnumerator? running => _running;

    /// <summary>The running routine yielded another: that one runs until it ends.</summary>
    internal void Nest(IEnumerator inner)
    {
        if (_running is not null) (_waiting ??= new Stack<IEnumerator>()).Push(_running);
        _running = inner;
    }

    /// <summary>The running routine ended: the one that started it goes on.</summary>
    internal void EndRunning() => _running = _waiting is { Count: > 0 } waiting ? waiting.Pop() : null;

    internal enum WaitKind { None, Frame, Seconds, EndOfFrame, Other }
}
