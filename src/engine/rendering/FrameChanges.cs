namespace Stairshot.Engine.Rendering;

/// <summary>
/// Where a frame's picture can differ from the frame before: the boxes of the steps that differ between the two, or
/// that only one of them has, in window pixels. Everything outside those boxes is drawn by the same steps as before
/// over the same pixels, so it comes out the same.
/// </summary>
internal static class FrameChanges
{
    /// <summary>How far ahead a step left out or put in is looked for, so that the steps after it still match.</summary>
    private const int Lookahead = 8;

    /// <summary>Past this many separate areas, the two that grow least by being joined are joined.</summary>
    private const int MostAreas = 12;

    /// <summary>Areas closer than this (window pixels) are joined.</summary>
    private const float JoinGap = 8f;

    /// <summary>Fills changed with separate whole-pixel areas inside the window; false, changed left empty, when the
    /// frames are of windows of different sizes and cannot be compared.</summary>
    public static bool Find(DrawList last, DrawList now, List<RectF> changed)
    {
        changed.Clear();
        if (last.width != now.width || last.height != now.height) return false;
        int i = 0, j = 0;
        while (i < last.count && j < now.count)
        {
            if (last[i].hash == now[j].hash)
            {
                i++;
                j++;
            }
            else if (FoundAhead(now, j, last[i].hash) is var put && put > 0)
            {
                for (var k = 0; k < put; k++) Add(changed, now[j + k].box);
                j += put;
            }
            else if (FoundAhead(last, i, now[j].hash) is var left && left > 0)
            {
                for (var k = 0; k < left; k++) Add(changed, last[i + k].box);
                i += left;
            }
            else
            {
                Add(changed, last[i++].box);
                Add(changed, now[j++].box);
            }
        }
        for (; i < last.count; i++) Add(changed, last[i].box);
        for (; j < now.count; j++) Add(changed, now[j].box);
        Settle(changed, now.width, now.height);
        return true;
    }

    /// <summary>How many steps after from the hash comes in list, 0 when not within the lookahead.</summary>
    private static int FoundAhead(DrawList list, int from, ulong hash)
    {
        for (var k = 1; k <= Lookahead && from + k < list.count; k++)
            if (list[from + k].hash == hash) return k;
        return 0;
    }

    private static void Add(List<RectF> changed, RectF box)
    {
        if (box.width > 0f && box.height > 0f) changed.Add(box);
    }

    /// <summary>Snaps the areas out to whole pixels inside the window and joins those that touch or nearly do, until
    /// none overlap (a step drawn twice over one pixel would blend twice), and past the most areas those that join
    /// with the least area added.</summary>
    private static void Settle(List<RectF> changed, int width, int height)
    {
        for (var i = 0; i < changed.Count; i++) changed[i] = Snapped(changed[i], width, height);
        changed.RemoveAll(static area => area.width <= 0f || area.height <= 0f);
        JoinNear(changed);
        while (changed.Count > MostAreas)
        {
            JoinCheapestPair(changed);
            JoinNear(changed);
        }
    }

    private static void JoinNear(List<RectF> changed)
    {
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < changed.Count && !joined; i++)
                for (var j = i + 1; j < changed.Count && !joined; j++)
                {
                    if (!Near(changed[i], changed[j])) continue;
                    Join(changed, i, j);
                    joined = true;
                }
        }
    }

    private static void JoinCheapestPair(List<RectF> changed)
    {
        var (first, second, least) = (0, 1, float.PositiveInfinity);
        for (var i = 0; i < changed.Count; i++)
            for (var j = i + 1; j < changed.Count; j++)
            {
                var added = Area(Union(changed[i], changed[j])) - Area(changed[i]) - Area(changed[j]);
                if (added < least) (first, second, least) = (i, j, added);
            }
        Join(changed, first, second);
    }

    private static void Join(List<RectF> changed, int kept, int dropped)
    {
        changed[kept] = Union(changed[kept], changed[dropped]);
        changed.RemoveAt(dropped);
    }

    private static float Area(RectF area) => area.width * area.height;

    private static RectF Snapped(RectF box, int width, int height)
    {
        var left = Math.Clamp(MathF.Floor(box.x), 0f, width);
        var top = Math.Clamp(MathF.Floor(box.y), 0f, height);
        var right = Math.Clamp(MathF.Ceiling(box.xMax), 0f, width);
        var bottom = Math.Clamp(MathF.Ceiling(box.yMax), 0f, height);
        return new RectF(left, top, right - left, bottom - top);
    }

    private static bool Near(RectF a, RectF b)
        => a.x <= b.xMax + JoinGap && b.x <= a.xMax + JoinGap && a.y <= b.yMax + JoinGap && b.y <= a.yMax + JoinGap;

    public static RectF Union(RectF a, RectF b)
    {
        var left = MathF.Min(a.x, b.x);
        var top = MathF.Min(a.y, b.y);
        return new RectF(left, top, MathF.Max(a.xMax, b.xMax) - left, MathF.Max(a.yMax, b.yMax) - top);
    }

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public static RectF Overlap(RectF a, RectF b)
    {
        var left = MathF.Max(a.x, b.x);
        var top = MathF.Max(a.y, b.y);
        return new RectF(left, top, MathF.Max(0f, MathF.Min(a.xMax, b.xMax) - left), MathF.Max(0f, MathF.Min(a.yMax, b.yMax) - top));
    }
}
