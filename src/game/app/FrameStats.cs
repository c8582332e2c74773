/*
 * Measures a run for --stats: GameApp calls FrameEnded before each frame and Write once after the
 * last. Update and draw times go into fixed-size histograms, while allocations and collections are
 * differences between counters read at two moments. Construction takes the first readings, so it
 * must happen on the thread that later calls FrameEnded, as the allocation counter belongs to the
 * current thread.
 */
using System.Text.Json;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;

namespace Stairshot.App;

/// <summary>Collects per-frame timings and allocations of a run and writes them as JSON at exit; its memory
/// stays the same however long the run is.</summary>
public sealed class FrameStats
{
    private readonly DurationHistogram _updateMs = new();
    private readonly DurationHistogram _drawMs = new();
    private long _allocatedTotal;
    private long _frames;
    private readonly int[] _gcAtStart = CollectionCounts();
    private long _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    private int _lastFrame;

    /// <summary>Records the frame that just ended (called before each frame starts).</summary>
    public void FrameEnded(EngineRuntime engine)
    {
        // An unchanged count means no frame has run since the last call, as when the count is
        // still 0. The allocation mark is left alone then, so those bytes go to the next counted
        // frame.
        if (engine.clock.frameCount == _lastFrame) return;
        _lastFrame = engine.clock.frameCount;
        _updateMs.Add(engine.lastUpdateTime.TotalMilliseconds);
        _drawMs.Add(engine.lastDrawTime.TotalMilliseconds);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        _allocatedTotal += allocated - _allocatedBefore;
        _allocatedBefore = allocated;
        _frames++;
    }

    /// <param name="file">As given on the command line: relative to the data folder, or absolute.</param>
    public void Write(string dataFolder, string file, DeveloperLog log)
    {
        try
        {
            using var stream = new MemoryStream();
            // Disposing the writer flushes it, so this block must end before the stream is read.
            // GetBuffer returns the whole backing array, hence the cut to Length.
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true })) WriteJson(json);
            AtomicFileWriter.Write(DataFolder.ForWriting(dataFolder, file), stream.GetBuffer().AsSpan(0, (int)stream.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Failing to write the file is only logged; the run keeps its exit code.
            log.Tell($"stats: cannot write '{file}': {e.Message}");
        }
    }

    private void WriteJson(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteNumber("frames", _frames);
        WriteDistribution(json, "updateMs", _updateMs);
        WriteDistribution(json, "drawMs", _drawMs);
        // JSON has no NaN and the writer throws on it, so a run without frames writes 0. Otherwise
        // 1000 bytes over 4 frames give 250.
        json.WriteNumber("allocatedBytesPerFrame", _frames == 0 ? 0 : _allocatedTotal / (double)_frames);
        json.WriteStartObject("gcCounts");
        var now = CollectionCounts();
        // Collecting a generation also counts for the younger ones, so gen0 includes the gen1 and
        // gen2 collections.
        for (var generation = 0; generation < now.Length; generation++)
            json.WriteNumber($"gen{generation}", now[generation] - _gcAtStart[generation]);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    /// <summary>
    /// The percentiles carry the histogram's relative error of 1%; the maximum is exact.
    /// </summary>
    private static void WriteDistribution(Utf8JsonWriter json, string name, DurationHistogram values)
    {
        json.WriteStartObject(name);
        json.WriteNumber("p50", values.Percentile(0.50));
        json.WriteNumber("p99", values.Percentile(0.99));
        json.WriteNumber("max", values.max);
        json.WriteEndObject();
    }

    private static int[] CollectionCounts() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
}
