using System.Numerics;

namespace Stairshot.Engine;

/// <summary>
/// When a convex polygon sliding in a straight line first comes within a gap of a still convex
/// polygon. Two convex polygons are apart while some edge normal of either separates them; along
/// each such axis the slide closes the gap during one span of time, and the polygons are within the
/// gap while they are on every axis at once.
/// </summary>
internal static class SeparatingAxes
{
    /// <summary>
    /// The share of the motion at which the moving polygon first comes within gap of the still one:
    /// 0 when it already is, <see cref="float.PositiveInfinity"/> when it never is during the motion.
    /// </summary>
    public static float FirstTouch(ReadOnlySpan<Vector2> moving, ReadOnlySpan<Vector2> still, Vector2 motion, float gap)
    {
        var span = (enter: float.NegativeInfinity, exit: float.PositiveInfinity);
        if (!NarrowByEdges(moving, moving, still, motion, gap, ref span) || !NarrowByEdges(still, moving, still, motion, gap, ref span))
            return float.PositiveInfinity;
        if (span.exit < 0f || span.enter > 1f || span.enter > span.exit) return float.PositiveInfinity;
        return Math.Max(span.enter, 0f);
    }

    /// <summary>Narrows the span to the times at which the polygons are within gap along each edge normal of edges; false when it becomes empty.</summary>
    private static bool NarrowByEdges(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> moving, ReadOnlySpan<Vector2> still, Vector2 motion, float gap,
        ref (float enter, float exit) span)
    {
        for (var i = 0; i < edges.Length; i++)
        {
            var edge = edges[(i + 1) % edges.Length] - edges[i];
            if (edge == Vector2.Zero) continue;
            var axis = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            var (movingLow, movingHigh) = Project(moving, axis);
            var (stillLow, stillHigh) = Project(still, axis);
            // Within gap on this axis while movingLow + speed t <= stillHigh + gap and movingHigh + speed t >= stillLow - gap.
            var speed = Vector2.Dot(motion, axis);
            var ahead = stillHigh + gap - movingLow;
            var behind = stillLow - gap - movingHigh;
            if (speed == 0f)
            {
                if (ahead < 0f || behind > 0f) return false;
                continue;
            }
            var (enter, exit) = speed > 0f ? (behind / speed, ahead / speed) : (ahead / speed, behind / speed);
            span = (Math.Max(span.enter, enter), Math.Min(span.exit, exit));
            if (span.enter > span.exit) return false;
        }
        return true;
    }

    private static (float low, float high) Project(ReadOnlySpan<Vector2> polygon, Vector2 axis)
    {
        var low = float.PositiveInfinity;
        var high = float.NegativeInfinity;
        foreach (var point in polygon)
        {
            var along = Vector2.Dot(point, axis);
            low = Math.Min(low, along);
            high = Math.Max(high, along);
        }
        return (low, high);
    }
}
