using Stairshot.Engine.Inputs;

namespace Stairshot.Automation;

/// <summary>A key pressed and released through the input path; a press key aimed at the highlighted button waits until that button is fully shown.</summary>
public sealed class KeyCommand(Key key) : ScriptCommand
{
    public Key key { get; } = key;

    public override bool TryRun(ScriptContext context)
    {
        if (key is Key.Space or Key.Enter && ButtonView.HighlightedStillAppearing()) return false;
        context.engine.input.InjectKey(key);
        return true;
    }
}
