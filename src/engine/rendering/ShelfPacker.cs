namespace Stairshot.Engine.Rendering;

/// <summary>
/// Places rectangles on shelves: tallest first, left to right, a new shelf when a row is full.
/// Every rectangle keeps a transparent gap of Padding pixels to its right and below, so sampling
/// at an edge never picks up a neighbour.
/// </summary>
internal static class ShelfPacker
{
    public const int Padding = 1;

    /// <summary>The top-left corner of each rectangle (in input order) and the size of the whole.</summary>
    public static ((int x, int y)[] places, int width, int height) Pack(IReadOnlyList<(int width, int height)> sizes)
    {
        var places = new (int x, int y)[sizes.Count];
        if (sizes.Count == 0) return (places, 0, 0);
        var shelfWidth = ShelfWidth(sizes);
        int x = 0, y = 0, shelfHeight = 0;
        foreach (var i in Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].height))
        {
            var (w, h) = (sizes[i].width + Padding, sizes[i].height + Padding);
            if (x + w > shelfWidth)
            {
                y += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            places[i] = (x, y);
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        return (places, shelfWidth, y + shelfHeight);
    }

    /// <summary>About square overall, but never narrower than the widest rectangle.</summary>
    private static int ShelfWidth(IReadOnlyList<(int width, int height)> sizes)
    {
        long area = 0;
        var widest = 0;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + Padding) * (h + Padding);
            widest = Math.Max(widest, w + Padding);
        }
        return Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area)));
    }
}
