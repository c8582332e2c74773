using System.Collections;
using Stairshot.Engine;
using Stairshot.Flow;

namespace Stairshot.Shop;

/// <summary>Delayed one-shot calls: a task runs once after a delay of game time, as a routine of its owner, and dies with it.</summary>
public static class Timer
{
    public delegate void Task();

    /// <summary>The owner of the last scheduled call while it is alive; remembered for the run.</summary>
    public static Behaviour? behaviour => EngineObject.Alive(RunState.current.timerOwner);

    public static Coroutine Schedule(Behaviour owner, float delay, Task task)
    {
        RunState.current.timerOwner = owner;
        return owner.StartCoroutine(RunLater(delay, task));
    }

    private static IEnumerator RunLater(float delay, Task task)
    {
        yield return new WaitForSeconds(delay);
        task();
    }
}
