using System.Collections;
using Stairshot.Engine;

namespace Stairshot.Shop;

/// <summary>Delayed one-shot calls: a task runs once after a delay of game time, as a routine of its owner, and dies with it.</summary>
public static class Timer
{
    public delegate void Task();

    private static Behaviour? s_behaviour;

    /// <summary>The owner of the last scheduled call while it is alive.</summary>
    public static Behaviour? behaviour => s_behaviour ? s_behaviour : null;

    public static Coroutine Schedule(Behaviour owner, float delay, Task task)
    {
        s_behaviour = owner;
        return owner.StartCoroutine(RunLater(delay, task));
    }

    private static IEnumerator RunLater(float delay, Task task)
    {
        yield return new WaitForSeconds(delay);
        task();
    }
}
