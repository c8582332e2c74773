namespace Stairshot.Automation;

/// <summary>A command line or script that cannot be used; its message is one line for the user.</summary>
public sealed class CommandLineError : Exception
{
    public CommandLineError(string message) : base(message) { }
}
