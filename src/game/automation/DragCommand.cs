using System.Numerics;

namespace Stairshot.Automation;

/// <summary>A pointer pressed at one point of the 720x1280 picture, moved a step every frame for a time, and released at another.</summary>
public sealed class DragCommand(Vector2 from, Vector2 to, double seconds) : ScriptCommand
{
    /// <summary>The drag's moves are counted in frames of the fixed 1/60 s step.</summary>
    public const double FrameTime = 1.0 / 60.0;

    public Vector2 from { get; } = from;
    public Vector2 to { get; } = to;
    public double seconds { get; } = seconds;

    /// <summary>Frames in which the pointer moves; at least one.</summary>
    public int frames => (int)Math.Clamp(Math.Round(seconds / FrameTime), 1, int.MaxValue);

    public override bool TryRun(ScriptContext context)
    {
        context.engine.input.InjectDrag(from, to, frames);
        return true;
    }
}
