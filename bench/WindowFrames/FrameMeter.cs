using System.Diagnostics;

namespace Stairshot.Bench;

/// <summary>CPU time over a run of frames: the process's (every thread, the software renderer's too, from the
/// process's own accounting) and the main thread's alone, with the wall time.</summary>
public sealed class FrameMeter
{
    private readonly Process _self = Process.GetCurrentProcess();
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly TimeSpan _cpuAtStart;
    private readonly double _mainAtStart;

    public FrameMeter()
    {
        _self.Refresh();
        _cpuAtStart = _self.TotalProcessorTime;
        _mainAtStart = MainThreadSeconds();
    }

    public double seconds => _wall.Elapsed.TotalSeconds;

    /// <summary>Fills the cost, memory and thread figures of a result for this many frames.</summary>
    public void Finish(PhaseResult result, int frames)
    {
        _self.Refresh();
        var wall = _wall.Elapsed.TotalSeconds;
        var cpu = (_self.TotalProcessorTime - _cpuAtStart).TotalSeconds;
        result.frames = frames;
        result.seconds = wall;
        result.cpuFrameMs = cpu * 1000 / Math.Max(1, frames);
        result.wallFrameMs = wall * 1000 / Math.Max(1, frames);
        result.cores = cpu / wall;
        result.mainThreadCores = (MainThreadSeconds() - _mainAtStart) / wall;
        result.llvmpipeThreads = RendererThreads();
        result.rssMb = _self.WorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>Tells the parent that the first frame is on screen.</summary>
    public static void ReportFirstFrame()
    {
        Console.Out.WriteLine(WindowFramesProtocol.FirstFrameLine);
        Console.Out.Flush();
    }

    /// <summary>User and system time of the process's first thread, the one that runs the game (Linux: its thread id
    /// is the process id); clock ticks of 1/100 s.</summary>
    private static double MainThreadSeconds()
    {
        var stat = File.ReadAllText($"/proc/self/task/{Environment.ProcessId}/stat");
        // The command name in parentheses may hold spaces: the fields after it are counted from its closing one.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture)) / 100.0;
    }

    /// <summary>How many of the process's threads are the software rasteriser's.</summary>
    private static int RendererThreads()
        => Directory.GetDirectories("/proc/self/task").Count(task =>
            File.Exists(Path.Combine(task, "comm")) && File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal));
}
