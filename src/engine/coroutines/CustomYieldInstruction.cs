namespace Stairshot.Engine.Coroutines;

/// <summary>A wait that lasts while keepWaiting is true, checked once per frame with the frame waits.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}
