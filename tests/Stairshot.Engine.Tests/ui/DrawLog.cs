/*
 * Records drawing calls as text so that tests can compare a whole frame with a list of strings.
 * BeginFrame empties the record, the drawing methods append to it in call order, and after the
 * frame the lists still hold what was drawn. Values that the short lines leave out, such as radii,
 * points and text sizes, go into the separate lists beside them. Nothing reaches a screen.
 */
using System.Globalization;
using System.Numerics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.Tests;

/// <summary>Graphics that write each drawing call of the last frame as one short line.</summary>
public sealed class DrawLog : IGraphics
{
    /// <summary>Text is measured as this share of the font size per character.</summary>
    public const float CharacterWidth = 0.5f;

    public readonly List<string> lines = new();
    public readonly List<(Vector2 center, float radius, float start, float end)> sectors = new();
    public readonly List<Vector2[]> polygons = new();
    public readonly List<(string text, Vector2 at, float size, Color color)> texts = new();
    public readonly List<(RectF rect, float radius, float thickness)> outlines = new();
    /// <summary>
    /// Counts calls to MeasureText. BeginFrame does not reset it, so it runs on over frames and a
    /// test has to compare it with an earlier value.
    /// </summary>
    public int measures;

    /// <summary>How many lines the frame had drawn when the interface began; -1 before it does.</summary>
    public int interfaceFrom = -1;

    /// <summary>
    /// Every texture gets the same id, so ids cannot tell textures apart here.
    /// </summary>
    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new(1);

    public void BeginFrame(Color background)
    {
        lines.Clear();
        sectors.Clear();
        polygons.Clear();
        texts.Clear();
        outlines.Clear();
        interfaceFrom = -1;
    }

    public void BeginInterface() => interfaceFrom = lines.Count;

    /// <summary>
    /// Logs the corner before any rotation: the origin is taken off the position, and the angle is
    /// only written behind it.
    /// </summary>
    public void DrawRect(float x, float y, float w, float h, float originX, float originY, float rotation, Color color)
        => lines.Add($"rect {N(x - originX)},{N(y - originY)} {N(w)}x{N(h)} r{N(rotation)} a{N(color.a)}");

    public void DrawRoundedRect(RectF rect, float radius, Color color)
        => lines.Add($"rounded {N(rect.x)},{N(rect.y)} {N(rect.width)}x{N(rect.height)} a{N(color.a)}");

    public void DrawRoundedRectOutline(RectF rect, float radius, float thickness, Color color)
    {
        lines.Add($"outline {N(rect.x)},{N(rect.y)} {N(rect.width)}x{N(rect.height)}");
        outlines.Add((rect, radius, thickness));
    }

    public void DrawCircle(float cx, float cy, float radius, Color color) => lines.Add("circle");

    public void DrawSector(float cx, float cy, float radius, float startAngle, float endAngle, Color color)
    {
        lines.Add("sector");
        sectors.Add((new Vector2(cx, cy), radius, startAngle, endAngle));
    }

    public void DrawLine(float x1, float y1, float x2, float y2, float thickness, Color color) => lines.Add("line");

    public void DrawConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        lines.Add("polygon");
        // A span may not be stored in a list, so the points are copied.
        polygons.Add(points.ToArray());
    }

    /// <summary>
    /// Only the width of the source is logged, which is enough to see a horizontal cut; rotation
    /// and tint are left out.
    /// </summary>
    public void DrawTexture(TextureId texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint)
        => lines.Add($"texture {N(dest.x - origin.X)},{N(dest.y - origin.Y)} {N(dest.width)}x{N(dest.height)} src{N(source.width)}");

    public Vector2 MeasureText(string text, float fontSize)
    {
        measures++;
        // The width follows the longest line, while the height stays one font size however many
        // lines there are. For "ab\nabcd" at size 20 this gives 4 * 0.5 * 20 = 40 by 20.
        var longest = text.Split('\n').Max(l => l.Length);
        return new Vector2(longest * CharacterWidth * fontSize, fontSize);
    }

    public void DrawText(string text, float x, float y, float fontSize, Color color)
    {
        lines.Add($"text {text}");
        texts.Add((text, new Vector2(x, y), fontSize, color));
    }

    public void BeginClip(RectF rect) => lines.Add($"clip {N(rect.x)},{N(rect.y)} {N(rect.width)}x{N(rect.height)}");
    public void EndClip() => lines.Add("end clip");
    public void EndFrame() { }
    public bool SaveScreenshot(string path) => false;

    /// <summary>
    /// Two decimals hide float noise, and the invariant culture keeps the decimal point the same on
    /// machines with other regional settings.
    /// </summary>
    private static string N(float value) => MathF.Round(value, 2).ToString(CultureInfo.InvariantCulture);
}
