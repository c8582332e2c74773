namespace Stairshot.Engine.Rendering;

/// <summary>
/// How far an interface rectangle reaches when the world is seen beside the picture: what lies over
/// the whole picture (a dim, an opaque screen) lies over all the world seen, and a see-through band
/// across the whole picture (a shade) goes across all of it, so the world beside the picture is never
/// seen sharper than the picture. Anything else stays where it is, inside the picture.
/// </summary>
public static class InterfaceReach
{
    public static RectF Of(RectF rect, Color color, RectF world)
    {
        var acrossWidth = rect.x <= 0f && rect.xMax >= IGraphics.ReferenceWidth;
        var acrossHeight = rect.y <= 0f && rect.yMax >= IGraphics.ReferenceHeight;
        if (!(acrossWidth && acrossHeight) && (color.a >= 1f || !(acrossWidth || acrossHeight))) return rect;
        var (x, width) = acrossWidth ? (MathF.Min(rect.x, world.x), MathF.Max(rect.xMax, world.xMax) - MathF.Min(rect.x, world.x)) : (rect.x, rect.width);
        var (y, height) = acrossHeight ? (MathF.Min(rect.y, world.y), MathF.Max(rect.yMax, world.yMax) - MathF.Min(rect.y, world.y)) : (rect.y, rect.height);
        return new RectF(x, y, width, height);
    }
}
