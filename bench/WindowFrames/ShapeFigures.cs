namespace Stairshot.Bench;

/// <summary>One kind of shape a frame, averaged over the measured frames: how many, their window pixels, and their
/// average size (corner radius, thickness, radius or font size, in reference pixels).</summary>
public sealed class ShapeFigures
{
    public double count { get; set; }
    public double pixels { get; set; }
    public double size { get; set; }

    /// <summary>The average window area of one shape.</summary>
    public double AreaOfOne() => count <= 0 ? 0 : pixels / count;
}
