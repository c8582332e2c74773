/*
 * Gives callers of the drawing interface only what they need back, texture ids and text sizes,
 * while the draw, clip and frame calls have empty bodies. Both measuring overloads end in the span
 * one, which works from character counts and needs no font. The texture counter is the only state,
 * so no call depends on a frame having begun.
 */
using System.Numerics;

namespace Stairshot.Engine.Rendering;

/// <summary>Graphics for runs without a window: draws nothing, but measures text plausibly so layout still works.</summary>
public sealed class NullGraphics : IGraphics
{
    /// <summary>Average advance of a bold sans letter, as a share of the font size.</summary>
    private const float charWidth = 0.55f;

    private int _textures;

    /// <summary>
    /// Counts up before use, so ids start at 1 and differ between textures; size and pixels are
    /// ignored.
    /// </summary>
    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new(++_textures);

    public void BeginFrame(Color background) { }
    public void DrawRect(float x, float y, float w, float h, float originX, float originY, float rotation, Color color) { }
    public void DrawRoundedRect(RectF rect, float radius, Color color) { }
    public void DrawRoundedRectOutline(RectF rect, float radius, float thickness, Color color) { }
    public void DrawCircle(float cx, float cy, float radius, Color color) { }
    public void DrawSector(float cx, float cy, float radius, float startAngle, float endAngle, Color color) { }
    public void DrawLine(float x1, float y1, float x2, float y2, float thickness, Color color) { }
    public void DrawConvexPolygon(ReadOnlySpan<Vector2> points, Color color) { }
    public void DrawTexture(TextureId texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) { }

    public Vector2 MeasureText(string text, float fontSize) => MeasureText(text.AsSpan(), fontSize);

    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize)
    {
        // Without this, empty text would still get the height of one line, as lines starts at 1.
        if (text.IsEmpty || fontSize <= 0f) return Vector2.Zero;
        int longest = 0, current = 0, lines = 1;
        foreach (var c in text)
        {
            if (c == '\n') lines++;
            current = c == '\n' ? 0 : current + 1;
            longest = Math.Max(longest, current);
        }
        return new Vector2(longest * charWidth * fontSize, TextLayout.Height(lines, fontSize));
    }

    public void DrawText(string text, float x, float y, float fontSize, Color color) { }
    public void DrawText(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color) { }
    public void BeginClip(RectF rect) { }
    public void EndClip() { }
    public void EndFrame() { }
    public bool SaveScreenshot(string path) => false;
}
