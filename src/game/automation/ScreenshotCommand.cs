/*
 * Asks the engine for a picture under the data folder; a refused or failed capture is told in the
 * log and the script goes on.
 */
namespace Stairshot.Automation;

/// <summary>Captures the window's picture as a PNG.</summary>
public sealed class ScreenshotCommand(string path) : ScriptCommand
{
    public string path { get; } = path;

    public override bool TryRun(ScriptContext context)
    {
        try
        {
            if (!context.engine.CaptureScreenshot(context.DataPath(path)))
                context.log.Tell($"script: screenshot {path} not taken: a headless run has no window picture to capture");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            context.log.Tell($"script: screenshot {path} failed: {e.Message}");
        }
        // True even after a failure: false would repeat the capture every frame and hold the
        // script here.
        return true;
    }
}
