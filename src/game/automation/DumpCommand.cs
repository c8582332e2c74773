namespace Stairshot.Automation;

/// <summary>Writes the scene tree as JSON.</summary>
public sealed class DumpCommand(string path) : ScriptCommand
{
    public string path { get; } = path;

    public override bool TryRun(ScriptContext context)
    {
        var file = context.DataPath(path);
        try
        {
            SceneDump.Write(context.engine, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.log.Write($"script: dump {path} failed: {e.Message}");
        }
        return true;
    }
}
