namespace Stairshot.App;

/// <summary>A command line or script that cannot be used; its message is one line for the user, a rejected
/// value's line breaks and other control characters shown as escapes.</summary>
public sealed class CommandLineError : Exception
{
    public CommandLineError(string message) : base(OneLine(message)) { }

    private static string OneLine(string message)
        => message.Any(char.IsControl) ? string.Concat(message.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString())) : message;
}
