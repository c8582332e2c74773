using System.Numerics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes.Dialogs;

/// <summary>Five-pointed star pictures drawn in code: filled for a chosen star, dim for one not chosen.</summary>
public static class StarPicture
{
    public const int Size = 96;
    private const int Samples = 4;

    // Drawn once a run: a scene reload finds them in the sprite cache.
    public static Sprite? Filled() => SpriteCache.Get("StarChecked", () => Create("StarChecked", Palette.gold, Color.FromHex("#B7791F")));

    public static Sprite? Empty() => SpriteCache.Get("StarUnchecked", () => Create("StarUnchecked", Color.FromHex("#3A3F73"), Color.FromHex("#6B71B8")));

    private static Sprite Create(string name, Color fill, Color edge)
    {
        var outer = Outline(Size * 0.48f);
        var inner = Outline(Size * 0.36f);
        var rgba = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                Shade(rgba, x, y, outer, inner, fill, edge);
        return Sprite.FromPixels(name, Size, Size, rgba, Sprite.DefaultPixelsPerUnit, Sprite.Centre);
    }

    /// <summary>The ten corners of a star of the given outer radius, centred in the picture, point up.</summary>
    private static Vector2[] Outline(float radius)
    {
        var corners = new Vector2[10];
        var centre = new Vector2(Size / 2f, Size * 0.53f);
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return corners;
    }

    /// <summary>Colours one pixel by how many of its sub-samples fall in the edge band or the inner star.</summary>
    private static void Shade(byte[] rgba, int x, int y, Vector2[] outer, Vector2[] inner, Color fill, Color edge)
    {
        var inFill = 0;
        var inEdge = 0;
        for (var sy = 0; sy < Samples; sy++)
            for (var sx = 0; sx < Samples; sx++)
            {
                var point = new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples);
                if (Contains(inner, point)) inFill++;
                else if (Contains(outer, point)) inEdge++;
            }
        var covered = inFill + inEdge;
        if (covered == 0) return;
        var colour = Color.Lerp(edge, fill, inFill / (float)covered);
        var at = (y * Size + x) * 4;
        rgba[at] = (byte)(colour.r * 255);
        rgba[at + 1] = (byte)(colour.g * 255);
        rgba[at + 2] = (byte)(colour.b * 255);
        rgba[at + 3] = (byte)(covered * 255 / (Samples * Samples));
    }

    private static bool Contains(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
