namespace Stairshot.Engine.Rendering;

/// <summary>What one step of a frame's drawing does in the window.</summary>
internal enum DrawOpKind : byte
{
    /// <summary>Clears the clipped area with the colour.</summary>
    Clear,
    /// <summary>A rectangle turned about its origin: x, y, width, height, origin x, origin y, rotation.</summary>
    Rectangle,
    /// <summary>A rectangle with rounded corners: x, y, width, height, roundness.</summary>
    RoundedRectangle,
    /// <summary>The outline of a rounded rectangle around its inside: x, y, width, height of the inside, roundness, thickness.</summary>
    RoundedOutline,
    /// <summary>A pie slice: centre x, y, radius, start and end angle.</summary>
    Sector,
    /// <summary>A thick line: from x, y to x, y, thickness.</summary>
    Line,
    /// <summary>A triangle of three corners.</summary>
    Triangle,
    /// <summary>A region of a texture: source x, y, width, height, then as a turned rectangle.</summary>
    Texture,
    /// <summary>A line of text from the font: x, y, font size, spacing.</summary>
    Text,
}
