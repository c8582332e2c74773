namespace Stairshot.Engine;

/// <summary>Waits until every update of the current frame has run, then resumes in the same frame.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }
