using Stairshot.Engine.Core;
using Stairshot.Flow;

namespace Stairshot.Shop;

/// <summary>Delayed one-shot calls: a task runs once after a delay of game time, as a routine of its owner, and dies with it.
/// The call runs as the owner's invoke, so a task held in a field is scheduled without garbage.</summary>
public static class Timer
{
    /// <summary>The owner of the last scheduled call while it is alive; remembered for the run.</summary>
    public static Behaviour? behaviour => EngineObject.Alive(RunState.current.timerOwner);

    public static void Schedule(Behaviour owner, float delay, Action task)
    {
        RunState.current.timerOwner = owner;
        owner.Invoke(task, delay);
    }
}
