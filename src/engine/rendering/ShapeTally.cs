namespace Stairshot.Engine.Rendering;

/// <summary>One kind of shape drawn in a frame: how many, about how many window pixels they filled, and the sum of
/// the size that shapes their cost beside their area (a corner radius, a line's or outline's thickness, a font
/// size; in reference pixels), so that a stand-in can draw the same shapes.</summary>
public struct ShapeTally
{
    public int count;
    public double pixels;
    public double sizeSum;

    internal void Add(int shapes, double size, double filled)
    {
        count += shapes;
        sizeSum += size;
        pixels += filled;
    }

    /// <summary>The average of the shapes' size; zero when none was drawn.</summary>
    public readonly double averageSize => count == 0 ? 0 : sizeSum / count;
}
