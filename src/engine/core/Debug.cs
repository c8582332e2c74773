namespace Stairshot.Engine;

/// <summary>Free-text lines to the developer log.</summary>
public static class Debug
{
    public static void Log(string line)
    {
        if (Engine.isRunning) Engine.current.log.Write(line);
    }

    /// <summary>An interpolated line, written from its buffer without making a string of it.</summary>
    public static void Log(ref LogLine line)
    {
        if (Engine.isRunning) Engine.current.log.Write(line.text);
        line.Clear();
    }
}
