using System.Numerics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes;

/// <summary>
/// The picture of a stair shape: its solid outline in white (the stair's colour tints it), with a
/// brighter band along the top edges so each tread reads as a step. The platform goes on outward past
/// the solid the figures stand on, so a wide window shows the staircase going on beside the picture.
/// </summary>
public static class StairArt
{
    public static Sprite? For(StairShape shape) => SpriteCache.Get("stair-" + shape.name, () => Draw(shape));

    private static Sprite Draw(StairShape shape)
    {
        var ppu = (float)WorldLook.StairPixelsPerUnit;
        var width = (int)MathF.Ceiling((WorldLook.StairPictureOuterX - WorldLook.StairInnerX) * ppu);
        var height = (int)MathF.Ceiling((shape.rise + WorldLook.StairDepth) * ppu);
        // The block fills the picture's last row too, where the height was rounded up: a solid bottom hides what is behind it.
        var outline = shape.Outline(WorldLook.StairPictureOuterX, shape.rise - height / ppu);
        var rgba = new byte[width * height * 4];
        var band = WorldLook.TreadPixels / ppu;
        // Past the solid's outer edge the platform is the same column over and over: worked out once, then copied.
        var shaped = Math.Min(width, (int)MathF.Ceiling((WorldLook.StairOuterX - WorldLook.StairInnerX) * ppu) + 1);
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < shaped; column++)
            {
                var point = new Vector2(WorldLook.StairInnerX + (column + 0.5f) / ppu, shape.rise - (row + 0.5f) / ppu);
                if (!Contains(outline, point)) continue;
                var shade = Contains(outline, point + new Vector2(0f, band)) ? WorldLook.RiserShade : WorldLook.TreadShade;
                Paint(rgba, (row * width + column) * 4, shade);
            }
            var last = rgba.AsSpan((row * width + shaped - 1) * 4, 4);
            for (var column = shaped; column < width; column++) last.CopyTo(rgba.AsSpan((row * width + column) * 4, 4));
        }
        var pivot = new Vector2(-WorldLook.StairInnerX * ppu / width, WorldLook.StairDepth * ppu / height);
        return Sprite.FromPixels("stair-" + shape.name, width, height, rgba, ppu, pivot);
    }

    private static void Paint(byte[] rgba, int at, float shade)
    {
        var value = (byte)MathF.Round(shade * 255f);
        rgba[at] = value;
        rgba[at + 1] = value;
        rgba[at + 2] = value;
        rgba[at + 3] = 255;
    }

    /// <summary>Even-odd rule: a point is inside when a ray to the right crosses the outline an odd number of times.</summary>
    public static bool Contains(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if (a.Y > point.Y == b.Y > point.Y) continue;
            var crossX = a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            if (point.X < crossX) inside = !inside;
        }
        return inside;
    }
}
