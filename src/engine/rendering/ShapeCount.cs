namespace Stairshot.Engine.Rendering;

/// <summary>Which of the frame's counts a drawing step adds to (see DrawCounts).</summary>
internal enum ShapeCount : byte
{
    None,
    Rectangles,
    RoundedRectangles,
    RoundedOutlines,
    Sectors,
    Lines,
    Polygons,
    Textures,
    Glyphs,
}
