using Stairshot.Engine.Core;

namespace Stairshot.Engine.Hosting;

/// <summary>Plays frames of exactly 1/60 s, as fast as the machine goes, with no window and no sound.</summary>
public static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Runs frames while beforeFrame, called at the start of each frame, answers true, until the game quits.</summary>
    public static void Run(EngineRuntime engine, Func<bool> beforeFrame)
    {
        while (!engine.quitRequested && beforeFrame()) engine.RunFrame(FrameTime);
    }
}
