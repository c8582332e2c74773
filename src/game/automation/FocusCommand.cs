namespace Stairshot.Automation;

/// <summary>The window loses the focus ("focus off") or gets it back ("focus on"), as the desktop would tell it.</summary>
public sealed class FocusCommand(bool focused) : ScriptCommand
{
    public bool focused { get; } = focused;

    public override bool TryRun(ScriptContext context)
    {
        context.engine.input.InjectFocus(focused);
        return true;
    }
}
