using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.Hosting;

/// <summary>
/// Plays the game in the window until it is closed: the game logic runs on fixed 1/60 s steps, as
/// many as the real time that passed asks for, and the picture is drawn once per displayed frame.
/// </summary>
public static class WindowRunner
{
    public const float StepTime = HeadlessRunner.FrameTime;

    /// <summary>After a stall (a dragged window, a debugger) the game skips ahead instead of racing to catch up.</summary>
    private const float MostTimePerFrame = 0.25f;

    /// <summary>Runs steps while the window is open and beforeStep, called at the start of each step, answers true,
    /// until the game quits. The devices are read through input once per displayed frame; a run whose input
    /// does not come from the devices (a replay) passes null.</summary>
    public static void Run(EngineRuntime engine, RaylibWindow window, SteppedInput? input, Func<bool> beforeStep)
    {
        var limiter = new FrameLimiter();
        var owed = 0f;
        while (!window.shouldClose && !engine.quitRequested)
        {
            if (engine.clock.vsync != limiter.vsync)
            {
                window.vsync = limiter.vsync = engine.clock.vsync;
                limiter.displayFrameRate = window.displayFrameRate;
            }
            limiter.FrameShown(engine.clock.targetFrameRate > 0 ? engine.clock.targetFrameRate : RaylibWindow.DefaultFrameRate);
            input?.Capture();
            owed = Math.Min(owed + limiter.frameTime, MostTimePerFrame);
            // A displayed frame a little shorter than a step still runs one: the difference is paid back later.
            var steps = (int)((owed + StepTime * 0.1f) / StepTime);
            owed -= steps * StepTime;
            if (steps == 0)
            {
                engine.Redraw();
                continue;
            }
            for (var i = 0; i < steps; i++)
            {
                if (!beforeStep() || engine.quitRequested) return;
                engine.RunFrame(StepTime, draw: i == steps - 1);
                if (engine.input.KeyPressed(Key.F11)) window.ToggleFullScreen();
            }
        }
    }
}
