using Stairshot.Engine.Inputs;

namespace Stairshot.Automation;

/// <summary>A gamepad button pressed and released through the input path; A aimed at the highlighted button waits until that button is fully shown.</summary>
public sealed class PadCommand(PadButton button) : ScriptCommand
{
    public PadButton button { get; } = button;

    public override bool TryRun(ScriptContext context)
    {
        if (button == PadButton.A && ButtonView.HighlightedStillAppearing()) return false;
        context.engine.input.InjectPad(button);
        return true;
    }
}
