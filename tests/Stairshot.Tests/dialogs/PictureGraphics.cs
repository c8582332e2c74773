/*
 * Stands in for a window's graphics in a run that has none, so that code saving a screenshot can
 * be tested as far as the file on disk. Calls that need an answer go to a NullGraphics, the other
 * drawing calls do nothing, and SaveScreenshot writes the same fixed bytes whatever was drawn
 * before.
 */
using System.Numerics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Tests.Dialogs;

/// <summary>Graphics that draw nothing but always have a finished picture to save, as a window would.</summary>
public sealed class PictureGraphics : IGraphics
{
    /// <summary>
    /// Public so that a test can compare a saved file with it byte for byte; it is one shared
    /// array, so its elements must stay unchanged.
    /// </summary>
    public static readonly byte[] Picture = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    /// <summary>
    /// Supplies texture ids and text sizes, which callers need back even when nothing is drawn.
    /// </summary>
    private readonly NullGraphics _nothing = new();

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => _nothing.CreateTexture(width, height, rgba);
    public void BeginFrame(Color background) { }
    public void DrawRect(float x, float y, float w, float h, float originX, float originY, float rotation, Color color) { }
    public void DrawRoundedRect(RectF rect, float radius, Color color) { }
    public void DrawRoundedRectOutline(RectF rect, float radius, float thickness, Color color) { }
    public void DrawCircle(float cx, float cy, float radius, Color color) { }
    public void DrawSector(float cx, float cy, float radius, float startAngle, float endAngle, Color color) { }
    public void DrawLine(float x1, float y1, float x2, float y2, float thickness, Color color) { }
    public void DrawConvexPolygon(ReadOnlySpan<Vector2> points, Color color) { }
    public void DrawTexture(TextureId texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) { }
    public Vector2 MeasureText(string text, float fontSize) => _nothing.MeasureText(text, fontSize);
    public void DrawText(string text, float x, float y, float fontSize, Color color) { }
    public void BeginClip(RectF rect) { }
    public void EndClip() { }
    public void EndFrame() { }

    /// <summary>
    /// Replaces a file already at the path and lets a failing write throw; it does not answer
    /// false.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        File.WriteAllBytes(path, Picture);
        return true;
    }
}
