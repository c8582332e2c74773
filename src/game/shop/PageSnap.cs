namespace Stairshot.Shop;

/// <summary>
/// Where a strip of pages comes to rest: page i sits at the normalized scroll position
/// i / (pages - 1). A slow drag settles on the nearest page; a flick moves on in its direction.
/// </summary>
public static class PageSnap
{
    /// <summary>A flick that stays within this share of a page step of a page it passes stops there.</summary>
    public const float FlickCatch = 0.2f;

    /// <summary>The positions of the pages; a single page sits at 0.</summary>
    public static float[] Points(int screens)
    {
        if (screens <= 1) return [0f];
        var stepSize = 1f / (screens - 1);
        var points = new float[screens];
        for (var i = 0; i < screens; i++) points[i] = i * stepSize;
        return points;
    }

    /// <summary>The page nearest to position f; on ties the lowest one.</summary>
    public static int FindNearest_SlowSwipe(float f, IReadOnlyList<float> points)
    {
        var nearest = 0;
        for (var i = 1; i < points.Count; i++)
            if (MathF.Abs(points[i] - f) < MathF.Abs(points[nearest] - f)) nearest = i;
        return nearest;
    }

    /// <summary>
    /// The page a flick from page index in direction (+1 toward the next page, -1 back) settles on,
    /// the strip being at f: walking from index, the page itself or its neighbour when f lies within
    /// a fifth of a step of it, else the first page that lies beyond f; past the end, the last page
    /// in that direction.
    /// </summary>
    public static int FindNearest_FastSwipe(float f, IReadOnlyList<float> points, int index, int direction)
    {
        if (points.Count < 2) return 0;
        var step = direction < 0 ? -1 : 1;
        var start = Math.Clamp(index, 0, points.Count - 1);
        var threshold = (points[1] - points[0]) * FlickCatch;
        for (var i = start; i >= 0 && i < points.Count; i += step)
        {
            if (Math.Abs(i - start) <= 1 && MathF.Abs(points[i] - f) < threshold) return i;
            if ((step > 0 && points[i] - f > 0f) || (step < 0 && points[i] - f < 0f)) return i;
        }
        return step > 0 ? points.Count - 1 : 0;
    }
}
