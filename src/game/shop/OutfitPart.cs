using System.Numerics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Shop;

/// <summary>A part of a figure look (the head or the body): rectangles painted in order, later ones over earlier ones, into one picture that just holds them.</summary>
public sealed class OutfitPart
{
    public readonly IReadOnlyList<OutfitRect> rects;
    public readonly int left, bottom, right, top;

    public OutfitPart(IReadOnlyList<OutfitRect> rects)
    {
        if (rects.Count == 0) throw new ArgumentException("a part needs at least one rectangle", nameof(rects));
        this.rects = rects;
        left = rects.Min(r => r.x);
        bottom = rects.Min(r => r.y);
        right = rects.Max(r => r.right);
        top = rects.Max(r => r.top);
    }

    public int width => right - left;
    public int height => top - bottom;

    /// <summary>The middle of the part in picture pixels, feet at the origin.</summary>
    public Vector2 centre => new((left + right) / 2f, (bottom + top) / 2f);

    /// <summary>The painted picture, top row first.</summary>
    public PixelImage Draw()
    {
        var rgba = new byte[width * height * 4];
        foreach (var rect in rects) Paint(rgba, rect);
        return new PixelImage(width, height, rgba);
    }

    private void Paint(byte[] rgba, OutfitRect rect)
    {
        for (var y = rect.y; y < rect.top; y++)
        {
            var row = top - 1 - y;
            for (var x = rect.x; x < rect.right; x++)
            {
                var at = (row * width + x - left) * 4;
                rgba[at] = rect.colour.R8;
                rgba[at + 1] = rect.colour.G8;
                rgba[at + 2] = rect.colour.B8;
                rgba[at + 3] = rect.colour.A8;
            }
        }
    }
}
