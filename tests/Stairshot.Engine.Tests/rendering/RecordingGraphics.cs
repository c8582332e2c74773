/*
 * Stands in for a real drawing backend by storing the arguments of draw calls in lists that tests
 * read after a step. BeginFrame empties the per-frame lists and EndFrame leaves them alone, so
 * after several steps they describe the last frame alone. A draw adds its kind and colour to calls
 * and, for nearly all kinds, its geometry to a list of its own. The order between different kinds
 * can therefore be read from calls, while the nth entry of polygons belongs to the nth "polygon"
 * in calls.
 */
using System.Numerics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.Tests;

/// <summary>Graphics that remember what they were asked to draw, frame by frame, and the textures made.</summary>
public sealed class RecordingGraphics : IGraphics
{
    /// <summary>
    /// Kept across frames, unlike the lists below, because a texture is made once and then drawn in
    /// many frames.
    /// </summary>
    public readonly List<(int width, int height, byte[] rgba)> textures = new();

    /// <summary>Every call of the last frame, in order: its kind and colour.</summary>
    public readonly List<(string kind, Color color)> calls = new();

    public readonly List<Vector2[]> polygons = new();
    /// <summary>
    /// A negative source width or height asks for the picture mirrored along that axis; dest and
    /// origin place it, and rotation is in degrees.
    /// </summary>
    public readonly List<(TextureId texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint)> texturesDrawn = new();
    public readonly List<(float x, float y, float w, float h, float originX, float originY, float rotation)> rects = new();
    public readonly List<(RectF rect, float radius)> roundedRects = new();
    public readonly List<(float cx, float cy, float radius)> circles = new();
    public readonly List<(float cx, float cy, float radius, float start, float end)> sectors = new();
    public readonly List<(Vector2 from, Vector2 to, float thickness)> lines = new();
    public readonly List<(string text, float x, float y, float fontSize)> texts = new();

    /// <summary>Width of a character as a share of the font size, so measured text is easy to predict.</summary>
    public const float CharacterWidth = 0.5f;

    /// <summary>Where the world is seen: the picture unless a test widens it as a wide window would.</summary>
    public RectF worldArea { get; set; } = Letterbox.picture;

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        textures.Add((width, height, rgba.ToArray()));
        // The id is the count after adding, so the first texture gets 1 and an id less one is its
        // index in the list.
        return new TextureId(textures.Count);
    }

    public void BeginFrame(Color background)
    {
        calls.Clear();
        polygons.Clear();
        texturesDrawn.Clear();
        rects.Clear();
        roundedRects.Clear();
        circles.Clear();
        sectors.Clear();
        lines.Clear();
        texts.Clear();
    }

    public void DrawRect(float x, float y, float w, float h, float originX, float originY, float rotation, Color color)
    {
        calls.Add(("rect", color));
        rects.Add((x, y, w, h, originX, originY, rotation));
    }

    public void DrawRoundedRect(RectF rect, float radius, Color color)
    {
        calls.Add(("roundedRect", color));
        roundedRects.Add((rect, radius));
    }

    /// <summary>
    /// Outlines leave their kind and colour in calls but no geometry, so a test can check that one
    /// was drawn, not where.
    /// </summary>
    public void DrawRoundedRectOutline(RectF rect, float radius, float thickness, Color color) => calls.Add(("roundedOutline", color));

    public void DrawCircle(float cx, float cy, float radius, Color color)
    {
        calls.Add(("circle", color));
        circles.Add((cx, cy, radius));
    }

    public void DrawSector(float cx, float cy, float radius, float startAngle, float endAngle, Color color)
    {
        calls.Add(("sector", color));
        sectors.Add((cx, cy, radius, startAngle, endAngle));
    }

    public void DrawLine(float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        calls.Add(("line", color));
        lines.Add((new Vector2(x1, y1), new Vector2(x2, y2), thickness));
    }

    public void DrawConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        calls.Add(("polygon", color));
        // A span cannot be stored in a list, so the points are copied into an array that outlives
        // the call.
        polygons.Add(points.ToArray());
    }

    public void DrawTexture(TextureId texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint)
    {
        calls.Add(("texture", tint));
        texturesDrawn.Add((texture, source, dest, origin, rotation, tint));
    }

    public Vector2 MeasureText(string text, float fontSize)
    {
        // This local hides the field of drawn lines. The widest line sets the width: "ab\nabcde"
        // at size 20 measures 5 * 0.5 * 20 = 50 by 2 * 20 = 40.
        var lines = text.Split('\n');
        return new Vector2(lines.Max(l => l.Length) * CharacterWidth * fontSize, lines.Length * fontSize);
    }

    public void DrawText(string text, float x, float y, float fontSize, Color color)
    {
        calls.Add(("text", color));
        texts.Add((text, x, y, fontSize));
    }

    /// <summary>
    /// Clipping is not recorded, so draws inside a clip appear in the lists at their full extent.
    /// </summary>
    public void BeginClip(RectF rect) { }
    public void EndClip() { }
    public void EndFrame() { }
    public bool SaveScreenshot(string path) => false;
}
