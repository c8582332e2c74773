namespace Stairshot.Engine.Core;

/// <summary>Free-text lines to the developer log.</summary>
public static class Debug
{
    public static void Log(string line)
    {
        if (EngineRuntime.isRunning) EngineRuntime.current.log.Write(line);
    }

    /// <summary>An interpolated line, written from its buffer without making a string of it.</summary>
    public static void Log(ref LogLine line)
    {
        if (EngineRuntime.isRunning) EngineRuntime.current.log.Write(line.text);
        line.Clear();
    }
}
