using System.Numerics;

namespace Stairshot.Engine;

/// <summary>
/// Draws a sprite through the object's world matrix: position, rotation, scale (a negative x scale
/// mirrors) and, for objects tumbling in 3D, the flattened tilt. The colour tints a textured
/// sprite and fills a solid one. flipX and flipY mirror the picture about its pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>Below this many pixels across a picture is too thin to see.</summary>
    private const float MinimumPixels = 1e-3f;

    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;

    internal override void Draw(IGraphics graphics, WorldView view)
    {
        if (sprite is null || color.a <= 0f) return;
        var map = ScreenMapping.Of(transform, view);
        if (flipX) map = map.FlippedX();
        if (flipY) map = map.FlippedY();
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(sprite, map, corners);
        if (ScreenMapping.IsOffScreen(corners)) return;
        if (sprite.isTextured) DrawTextured(graphics, sprite, map);
        else graphics.DrawConvexPolygon(corners, color);
    }

    /// <summary>Top-left, top-right, bottom-right, bottom-left of the picture as it appears unmirrored.</summary>
    private static void Corners(Sprite sprite, ScreenMapping map, Span<Vector2> corners)
    {
        var min = -sprite.pivot * sprite.size;
        var max = (Vector2.One - sprite.pivot) * sprite.size;
        corners[0] = map.Map(new Vector2(min.X, max.Y));
        corners[1] = map.Map(max);
        corners[2] = map.Map(new Vector2(max.X, min.Y));
        corners[3] = map.Map(min);
    }

    /// <summary>
    /// A texture can only be drawn as a rotated, scaled and mirrored rectangle: the picture's
    /// downward edge fixes the rotation and height, and its width is measured across that, so any
    /// shear of a tumbling object is dropped. A mirrored object turns into a mirrored source.
    /// </summary>
    private void DrawTextured(IGraphics graphics, Sprite sprite, ScreenMapping map)
    {
        var across = map.MapDirection(new Vector2(sprite.size.X, 0f));
        var down = map.MapDirection(new Vector2(0f, -sprite.size.Y));
        var height = down.Length();
        if (height < MinimumPixels) return;
        var downUnit = down / height;
        var acrossUnit = new Vector2(downUnit.Y, -downUnit.X);
        var width = Vector2.Dot(across, acrossUnit);
        if (MathF.Abs(width) < MinimumPixels) return;
        var rotation = MathF.Atan2(downUnit.Y, downUnit.X) * (180f / MathF.PI) - 90f;
        var source = sprite.textureRect;
        var pivotFromLeft = sprite.pivot.X;
        if (width < 0f)
        {
            source = source with { width = -source.width };
            pivotFromLeft = 1f - pivotFromLeft;
            width = -width;
        }
        var origin = new Vector2(pivotFromLeft * width, (1f - sprite.pivot.Y) * height);
        graphics.DrawTexture(sprite.texture, source, new RectF(map.origin.X, map.origin.Y, width, height), origin, rotation, color);
    }
}
