using Stairshot.Engine.Core;

namespace Stairshot.Engine.Rendering;

/// <summary>Pictures of the screen for game code.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the scene as it is now as a 720x1280 PNG; false when there is no picture (a run without a
    /// window) or it cannot be written.</summary>
    public static bool CaptureScreenshot(string path) => EngineRuntime.current.CaptureScreenshot(path);
}
