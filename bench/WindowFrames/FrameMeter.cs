using System.Diagnostics;

namespace Stairshot.Bench;

/// <summary>Process CPU time (every thread, the software renderer's too) and wall time over a run of frames.</summary>
public sealed class FrameMeter
{
    private readonly Process _self = Process.GetCurrentProcess();
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly TimeSpan _cpuAtStart;

    public FrameMeter()
    {
        _self.Refresh();
        _cpuAtStart = _self.TotalProcessorTime;
    }

    public double seconds => _wall.Elapsed.TotalSeconds;

    /// <summary>Fills the cost and memory figures of a result for this many frames.</summary>
    public void Finish(PhaseResult result, int frames)
    {
        _self.Refresh();
        result.frames = frames;
        result.cpuFrameMs = (_self.TotalProcessorTime - _cpuAtStart).TotalMilliseconds / Math.Max(1, frames);
        result.wallFrameMs = _wall.Elapsed.TotalMilliseconds / Math.Max(1, frames);
        result.rssMb = _self.WorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>Tells the parent that the first frame is on screen.</summary>
    public static void ReportFirstFrame()
    {
        Console.Out.WriteLine(WindowFramesProtocol.FirstFrameLine);
        Console.Out.Flush();
    }
}
