namespace Stairshot.Engine;

/// <summary>Free-text lines to the developer log.</summary>
public static class Debug
{
    public static void Log(string line)
    {
        if (Engine.isRunning) Engine.current.log.Write(line);
    }
}
