namespace Stairshot.Automation;

/// <summary>An action of an automation script.</summary>
public abstract class ScriptCommand
{
    /// <summary>Runs the command; false while it must wait (it is tried again next frame).</summary>
    public abstract bool TryRun(ScriptContext context);
}
