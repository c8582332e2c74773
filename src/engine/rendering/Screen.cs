namespace Stairshot.Engine;

/// <summary>The screen mode for game code: full screen or windowed.</summary>
public static class Screen
{
    public static bool fullScreen
    {
        get => Engine.current.screenMode.fullScreen;
        set
        {
            if (value != Engine.current.screenMode.fullScreen) Engine.current.screenMode.ToggleFullScreen();
        }
    }
}
