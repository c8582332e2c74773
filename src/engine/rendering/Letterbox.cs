using System.Numerics;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// Where the 720x1280 picture sits in a window of another size: scaled to fit, centred. The bars
/// left over at the sides show the world going on past the picture, never the interface.
/// </summary>
public readonly record struct Letterbox(float scale, float offsetX, float offsetY)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0f, 0f, 0f);
        var scale = MathF.Min(windowWidth / (float)IGraphics.ReferenceWidth, windowHeight / (float)IGraphics.ReferenceHeight);
        return new Letterbox(
            scale,
            (windowWidth - IGraphics.ReferenceWidth * scale) / 2f,
            (windowHeight - IGraphics.ReferenceHeight * scale) / 2f);
    }

    /// <summary>The picture's rectangle in window pixels.</summary>
    public RectF destination => new(offsetX, offsetY, IGraphics.ReferenceWidth * scale, IGraphics.ReferenceHeight * scale);

    /// <summary>The reference pixels a window of this size shows, bars included: the picture, widened (or
    /// heightened) to the window's shape around the same centre. The picture alone when the window has no size.</summary>
    public static RectF VisibleArea(int windowWidth, int windowHeight)
    {
        var box = Fit(windowWidth, windowHeight);
        if (box.scale <= 0f) return picture;
        return new RectF(-box.offsetX / box.scale, -box.offsetY / box.scale, windowWidth / box.scale, windowHeight / box.scale);
    }

    /// <summary>The 720x1280 picture in its own reference pixels.</summary>
    public static RectF picture => new(0f, 0f, IGraphics.ReferenceWidth, IGraphics.ReferenceHeight);

    /// <summary>A window point in reference pixels; null when it falls on a bar or the window has no size.</summary>
    public Vector2? ToReference(Vector2 windowPoint)
    {
        if (scale <= 0f) return null;
        var x = (windowPoint.X - offsetX) / scale;
        var y = (windowPoint.Y - offsetY) / scale;
        if (x < 0f || y < 0f || x > IGraphics.ReferenceWidth || y > IGraphics.ReferenceHeight) return null;
        return new Vector2(x, y);
    }
}
