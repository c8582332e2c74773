namespace Stairshot.Automation;

/// <summary>The host calls one of the game's callbacks with one text argument.</summary>
public sealed class HostCommand(string callback, string argument) : ScriptCommand
{
    public string callback { get; } = callback;
    public string argument { get; } = argument;

    public override bool TryRun(ScriptContext context)
    {
        if (context.callGame is null) context.log.Write($"script: host {callback}: no host bridge in this build");
        else context.callGame(callback, argument);
        return true;
    }
}
