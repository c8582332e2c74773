using Stairshot.Engine.Inputs;

namespace Stairshot.Automation;

/// <summary>A key pressed and released through the input path.</summary>
public sealed class KeyCommand(Key key) : ScriptCommand
{
    public Key key { get; } = key;

    public override bool TryRun(ScriptContext context)
    {
        context.engine.input.InjectKey(key);
        return true;
    }
}
