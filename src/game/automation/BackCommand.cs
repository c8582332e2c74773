/*
 * Injects the Escape key through the engine's input and finishes at once, without waiting.
 */
using Stairshot.Engine.Inputs;

namespace Stairshot.Automation;

/// <summary>The device back key.</summary>
public sealed class BackCommand : ScriptCommand
{
    public override bool TryRun(ScriptContext context)
    {
        context.engine.input.InjectKey(Key.Escape);
        return true;
    }
}
