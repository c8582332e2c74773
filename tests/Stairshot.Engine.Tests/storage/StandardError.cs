namespace Stairshot.Engine.Tests;

/// <summary>Runs code with standard error captured into a string.</summary>
public static class StandardError
{
    public static string Capture(Action action)
    {
        var original = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        try { action(); }
        finally { Console.SetError(original); }
        return captured.ToString();
    }
}
