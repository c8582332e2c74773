using System.Numerics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// A picture (or, without a sprite, a solid rectangle with optionally rounded corners) filling its
/// rectangle, tinted by its colour. Filled images show only part of themselves: a horizontal bar,
/// or a radial slice. A radial slice is always a solid shape in the image's colour: a pie slice of
/// the inscribed circle when the image is round (cornerRadius at least half its shorter side),
/// otherwise the part of the rectangle the sweep covers.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite;

    /// <summary>Corner radius in the element's own pixels, for images without a sprite.</summary>
    public float cornerRadius;

    /// <summary>Above 0, an image without a sprite shows only its edge, this many of its own pixels wide, and leaves the
    /// inside undrawn: for an edge around something opaque that covers the inside anyway.</summary>
    public float edgeWidth;

    /// <summary>Shrinks the picture to keep the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect;

    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;
    public FillOrigin fillOrigin = FillOrigin.Top;
    public bool fillClockwise = true;

    /// <summary>The shown share of a filled image, 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            if (UiValues.Rejects(value, this, nameof(fillAmount))) return;
            _fillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>True when, drawn where placement puts it, it is an opaque rectangle over the whole picture: nothing drawn
    /// before it can be seen.</summary>
    internal bool CoversThePicture(in CanvasPlacement placement, float groupAlpha)
    {
        if (!isActiveAndEnabled || sprite is not null || type != ImageType.Simple || edgeWidth > 0f || cornerRadius > 0f) return false;
        if (Shown(groupAlpha).a < 1f || !placement.isAxisAligned) return false;
        var bounds = placement.bounds;
        return bounds.x <= 0f && bounds.y <= 0f && bounds.xMax >= IGraphics.ReferenceWidth && bounds.yMax >= IGraphics.ReferenceHeight;
    }

    /// <summary>Sizes the element to its sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite is null || transform is not RectTransform rectTransform) return;
        rectTransform.sizeDelta = new Vector2(MathF.Abs(sprite.textureRect.width), MathF.Abs(sprite.textureRect.height));
    }

    protected override void OnDraw(IGraphics graphics, in CanvasPlacement placement, Color shown)
    {
        var area = preserveAspect && sprite is not null ? FitAspect(placement.rect, sprite.textureRect) : placement.rect;
        if (area.width <= 0f || area.height <= 0f) return;
        if (type == ImageType.Simple) DrawWhole(graphics, placement, area, shown);
        else if (fillMethod == FillMethod.Horizontal) DrawBar(graphics, placement, area, shown);
        else DrawSlice(graphics, placement, area, shown);
    }

    private void DrawWhole(IGraphics graphics, in CanvasPlacement placement, RectF area, Color shown)
    {
        if (sprite is null) DrawShape(graphics, placement, area, shown);
        else DrawSprite(graphics, placement, area, sprite.texture, sprite.textureRect, shown);
    }

    private void DrawBar(IGraphics graphics, in CanvasPlacement placement, RectF area, Color shown)
    {
        if (_fillAmount <= 0f) return;
        var fromRight = fillOrigin == FillOrigin.Right;
        var width = area.width * _fillAmount;
        var bar = area with { x = fromRight ? area.xMax - width : area.x, width = width };
        if (sprite is null)
        {
            DrawShape(graphics, placement, bar, shown);
            return;
        }
        var full = sprite.textureRect;
        var sourceWidth = full.width * _fillAmount;
        var source = full with { x = fromRight ? full.x + full.width - sourceWidth : full.x, width = sourceWidth };
        DrawSprite(graphics, placement, bar, sprite.texture, source, shown);
    }

    private void DrawSlice(IGraphics graphics, in CanvasPlacement placement, RectF area, Color shown)
    {
        var (start, end) = RadialFill.SweepAngles(fillOrigin, fillClockwise, _fillAmount);
        if (end <= start) return;
        if (IsRound(area) && placement.isUnskewed) DrawSector(graphics, placement, area, start, end, shown);
        else DrawSweptPolygon(graphics, placement, area, start, end, shown);
    }

    private static void DrawSector(IGraphics graphics, in CanvasPlacement placement, RectF area, float start, float end, Color shown)
    {
        var center = placement.ToCanvas(new Vector2(area.x + area.width / 2f, area.y + area.height / 2f));
        var scale = placement.scale;
        var radius = MathF.Min(area.width, area.height) / 2f * MathF.Min(MathF.Abs(scale.X), scale.Y);
        // Mirroring along x turns the direction at angle a into the one at 180 - a.
        if (placement.isMirrored) (start, end) = (180f - end, 180f - start);
        var turn = placement.rotation;
        graphics.DrawSector(center.X, center.Y, radius, start + turn, end + turn, shown);
    }

    private static void DrawSweptPolygon(IGraphics graphics, in CanvasPlacement placement, RectF area, float start, float end, Color shown)
    {
        Span<Vector2> outline = stackalloc Vector2[RadialFill.MaxOutlinePoints];
        var count = RadialFill.Outline(area, start, end, outline);
        Span<Vector2> triangle = stackalloc Vector2[3];
        // The swept part is not convex past half a turn: draw it as a fan of triangles.
        for (var i = 1; i < count - 1; i++)
        {
            triangle[0] = placement.ToCanvas(outline[0]);
            triangle[1] = placement.ToCanvas(outline[i]);
            triangle[2] = placement.ToCanvas(outline[i + 1]);
            graphics.DrawConvexPolygon(triangle, shown);
        }
    }

    private void DrawShape(IGraphics graphics, in CanvasPlacement placement, RectF area, Color shown)
    {
        var radius = Math.Clamp(cornerRadius, 0f, MathF.Min(area.width, area.height) / 2f);
        if (placement.isAxisAligned)
        {
            var bounds = placement.BoundsOf(area);
            var scale = placement.scale;
            if (edgeWidth > 0f) graphics.DrawRoundedRectOutline(bounds, radius * MathF.Min(scale.X, scale.Y), edgeWidth * MathF.Min(scale.X, scale.Y), shown);
            else if (radius > 0f) graphics.DrawRoundedRect(bounds, radius * MathF.Min(scale.X, scale.Y), shown);
            else graphics.DrawRect(bounds.x, bounds.y, bounds.width, bounds.height, 0f, 0f, 0f, shown);
            return;
        }
        Span<Vector2> outline = stackalloc Vector2[RoundedOutline.MaxPoints];
        var count = RoundedOutline.Write(area, radius, outline);
        for (var i = 0; i < count; i++) outline[i] = placement.ToCanvas(outline[i]);
        graphics.DrawConvexPolygon(outline[..count], shown);
    }

    private static void DrawSprite(IGraphics graphics, in CanvasPlacement placement, RectF area, TextureId texture, RectF source, Color shown)
    {
        var scale = placement.scale;
        var sx = MathF.Abs(scale.X);
        var sy = scale.Y;
        var mirrored = placement.isMirrored;
        var pivot = placement.origin;
        var dest = new RectF(pivot.X, pivot.Y, area.width * sx, area.height * sy);
        var origin = new Vector2((mirrored ? area.xMax : -area.x) * sx, -area.y * sy);
        var picture = mirrored ? source with { width = -source.width } : source;
        graphics.DrawTexture(texture, picture, dest, origin, placement.rotation, shown);
    }

    private bool IsRound(RectF area) => cornerRadius >= MathF.Min(area.width, area.height) / 2f;

    private static RectF FitAspect(RectF area, RectF picture)
    {
        if (picture.height == 0f || picture.width == 0f) return area;
        var aspect = MathF.Abs(picture.width / picture.height);
        if (area.width / area.height > aspect)
        {
            var width = area.height * aspect;
            return area with { x = area.x + (area.width - width) / 2f, width = width };
        }
        var height = area.width / aspect;
        return area with { y = area.y + (area.height - height) / 2f, height = height };
    }
}
