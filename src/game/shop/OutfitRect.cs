using Stairshot.Engine.Rendering;

namespace Stairshot.Shop;

/// <summary>One filled rectangle of an outfit, in picture pixels: x, y its bottom-left corner with the figure's feet at the origin and y up.</summary>
public readonly record struct OutfitRect(int x, int y, int width, int height, Color colour)
{
    public int right => x + width;
    public int top => y + height;
}
