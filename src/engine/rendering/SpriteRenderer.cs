using System.Numerics;

namespace Stairshot.Engine.Rendering;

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

    /// <summary>Picture y (reference pixels) below which solid pictures drawn after this one hide it this frame; set by
    /// the draw queue before drawing.</summary>
    internal float hiddenBelow = float.PositiveInfinity;

    /// <summary>Picture x from hiddenLeft to hiddenRight (reference pixels), where solid pictures drawn after this one
    /// hide it from top to bottom this frame; nothing is hidden when hiddenRight is not beyond hiddenLeft.</summary>
    internal float hiddenLeft;
    internal float hiddenRight;

    internal override void Draw(IGraphics graphics, WorldView view)
    {
        if (sprite is null || color.a <= 0f) return;
        var map = ScreenMapping.Of(transform, view);
        if (flipX) map = map.FlippedX();
        if (flipY) map = map.FlippedY();
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(sprite, map, corners);
        if (ScreenMapping.IsOffScreen(graphics.worldArea, corners) || corners[0].Y >= hiddenBelow) return;
        if (sprite.hasSolidStrips && IsUpright(map)) DrawStrips(graphics, WholeCut(corners));
        else if (sprite.isTextured) DrawTextured(graphics, sprite, map);
        else if (hiddenRight > hiddenLeft) DrawBesideHiddenSpan(graphics, corners);
        else graphics.DrawConvexPolygon(corners, color);
    }

    /// <summary>An upright solid shape drawn as the pieces left and right of the span that is hidden.</summary>
    private void DrawBesideHiddenSpan(IGraphics graphics, ReadOnlySpan<Vector2> corners)
    {
        var left = MathF.Min(corners[0].X, corners[1].X);
        var right = MathF.Max(corners[0].X, corners[1].X);
        var top = corners[0].Y;
        var bottom = corners[3].Y;
        Span<Vector2> piece = stackalloc Vector2[4];
        if (hiddenLeft > left) DrawBox(graphics, piece, left, hiddenLeft, top, bottom);
        if (hiddenRight < right) DrawBox(graphics, piece, hiddenRight, right, top, bottom);
    }

    private void DrawBox(IGraphics graphics, Span<Vector2> corners, float left, float right, float top, float bottom)
    {
        corners[0] = new Vector2(left, top);
        corners[1] = new Vector2(right, top);
        corners[2] = new Vector2(right, bottom);
        corners[3] = new Vector2(left, bottom);
        graphics.DrawConvexPolygon(corners, color);
    }

    /// <summary>The upright picture as runs of strips side by side, each from where its see-through top ends down to where
    /// the solid pictures in front of it begin; a strip wholly hidden or see-through is not drawn.</summary>
    internal void DrawStrips(IGraphics graphics, in StripCut cut)
    {
        if (sprite is null) return;
        var source = sprite.textureRect;
        var stripWidth = cut.box.width / Sprite.SolidStrips;
        var sourceWidth = source.width / Sprite.SolidStrips;
        for (var first = 0; first < Sprite.SolidStrips;)
        {
            var bottom = Math.Clamp(cut.hiddenBelow[first] - cut.box.y, 0f, cut.box.height);
            var top = Math.Min(bottom, ClearTop(sprite, cut, first));
            var end = first + 1;
            while (end < Sprite.SolidStrips && cut.hiddenBelow[end] == cut.hiddenBelow[first] && ClearTop(sprite, cut, end) == ClearTop(sprite, cut, first)) end++;
            if (bottom > top)
            {
                var count = end - first;
                var pictureFirst = cut.mirrored ? Sprite.SolidStrips - end : first;
                var part = new RectF(source.x + pictureFirst * sourceWidth, source.y + source.height * top / cut.box.height, count * sourceWidth,
                    source.height * (bottom - top) / cut.box.height);
                if (cut.mirrored) part = part with { width = -part.width };
                graphics.DrawTexture(sprite.texture, part, new RectF(cut.box.x + first * stripWidth, cut.box.y + top, count * stripWidth, bottom - top), Vector2.Zero, 0f, color);
            }
            first = end;
        }
    }

    /// <summary>How far down from the box's top a strip (left to right on screen) is see-through.</summary>
    private static float ClearTop(Sprite picture, in StripCut cut, int strip)
        => picture.ClearTopShare(cut.mirrored ? Sprite.SolidStrips - 1 - strip : strip) * cut.box.height;

    /// <summary>
    /// The picture's box in the picture this frame when it stands upright (not turned, not upside down), and the top
    /// of its solid bottom part (the box's bottom when it has none or is not fully opaque), and whether it shows mirrored
    /// left to right.
    /// </summary>
    internal bool isTexturedSprite => sprite is { isTextured: true };

    internal bool TryGetUprightBox(WorldView view, out RectF box, out float solidTop, out bool mirrored)
    {
        box = default;
        solidTop = float.PositiveInfinity;
        mirrored = false;
        if (sprite is null || color.a <= 0f) return false;
        var map = ScreenMapping.Of(transform, view);
        if (flipX) map = map.FlippedX();
        if (flipY) map = map.FlippedY();
        if (!IsUpright(map)) return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(sprite, map, corners);
        var left = MathF.Min(corners[0].X, corners[1].X);
        var right = MathF.Max(corners[0].X, corners[1].X);
        mirrored = corners[0].X > corners[1].X;
        box = new RectF(left, corners[0].Y, right - left, corners[3].Y - corners[0].Y);
        solidTop = color.a >= 1f ? box.yMax - sprite.solidBottomShare * box.height : box.yMax;
        return true;
    }

    private static bool IsUpright(ScreenMapping map) => map.xAxis.Y == 0f && map.yAxis.X == 0f && map.yAxis.Y < 0f;

    /// <summary>The upright picture's box with every strip seen down to where the pictures in front hide it.</summary>
    private StripCut WholeCut(ReadOnlySpan<Vector2> corners)
    {
        var left = MathF.Min(corners[0].X, corners[1].X);
        var right = MathF.Max(corners[0].X, corners[1].X);
        var cut = new StripCut { owner = this, box = new RectF(left, corners[0].Y, right - left, corners[3].Y - corners[0].Y), mirrored = corners[0].X > corners[1].X };
        for (var strip = 0; strip < Sprite.SolidStrips; strip++) cut.hiddenBelow[strip] = hiddenBelow;
        return cut;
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

    /// <summary>The height left of an upright picture once the part below hiddenBelow is cut off (the rows that
    /// stay keep their texels, so the cut is invisible).</summary>
    private float ShownHeight(ScreenMapping map, float originFromTop, float height)
    {
        if (float.IsPositiveInfinity(hiddenBelow) || map.xAxis.Y != 0f || map.yAxis.X != 0f || !(map.yAxis.Y < 0f)) return height;
        var top = map.origin.Y - originFromTop;
        return Math.Clamp(hiddenBelow - top, 0f, height);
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
        var shown = ShownHeight(map, origin.Y, height);
        if (shown < height) source = source with { height = source.height * shown / height };
        graphics.DrawTexture(sprite.texture, source, new RectF(map.origin.X, map.origin.Y, width, shown), origin, rotation, color);
    }
}
