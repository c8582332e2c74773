namespace Stairshot.Engine.Coroutines;

/// <summary>Waits until every update of the current frame has run, then resumes in the same frame.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    /// <summary>The one wait every routine can yield, so a routine that waits frame after frame allocates nothing.</summary>
    public static readonly WaitForEndOfFrame shared = new();
}
