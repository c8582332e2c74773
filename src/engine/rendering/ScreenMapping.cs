using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// Where an object's local units (x right, y up) land in reference pixels this frame: the x and y
/// columns of its world matrix seen through the view. Depth is dropped, so an object tilted in
/// 3D (a falling body tumbling about x or y) maps a rectangle to a parallelogram.
/// </summary>
internal readonly struct ScreenMapping
{
    /// <summary>Pixels of the local origin.</summary>
    public readonly Vector2 origin;

    /// <summary>Pixels covered by one local unit along local x, and along local y (upward on screen when unrotated).</summary>
    public readonly Vector2 xAxis;
    public readonly Vector2 yAxis;

    private ScreenMapping(Vector2 origin, Vector2 xAxis, Vector2 yAxis)
    {
        this.origin = origin;
        this.xAxis = xAxis;
        this.yAxis = yAxis;
    }

    public static ScreenMapping Of(Transform transform, WorldView view)
    {
        var m = transform.localToWorldMatrix;
        var ppu = view.pixelsPerUnit;
        return new ScreenMapping(view.ToScreen(m.Translation), new Vector2(m.M11, -m.M12) * ppu, new Vector2(m.M21, -m.M22) * ppu);
    }

    public Vector2 Map(Vector2 local) => origin + local.X * xAxis + local.Y * yAxis;

    /// <summary>The screen vector of a local direction (no translation).</summary>
    public Vector2 MapDirection(Vector2 local) => local.X * xAxis + local.Y * yAxis;

    public ScreenMapping FlippedX() => new(origin, -xAxis, yAxis);
    public ScreenMapping FlippedY() => new(origin, xAxis, -yAxis);

    /// <summary>True when the object appears mirrored (the screen's y points down, so an unmirrored
    /// object has a negative determinant here).</summary>
    public bool mirrored => xAxis.X * yAxis.Y - xAxis.Y * yAxis.X > 0f;

    /// <summary>Pixels per local unit of a uniform scale covering the same area (for circles and line widths).</summary>
    public float uniformScale => MathF.Sqrt(MathF.Abs(xAxis.X * yAxis.Y - xAxis.Y * yAxis.X));

    /// <summary>True when a box of these corners lies wholly outside the area seen (reference pixels).</summary>
    public static bool IsOffScreen(RectF seen, Vector2 min, Vector2 max)
        => max.X < seen.x || max.Y < seen.y || min.X > seen.xMax || min.Y > seen.yMax;

    public static bool IsOffScreen(RectF seen, ReadOnlySpan<Vector2> points)
    {
        Vector2 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return IsOffScreen(seen, min, max);
    }
}
