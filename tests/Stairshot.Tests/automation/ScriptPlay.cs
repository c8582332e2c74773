using Stairshot.Automation;

namespace Stairshot.Tests.Automation;

/// <summary>Drives a script over a game run the way the game loop does: the script gets its turn before each frame.</summary>
internal static class ScriptPlay
{
    public static ScriptRunner Script(this GameRun run, params ScriptLine[] lines)
        => new(lines, new ScriptContext { engine = run.engine, dataFolder = run.dataFolder });

    public static ScriptRunner Script(this GameRun run, params string[] lines)
        => run.Script([.. ScriptParser.Parse(lines, "test.txt")]);

    public static void Play(this GameRun run, ScriptRunner script, float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / GameRun.FrameTime - 1e-4);
        for (var i = 0; i < frames; i++)
        {
            script.BeforeFrame();
            run.Frames(1);
        }
    }
}
