namespace Stairshot.Automation;

/// <summary>Captures the window's picture as a PNG.</summary>
public sealed class ScreenshotCommand(string path) : ScriptCommand
{
    public string path { get; } = path;

    public override bool TryRun(ScriptContext context)
    {
        var file = context.DataPath(path);
        if (!context.engine.CaptureScreenshot(file))
            context.log.Write($"script: screenshot {path} not taken (no window picture to capture)");
        return true;
    }
}
