using System.Numerics;

namespace Stairshot.Automation;

/// <summary>A pointer press and release at a point of the 720x1280 picture.</summary>
public sealed class TapCommand(Vector2 point) : ScriptCommand
{
    public Vector2 point { get; } = point;

    public override bool TryRun(ScriptContext context)
    {
        context.engine.input.InjectTap(point);
        return true;
    }
}
