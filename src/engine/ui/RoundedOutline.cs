using System.Numerics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>The corners of a rounded rectangle as a convex polygon, for shapes that are turned or mirrored.</summary>
internal static class RoundedOutline
{
    public const int SegmentsPerCorner = 6;
    public const int MaxPoints = 4 * (SegmentsPerCorner + 1);

    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Writes the outline clockwise from the top-left arc; a radius of 0 gives the four corners.</summary>
    public static int Write(RectF rect, float radius, Span<Vector2> points)
    {
        if (radius <= 0f)
        {
            points[0] = new Vector2(rect.x, rect.y);
            points[1] = new Vector2(rect.xMax, rect.y);
            points[2] = new Vector2(rect.xMax, rect.yMax);
            points[3] = new Vector2(rect.x, rect.yMax);
            return 4;
        }
        var count = 0;
        count = Arc(new Vector2(rect.x + radius, rect.y + radius), radius, 180f, points, count);
        count = Arc(new Vector2(rect.xMax - radius, rect.y + radius), radius, 270f, points, count);
        count = Arc(new Vector2(rect.xMax - radius, rect.yMax - radius), radius, 0f, points, count);
        return Arc(new Vector2(rect.x + radius, rect.yMax - radius), radius, 90f, points, count);
    }

    private static int Arc(Vector2 center, float radius, float startAngle, Span<Vector2> points, int count)
    {
        for (var i = 0; i <= SegmentsPerCorner; i++)
        {
            var radians = (startAngle + 90f * i / SegmentsPerCorner) * DegreesToRadians;
            points[count++] = center + radius * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        }
        return count;
    }
}
