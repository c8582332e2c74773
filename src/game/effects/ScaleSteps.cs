using System.Numerics;

namespace Stairshot.Effects;

/// <summary>Straight-line steps of a scale towards a target, landing on it exactly.</summary>
public static class ScaleSteps
{
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep)
    {
        var toTarget = target - current;
        var distance = toTarget.Length();
        if (distance <= maxStep || distance == 0f) return target;
        return current + toTarget / distance * maxStep;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var toTarget = target - current;
        var distance = toTarget.Length();
        if (distance <= maxStep || distance == 0f) return target;
        return current + toTarget / distance * maxStep;
    }

    /// <summary>The width and height of a scale; the depth is dropped.</summary>
    public static Vector2 Flat(Vector3 scale) => new(scale.X, scale.Y);

    /// <summary>A flat scale as a transform's scale, with depth 0.</summary>
    public static Vector3 Deep(Vector2 scale) => new(scale.X, scale.Y, 0f);
}
