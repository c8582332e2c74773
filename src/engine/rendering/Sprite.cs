using System.Numerics;
using System.Runtime.CompilerServices;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// A picture placed in the world: either a solid shape (drawn as a filled rectangle of its size in
/// the renderer's colour) or a region of a texture. The pivot is the point that sits on the
/// object's position, as a share of the size from the bottom-left corner: (0.5, 0.5) is the centre,
/// (0, 0) the bottom-left, (0.5, 0) the middle of the bottom edge. A textured sprite is
/// textureRect's size divided by pixelsPerUnit world units large.
/// </summary>
public sealed class Sprite
{
    /// <summary>One texel per reference pixel under the default camera.</summary>
    public const float DefaultPixelsPerUnit = Camera.DefaultPixelsPerUnit;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public readonly string name;
    public readonly TextureId texture;

    /// <summary>The region of the texture in its pixels (origin top left); empty for a solid sprite.</summary>
    public readonly RectF textureRect;

    public readonly float pixelsPerUnit;
    public readonly Vector2 pivot;

    /// <summary>Width and height in world units.</summary>
    public readonly Vector2 size;

    /// <summary>True for a picture made of texels; false for a solid shape.</summary>
    public readonly bool isTextured;

    /// <summary>The share of the height, from the bottom edge, in which every texel is opaque (1 for a solid shape):
    /// whatever lies behind that part is hidden.</summary>
    public readonly float solidBottomShare;

    /// <summary>A picture from pixels at least this many texels wide is also told apart in this many strips side by side, each
    /// with the share of its height, from the bottom, in which every texel of the strip is opaque: a stepped picture
    /// hides what is behind it, and is hidden, strip by strip. Each strip also knows the share of its height, from the
    /// top, in which every texel it touches is see-through, which need not be drawn.</summary>
    public const int SolidStrips = 12;

    // Kept beside the pictures that have them, so the many solid shapes made in play stay as small as they were: the solid
    // bottom shares of the strips, then their clear top shares.
    private static readonly ConditionalWeakTable<Sprite, float[]> SolidStripShares = new();

    /// <summary>True when the picture has solid strips of its own (see SolidStrips).</summary>
    public bool hasSolidStrips => SolidStripShares.TryGetValue(this, out _);

    private Sprite(string name, TextureId texture, RectF textureRect, float pixelsPerUnit, Vector2 pivot, Vector2 size, bool isTextured,
        float solidBottomShare)
    {
        this.solidBottomShare = solidBottomShare;
        this.name = name;
        this.texture = texture;
        this.textureRect = textureRect;
        this.pixelsPerUnit = pixelsPerUnit;
        this.pivot = pivot;
        this.size = size;
        this.isTextured = isTextured;
    }

    /// <summary>Half the size: the distance from the centre to the edges, in world units.</summary>
    public Vector2 extents => size * 0.5f;

    /// <summary>A solid rectangle of worldSize, drawn in the renderer's colour.</summary>
    public static Sprite Solid(string name, Vector2 worldSize, Vector2 pivot)
        => new(name, default, default, DefaultPixelsPerUnit, CheckedPivot(name, pivot), CheckedSize(name, worldSize), false, 1f);

    /// <summary>A picture from RGBA8 pixels (row-major, top row first), uploaded as a texture of its own.
    /// A buffer that does not match the dimensions gives a solid stand-in of the same size.</summary>
    public static Sprite FromPixels(string name, int width, int height, ReadOnlySpan<byte> rgba, float pixelsPerUnit, Vector2 pivot)
    {
        var ppu = CheckedPixelsPerUnit(name, pixelsPerUnit);
        if (width <= 0 || height <= 0 || rgba.Length != (long)width * height * 4)
        {
            EngineRuntime.current.log.Write($"sprite '{name}': {rgba.Length} bytes do not make a {width}x{height} RGBA picture; drawing a solid stand-in");
            return Solid(name, new Vector2(Math.Max(width, 1), Math.Max(height, 1)) / ppu, pivot);
        }
        var texture = EngineRuntime.current.graphics.CreateTexture(width, height, rgba);
        var rect = new RectF(0, 0, width, height);
        var solidBottom = SolidBottomRows(width, height, rgba, 0, width) / (float)height;
        if (width < SolidStrips) return FromTexture(name, texture, rect, ppu, pivot, solidBottom);
        var strips = new float[2 * SolidStrips];
        for (var strip = 0; strip < SolidStrips; strip++)
        {
            strips[strip] = SolidBottomRows(width, height, rgba, strip * width / SolidStrips, (strip + 1) * width / SolidStrips) / (float)height;
            // A strip drawn reaches into the texel columns its edges fall in.
            var (first, last) = (strip * width / SolidStrips, ((strip + 1) * width + SolidStrips - 1) / SolidStrips);
            strips[SolidStrips + strip] = ClearTopRows(width, height, rgba, first, last) / (float)height;
        }
        var size = new Vector2(width, height) / ppu;
        var picture = new Sprite(name, texture, rect, ppu, CheckedPivot(name, pivot), size, true, solidBottom);
        SolidStripShares.Add(picture, strips);
        return picture;
    }

    /// <summary>The solid share of a strip (0 to SolidStrips - 1, left to right in the picture); 0 for a picture without strips.</summary>
    public float SolidStripShare(int strip) => SolidStripShares.TryGetValue(this, out var shares) ? shares[strip] : 0f;

    /// <summary>The see-through share of a strip's height from its top (0 to SolidStrips - 1, left to right in the picture); 0
    /// for a picture without strips.</summary>
    public float ClearTopShare(int strip) => SolidStripShares.TryGetValue(this, out var shares) ? shares[SolidStrips + strip] : 0f;

    /// <summary>A region of a texture already uploaded (an atlas shares one texture among many sprites).</summary>
    public static Sprite FromTexture(string name, TextureId texture, RectF textureRect, float pixelsPerUnit, Vector2 pivot)
        => FromTexture(name, texture, textureRect, pixelsPerUnit, pivot, 0f);

    private static Sprite FromTexture(string name, TextureId texture, RectF textureRect, float pixelsPerUnit, Vector2 pivot, float solidBottomShare)
    {
        var ppu = CheckedPixelsPerUnit(name, pixelsPerUnit);
        var size = new Vector2(MathF.Abs(textureRect.width), MathF.Abs(textureRect.height)) / ppu;
        return new Sprite(name, texture, textureRect, ppu, CheckedPivot(name, pivot), size, true, solidBottomShare);
    }

    /// <summary>How many rows, counted up from the bottom, are opaque in every column from first up to (not including) last.</summary>
    private static int SolidBottomRows(int width, int height, ReadOnlySpan<byte> rgba, int first, int last)
    {
        for (var row = height - 1; row >= 0; row--)
            for (var column = first; column < last; column++)
                if (rgba[(row * width + column) * 4 + 3] != 255) return height - 1 - row;
        return height;
    }

    /// <summary>How many rows, counted down from the top, are wholly see-through in every column from first up to (not including) last.</summary>
    private static int ClearTopRows(int width, int height, ReadOnlySpan<byte> rgba, int first, int last)
    {
        for (var row = 0; row < height; row++)
            for (var column = first; column < last; column++)
                if (rgba[(row * width + column) * 4 + 3] != 0) return row;
        return height;
    }

    public override string ToString() => name;

    private static float CheckedPixelsPerUnit(string name, float pixelsPerUnit)
    {
        if (float.IsFinite(pixelsPerUnit) && pixelsPerUnit > 0f) return pixelsPerUnit;
        EngineRuntime.current.log.Write($"sprite '{name}': pixels per unit {pixelsPerUnit} is not a positive number; using {DefaultPixelsPerUnit}");
        return DefaultPixelsPerUnit;
    }

    private static Vector2 CheckedPivot(string name, Vector2 pivot)
    {
        if (float.IsFinite(pivot.X) && float.IsFinite(pivot.Y)) return pivot;
        EngineRuntime.current.log.Write($"sprite '{name}': pivot {pivot} is not a number; using the centre");
        return Centre;
    }

    private static Vector2 CheckedSize(string name, Vector2 size)
    {
        if (float.IsFinite(size.X) && float.IsFinite(size.Y) && size.X >= 0f && size.Y >= 0f) return size;
        EngineRuntime.current.log.Write($"sprite '{name}': size {size} is not a size; using one unit square");
        return Vector2.One;
    }
}
