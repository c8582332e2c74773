using System.Collections;

namespace Stairshot.Engine;

/// <summary>A running routine; other routines can wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal WaitKind wait;
    internal double wakeTime;
    internal int yieldedFrame;
    internal YieldInstruction? waitingOn;

    public bool isDone { get; internal set; }

    internal Coroutine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    internal enum WaitKind { None, Frame, Seconds, EndOfFrame, Other }
}
