/*
 * Raises the context's quit flag, which stops ScriptRunner's loop before later lines.
 */
namespace Stairshot.Automation;

/// <summary>Ends the run.</summary>
public sealed class QuitCommand : ScriptCommand
{
    public override bool TryRun(ScriptContext context)
    {
        context.quitRequested = true;
        return true;
    }
}
