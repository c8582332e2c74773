namespace Stairshot.Bench;

/// <summary>What one measured child process reports: its frames, their cost, what it drew and its memory.</summary>
public sealed class PhaseResult
{
    public int frames { get; set; }
    public double cpuFrameMs { get; set; }
    public double wallFrameMs { get; set; }
    public double rssMb { get; set; }
    public double pictureArea { get; set; }
    public double rectangles { get; set; }
    public double polygons { get; set; }
    public double textures { get; set; }
    public double glyphs { get; set; }
    public double rectanglePixels { get; set; }
    public double polygonPixels { get; set; }
    public double texturePixels { get; set; }
    public double glyphPixels { get; set; }

    public double filledPixels => rectanglePixels + polygonPixels + texturePixels + glyphPixels;
}
