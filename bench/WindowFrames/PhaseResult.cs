namespace Stairshot.Bench;

/// <summary>What one measured child process reports: its frames over the measured span, their cost in CPU time (all
/// threads, and the main thread alone), what it drew, its memory and its renderer's threads.</summary>
public sealed class PhaseResult
{
    public string screen { get; set; } = "";
    public int frames { get; set; }
    public double seconds { get; set; }
    public double cpuFrameMs { get; set; }
    public double wallFrameMs { get; set; }
    public double cores { get; set; }
    public double mainThreadCores { get; set; }
    /// <summary>The game's own update and draw time (presenting included), as cores.</summary>
    public double updateDrawCores { get; set; }
    public int llvmpipeThreads { get; set; }
    public double rssMb { get; set; }
    public double pictureArea { get; set; }
    public int windowWidth { get; set; }
    public int windowHeight { get; set; }
    /// <summary>Per frame, on average: how often the texture changed from one step to the next, and the clip.</summary>
    public double textureSwitches { get; set; }
    public double clipChanges { get; set; }
    public Dictionary<string, ShapeFigures> shapes { get; set; } = new();

    public double filledPixels => shapes.Values.Sum(s => s.pixels);
}
