/*
 * Flattens an outfit's body and head into a single RGBA picture just large enough for both. Draw
 * takes the union of the two parts' boxes, then Blend lays each part into it at its offset. Outfit
 * coordinates grow upwards while picture rows run downwards, so vertical offsets are measured from
 * the top edge.
 */
using Stairshot.Engine.Rendering;
using Stairshot.Shop;

namespace ShopContent;

/// <summary>An outfit's whole figure as one picture: the body, then the head over it, as the game layers them.</summary>
public static class FigureIcon
{
    public static PixelImage Draw(OutfitTemplateFile outfit)
    {
        var (left, bottom) = (Math.Min(outfit.head.left, outfit.body.left), Math.Min(outfit.head.bottom, outfit.body.bottom));
        var (right, top) = (Math.Max(outfit.head.right, outfit.body.right), Math.Max(outfit.head.top, outfit.body.top));
        var image = new PixelImage(right - left, top - bottom, new byte[(right - left) * (top - bottom) * 4]);
        foreach (var part in new[] { outfit.body, outfit.head }) Blend(image, part.Draw(), part.left - left, top - part.top);
        return image;
    }

    private static void Blend(PixelImage target, PixelImage part, int x, int y)
    {
        for (var row = 0; row < part.height; row++)
            for (var column = 0; column < part.width; column++)
            {
                var from = (row * part.width + column) * 4;
                var to = ((y + row) * target.width + x + column) * 4;
                var alpha = part.rgba[from + 3] / 255f;
                // A clear source pixel leaves the target as it is, and skipping it avoids dividing
                // by a zero outAlpha below.
                if (alpha == 0f) continue;
                var under = target.rgba[to + 3] / 255f;
                // Colours are not premultiplied, hence the division by outAlpha: half-covering 200
                // over an opaque 100 gives about 150.
                var outAlpha = alpha + under * (1f - alpha);
                for (var channel = 0; channel < 3; channel++)
                    target.rgba[to + channel] = (byte)MathF.Round((part.rgba[from + channel] * alpha + target.rgba[to + channel] * under * (1f - alpha)) / outAlpha);
                target.rgba[to + 3] = (byte)MathF.Round(outAlpha * 255f);
            }
    }
}
