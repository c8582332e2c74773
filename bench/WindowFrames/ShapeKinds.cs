namespace Stairshot.Bench;

/// <summary>The names of the kinds of shapes counted, as they appear in the results.</summary>
public static class ShapeKinds
{
    public const string Rectangles = "rectangles";
    public const string RoundedRectangles = "roundedRectangles";
    public const string RoundedOutlines = "roundedOutlines";
    public const string Sectors = "sectors";
    public const string Lines = "lines";
    public const string Polygons = "polygons";
    public const string Textures = "textures";
    public const string Glyphs = "glyphs";
}
