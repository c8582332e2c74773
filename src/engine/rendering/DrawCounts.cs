namespace Stairshot.Engine.Rendering;

/// <summary>
/// What the window's graphics drew in one frame, kind by kind, and about how many window pixels each kind filled
/// (the shape's area, the part of its box outside the picture left out). Clearing the picture is not counted.
/// </summary>
public struct DrawCounts
{
    public ShapeTally rectangles;
    /// <summary>Filled rounded rectangles; their size is the corner radius.</summary>
    public ShapeTally roundedRectangles;
    /// <summary>Rounded outlines; their size is the thickness.</summary>
    public ShapeTally roundedOutlines;
    /// <summary>Circles and circle sectors; their size is the radius.</summary>
    public ShapeTally sectors;
    /// <summary>Thick lines; their size is the thickness.</summary>
    public ShapeTally lines;
    /// <summary>Convex polygons drawn as triangle fans.</summary>
    public ShapeTally polygons;
    public ShapeTally textures;
    /// <summary>Letters from the font atlas; their size is the font size.</summary>
    public ShapeTally glyphs;

    /// <summary>Steps drawn with another texture than the step before (the shapes' own, the font's, a picture's):
    /// each starts a new draw call.</summary>
    public int textureSwitches;

    /// <summary>Changes of the clip, each of which sends what was drawn before it to the GPU.</summary>
    public int clipChanges;

    internal void Add(ShapeCount kind, int shapes, double sizeSum, double pixels)
    {
        switch (kind)
        {
            case ShapeCount.Rectangles: rectangles.Add(shapes, sizeSum, pixels); break;
            case ShapeCount.RoundedRectangles: roundedRectangles.Add(shapes, sizeSum, pixels); break;
            case ShapeCount.RoundedOutlines: roundedOutlines.Add(shapes, sizeSum, pixels); break;
            case ShapeCount.Sectors: sectors.Add(shapes, sizeSum, pixels); break;
            case ShapeCount.Lines: lines.Add(shapes, sizeSum, pixels); break;
            case ShapeCount.Polygons: polygons.Add(shapes, sizeSum, pixels); break;
            case ShapeCount.Textures: textures.Add(shapes, sizeSum, pixels); break;
            case ShapeCount.Glyphs: glyphs.Add(shapes, sizeSum, pixels); break;
        }
    }

    public readonly double filledPixels =>
        rectangles.pixels + roundedRectangles.pixels + roundedOutlines.pixels + sectors.pixels + lines.pixels + polygons.pixels
        + textures.pixels + glyphs.pixels;
}
