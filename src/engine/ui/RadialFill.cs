using System.Numerics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// The part of a rectangle swept by a radial fill. Angles are degrees on the y-down screen: 0 along
/// +x, growing clockwise, so the top edge lies at 270. The sweep is worked out on the rectangle as if
/// it were square, so a quarter fill always covers exactly one quarter.
/// </summary>
internal static class RadialFill
{
    /// <summary>The centre, two edge points and up to four corners.</summary>
    public const int MaxOutlinePoints = 7;

    private const float DegreesToRadians = MathF.PI / 180f;

    public static float OriginAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Bottom => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    /// <summary>Start and end of the swept arc, start &lt;= end, for an amount in 0..1.</summary>
    public static (float start, float end) SweepAngles(FillOrigin origin, bool clockwise, float amount)
    {
        var from = OriginAngle(origin);
        var sweep = 360f * Math.Clamp(amount, 0f, 1f);
        return clockwise ? (from, from + sweep) : (from - sweep, from);
    }

    /// <summary>Writes the swept area's outline: the centre, the edge point at start, the corners passed,
    /// the edge point at end. Returns the number of points, 0 when nothing is swept.</summary>
    public static int Outline(RectF rect, float start, float end, Span<Vector2> points)
    {
        if (end - start <= 0f || rect.width <= 0f || rect.height <= 0f) return 0;
        var center = new Vector2(rect.x + rect.width / 2f, rect.y + rect.height / 2f);
        var half = new Vector2(rect.width / 2f, rect.height / 2f);
        var count = 0;
        points[count++] = center;
        points[count++] = EdgePoint(center, half, start);
        // The corners of the square sit at 45 degrees plus multiples of 90.
        var corner = 45f + 90f * (MathF.Floor((start - 45f) / 90f) + 1f);
        for (; corner < end; corner += 90f)
            points[count++] = center + half * CornerDirection(corner);
        points[count++] = EdgePoint(center, half, end);
        return count;
    }

    private static Vector2 EdgePoint(Vector2 center, Vector2 half, float angle)
    {
        var direction = new Vector2(MathF.Cos(angle * DegreesToRadians), MathF.Sin(angle * DegreesToRadians));
        var reach = 1f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return center + half * direction * reach;
    }

    private static Vector2 CornerDirection(float angle)
    {
        var radians = angle * DegreesToRadians;
        return new Vector2(MathF.Sign(MathF.Round(MathF.Cos(radians), 3)), MathF.Sign(MathF.Round(MathF.Sin(radians), 3)));
    }
}
