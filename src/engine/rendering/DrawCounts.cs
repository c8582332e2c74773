namespace Stairshot.Engine.Rendering;

/// <summary>
/// What the window's graphics drew in one frame: how many rectangles (plain and rounded), polygons (convex
/// shapes, circles, sectors, lines), textures and glyphs, and about how many window pixels each kind filled
/// (the shape's area, the part of its box outside the picture left out). Clearing the picture is not counted.
/// </summary>
public struct DrawCounts
{
    public int rectangles;
    public int polygons;
    public int textures;
    public int glyphs;
    public double rectanglePixels;
    public double polygonPixels;
    public double texturePixels;
    public double glyphPixels;

    public readonly double filledPixels => rectanglePixels + polygonPixels + texturePixels + glyphPixels;
}
