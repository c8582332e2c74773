using Stairshot.Engine.Core;

namespace Stairshot.Engine.Rendering;

/// <summary>The screen mode for game code: full screen or windowed.</summary>
public static class Screen
{
    public static bool fullScreen
    {
        get => EngineRuntime.current.screenMode.fullScreen;
        set
        {
            if (value != EngineRuntime.current.screenMode.fullScreen) EngineRuntime.current.screenMode.ToggleFullScreen();
        }
    }
}
