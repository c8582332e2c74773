/*
 * Resolves the path through the context, has SceneDump write there, and logs the listed file
 * errors instead of throwing them.
 */
namespace Stairshot.Automation;

/// <summary>Writes the scene tree as JSON.</summary>
public sealed class DumpCommand(string path) : ScriptCommand
{
    public string path { get; } = path;

    public override bool TryRun(ScriptContext context)
    {
        try
        {
            SceneDump.Write(context.engine, context.DataPath(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            context.log.Write($"script: dump {path} failed: {e.Message}");
        }
        // True even after a logged failure, so ScriptRunner moves on to the next line.
        return true;
    }
}
