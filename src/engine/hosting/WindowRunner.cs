namespace Stairshot.Engine;

/// <summary>Plays frames in the window at its own pace until it is closed.</summary>
public static class WindowRunner
{
    /// <summary>Runs frames while the window is open and beforeFrame, called at the start of each frame, answers true,
    /// until the game quits.</summary>
    public static void Run(Engine engine, RaylibWindow window, Func<bool> beforeFrame)
    {
        var frameRate = -1;
        while (!window.shouldClose && !engine.quitRequested && beforeFrame())
        {
            if (engine.clock.targetFrameRate != frameRate)
            {
                frameRate = engine.clock.targetFrameRate;
                window.SetTargetFrameRate(frameRate);
            }
            engine.RunFrame(window.frameTime);
            if (engine.input.KeyPressed(Key.F11)) window.ToggleFullScreen();
        }
    }
}
