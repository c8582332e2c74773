using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// A shape drawn in code, in the object's local units and one colour: a rectangle (plain or
/// rounded), a disc, a pie slice, a line or a dotted line. Angles are degrees counter-clockwise
/// from the local x axis, as world rotations are. Plain rectangles and lines follow every part of
/// the world matrix; discs and slices take its average scale; rounded rectangles stay upright.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    /// <summary>More dashes than this on one line would only cost time; the rest of the line is left out.</summary>
    public const int MaximumDashes = 512;

    public ShapeKind shape = ShapeKind.Rectangle;
    public Color color = Color.white;

    /// <summary>Rectangle: width and height.</summary>
    public Vector2 size = Vector2.One;
    public float cornerRadius;

    /// <summary>Circle and Sector.</summary>
    public float radius = 0.5f;
    public float startAngle;
    public float endAngle = 360f;

    /// <summary>Line and DottedLine: the end points.</summary>
    public Vector2 start;
    public Vector2 end = Vector2.UnitX;
    public float thickness = 0.05f;
    public float dashLength = 0.1f;
    public float gapLength = 0.1f;

    private bool _reportedPattern;

    internal override void Draw(IGraphics graphics, WorldView view)
    {
        if (color.a <= 0f) return;
        var map = ScreenMapping.Of(transform, view);
        switch (shape)
        {
            case ShapeKind.Rectangle when cornerRadius > 0f: DrawRoundedRectangle(graphics, map); break;
            case ShapeKind.Rectangle: DrawRectangle(graphics, map); break;
            case ShapeKind.Circle: DrawCircle(graphics, map); break;
            case ShapeKind.Sector: DrawSector(graphics, map); break;
            case ShapeKind.Line: DrawSegment(graphics, map, start, end); break;
            case ShapeKind.DottedLine: DrawDottedLine(graphics, map); break;
        }
    }

    private void DrawRectangle(IGraphics graphics, ScreenMapping map)
    {
        var half = size * 0.5f;
        Span<Vector2> corners =
        [
            map.Map(new Vector2(-half.X, half.Y)), map.Map(half),
            map.Map(new Vector2(half.X, -half.Y)), map.Map(-half),
        ];
        if (!ScreenMapping.IsOffScreen(graphics.worldArea, corners)) graphics.DrawConvexPolygon(corners, color);
    }

    private void DrawRoundedRectangle(IGraphics graphics, ScreenMapping map)
    {
        var width = MathF.Abs(size.X) * map.xAxis.Length();
        var height = MathF.Abs(size.Y) * map.yAxis.Length();
        var rect = new RectF(map.origin.X - width / 2f, map.origin.Y - height / 2f, width, height);
        if (ScreenMapping.IsOffScreen(graphics.worldArea, new Vector2(rect.x, rect.y), new Vector2(rect.xMax, rect.yMax))) return;
        graphics.DrawRoundedRect(rect, cornerRadius * map.uniformScale, color);
    }

    private void DrawCircle(IGraphics graphics, ScreenMapping map)
    {
        var r = radius * map.uniformScale;
        if (r <= 0f || IsDiscOffScreen(graphics.worldArea, map.origin, r)) return;
        graphics.DrawCircle(map.origin.X, map.origin.Y, r, color);
    }

    /// <summary>A counter-clockwise slice turns clockwise on the y-down screen unless the object is mirrored,
    /// so the screen slice starts at the direction of endAngle then.</summary>
    private void DrawSector(IGraphics graphics, ScreenMapping map)
    {
        var r = radius * map.uniformScale;
        var sweep = Math.Clamp(endAngle - startAngle, 0f, 360f);
        if (r <= 0f || sweep <= 0f || IsDiscOffScreen(graphics.worldArea, map.origin, r)) return;
        var first = ScreenAngle(map, map.mirrored ? startAngle : endAngle);
        graphics.DrawSector(map.origin.X, map.origin.Y, r, first, first + sweep, color);
    }

    private void DrawDottedLine(IGraphics graphics, ScreenMapping map)
    {
        var period = dashLength + gapLength;
        if (!(dashLength > 0f) || !(gapLength >= 0f) || !float.IsFinite(period))
        {
            Report($"dash {dashLength} and gap {gapLength} make no pattern; drawing a solid line");
            DrawSegment(graphics, map, start, end);
            return;
        }
        var length = Vector2.Distance(start, end);
        if (length <= 0f) return;
        var direction = (end - start) / length;
        var dashes = (int)Math.Min(MathF.Ceiling(length / period), MaximumDashes);
        if (dashes == MaximumDashes && length / period > MaximumDashes) Report($"more than {MaximumDashes} dashes; the line is cut short");
        for (var i = 0; i < dashes; i++)
        {
            var from = i * period;
            DrawSegment(graphics, map, start + direction * from, start + direction * MathF.Min(from + dashLength, length));
        }
    }

    private void DrawSegment(IGraphics graphics, ScreenMapping map, Vector2 from, Vector2 to)
    {
        var a = map.Map(from);
        var b = map.Map(to);
        var width = thickness * map.uniformScale;
        var margin = new Vector2(width);
        if (width <= 0f || ScreenMapping.IsOffScreen(graphics.worldArea, Vector2.Min(a, b) - margin, Vector2.Max(a, b) + margin)) return;
        graphics.DrawLine(a.X, a.Y, b.X, b.Y, width, color);
    }

    private static float ScreenAngle(ScreenMapping map, float localDegrees)
    {
        var radians = localDegrees * (MathF.PI / 180f);
        var direction = map.MapDirection(new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
        return MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
    }

    private static bool IsDiscOffScreen(RectF seen, Vector2 centre, float r) => ScreenMapping.IsOffScreen(seen, centre - new Vector2(r), centre + new Vector2(r));

    /// <summary>Drawing runs every frame: a bad setting is told once per shape.</summary>
    private void Report(string problem)
    {
        if (_reportedPattern) return;
        _reportedPattern = true;
        EngineRuntime.current.log.Write($"shape on '{name}': {problem}");
    }
}
