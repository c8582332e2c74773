using System.Numerics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes;

/// <summary>Pictures of the effects drawn in code: a white disc that the effect tints.</summary>
public static class EffectArt
{
    private const int DiscPixels = 64;

    /// <summary>A disc one world unit across.</summary>
    public static Sprite? Disc() => SpriteCache.Get("disc", DrawDisc);

    private static Sprite DrawDisc()
    {
        var rgba = new byte[DiscPixels * DiscPixels * 4];
        var centre = (DiscPixels - 1) / 2f;
        var radius = DiscPixels / 2f;
        for (var y = 0; y < DiscPixels; y++)
        for (var x = 0; x < DiscPixels; x++)
        {
            if (Vector2.Distance(new Vector2(x, y), new Vector2(centre)) > radius - 0.5f) continue;
            rgba.AsSpan((y * DiscPixels + x) * 4, 4).Fill(255);
        }
        return Sprite.FromPixels("disc", DiscPixels, DiscPixels, rgba, DiscPixels, Sprite.Centre);
    }
}
