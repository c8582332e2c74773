using Stairshot.Engine.Inputs;

namespace Stairshot.Automation;

/// <summary>A gamepad button pressed and released through the input path.</summary>
public sealed class PadCommand(PadButton button) : ScriptCommand
{
    public PadButton button { get; } = button;

    public override bool TryRun(ScriptContext context)
    {
        context.engine.input.InjectPad(button);
        return true;
    }
}
