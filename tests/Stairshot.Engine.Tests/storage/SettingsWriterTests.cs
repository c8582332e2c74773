/*
 * Tests how settings reach the disk: SettingsWriter by itself with a substitute write action, and
 * SettingsStore with real files. Queue hands a snapshot to a writer that works on another thread,
 * so the tests use events, stepped time or a blocking Save to fix the order of things. BusyDisk
 * holds the first write until it is freed, which makes it possible to queue more in the meantime.
 * Other tests make writes fail, or read the file while it is being replaced.
 */
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Tests;

public sealed class SettingsWriterTests
{
    /// <summary>
    /// Limits each wait, so a writer that never gets going fails the test and does not hang it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void Snapshots_queued_while_the_disk_is_busy_collapse_into_the_latest()
    {
        using var disk = new BusyDisk();
        var writer = disk.writer;

        writer.Queue(Snapshot(1));
        // Snapshot 1 must already be in the writer's hands; if it were still waiting, a later one
        // could replace it and the result would be just 5.
        disk.WaitForFirstWrite();
        // Each snapshot replaces the one still waiting, so 2, 3 and 4 are dropped and 5 is written
        // after 1.
        for (var n = 2; n <= 5; n++) writer.Queue(Snapshot(n));
        disk.Free();

        Assert.Equal([1, 5], disk.written);
    }

    [Fact]
    public void A_queued_snapshot_keeps_the_values_of_its_moment_though_the_store_changes_them_later()
    {
        using var disk = new BusyDisk();
        var writer = disk.writer;
        var values = Snapshot(1);

        writer.Queue(values);
        disk.WaitForFirstWrite();
        // The same list is changed after being queued. The writer must have its own copy: the
        // second write holds 2, and the 3 set afterwards was never queued.
        values["n"] = SettingValue.Of(2);
        writer.Queue(values);
        values["n"] = SettingValue.Of(3);
        disk.Free();

        Assert.Equal([1, 2], disk.written);
    }

    /// <summary>A writer whose disk holds its first write until freed; the values of "n" written, in order.</summary>
    private sealed class BusyDisk : IDisposable
    {
        private readonly List<int> _written = new();
        private readonly ManualResetEventSlim _firstWriteStarted = new();
        private readonly ManualResetEventSlim _free = new();
        public readonly SettingsWriter writer;

        /// <summary>
        /// The write action stands in for the disk, so the path is only a name here. It runs on the
        /// writer's thread, and blocking inside it keeps the writer busy.
        /// </summary>
        public BusyDisk() => writer = new SettingsWriter("settings.json", new DeveloperLog(null, false), (_, content) =>
        {
            lock (_written) _written.Add((int)SettingsFile.Parse(content.ToArray())["n"]);
            // The value is recorded before the signal, so a test that has waited for the first
            // write knows its content was already read.
            _firstWriteStarted.Set();
            Assert.True(_free.Wait(Patience));
        });

        public void WaitForFirstWrite() => Assert.True(_firstWriteStarted.Wait(Patience));

        /// <summary>Lets the disk go and waits until the writer has written all it holds and stopped.</summary>
        public void Free()
        {
            // The order matters: waiting for the writer before opening the gate would leave it
            // stuck in the first write.
            _free.Set();
            writer.WaitUntilWritten();
            writer.Stop();
        }

        public int[] written
        {
            get { lock (_written) return _written.ToArray(); }
        }

        public void Dispose()
        {
            // A test that fails before Free leaves the writer blocked, so the gate is opened first
            // here too. The events are disposed last because the write action uses them until the
            // writer has stopped.
            _free.Set();
            writer.Stop();
            _firstWriteStarted.Dispose();
            _free.Dispose();
        }
    }

    [Fact]
    public void A_disk_that_keeps_refusing_is_retried_ever_more_slowly_not_every_frame_while_the_last_values_still_reach_it()
    {
        var time = new SteppedTime();
        var tries = new List<TimeSpan>();
        var refusing = true;
        var written = -1;
        var writer = new SettingsWriter("settings.json", new DeveloperLog(null, false), (_, content) =>
        {
            // Notes the stepped time of each try, refused ones included, so the gaps between tries
            // can be checked exactly.
            lock (tries) tries.Add(time.elapsed);
            if (Volatile.Read(ref refusing)) throw new IOException("No space left on device");
            written = (int)SettingsFile.Parse(content.ToArray())["n"];
        }, time);
        // A whole number of ticks: 10,000,000 / 300 gives 33,333, about 3.3 ms.
        var frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 300);

        // A second of frames at 300 a second, each queueing the values again as a failed write asks.
        for (var n = 1; n <= 300; n++)
        {
            writer.Queue(Snapshot(n));
            // The writer runs on its own thread, so each step of time waits for its timer first;
            // otherwise time could move on before the writer is waiting for it.
            time.WaitForTimer();
            time.Step(frame);
        }
        TimeSpan[] triedAt;
        lock (tries) triedAt = [.. tries];
        // The disk must accept writes before the last values are queued. Time is not stepped
        // again, so Stop has to get 1000 written without waiting for the retry delay to pass.
        Volatile.Write(ref refusing, false);
        writer.Queue(Snapshot(1000));
        writer.Stop();

        Assert.Equal(TimeSpan.Zero, triedAt[0]);
        var waits = triedAt.Zip(triedAt.Skip(1), (before, after) => after - before).ToArray();
        Assert.Equal(3, waits.Length);
        // The waits double: one, two, then four times FirstRetryDelay. Time moves a frame at a
        // time, so a try may come up to one frame late.
        for (var i = 0; i < waits.Length; i++)
            Assert.InRange(waits[i], SettingsWriter.FirstRetryDelay * (1 << i), SettingsWriter.FirstRetryDelay * (1 << i) + frame);
        Assert.Equal(1000, written);
    }

    [Theory]
    [InlineData("Save")]
    [InlineData("Dispose")]
    public void Save_and_dispose_return_with_the_changes_on_disk(string ending)
    {
        using var folder = new TempFolder();
        var file = folder.Combine("settings.json");
        var store = new SettingsStore(file, new DeveloperLog(null, false));
        store.SetInt("HIGHSCORE", 12);
        store.Flush();
        // 12 is already flushed and perhaps being written when 13 is set, so the call below must
        // wait for the newer value, not just for any write.
        store.SetInt("HIGHSCORE", 13);
        if (ending == "Save") store.Save();
        else store.Dispose();

        Assert.Equal(13, ReadInt(file, "HIGHSCORE"));
        // In the "Dispose" case this is a second call, which must do no harm.
        store.Dispose();
    }

    [Fact]
    public void Each_write_holds_exactly_the_values_of_its_flush_however_the_snapshot_lists_are_reused()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("settings.json");
        using var store = new SettingsStore(file, new DeveloperLog(null, false));
        // The key set shrinks, grows and ends empty, so an entry left over from an earlier, longer
        // list would appear in the file.
        string[][] expected = [["a", "b", "c"], ["b", "c"], ["b"], ["b", "d"], []];
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        store.Save();
        var seen = new List<string[]> { Keys(file) };
        store.DeleteKey("a");
        store.Save();
        seen.Add(Keys(file));
        store.DeleteKey("c");
        store.Save();
        seen.Add(Keys(file));
        store.SetString("d", "4");
        store.Save();
        seen.Add(Keys(file));
        store.DeleteAll();
        store.Save();
        seen.Add(Keys(file));
        Assert.Equal(expected, seen);
    }

    private static string[] Keys(string file) => [.. SettingsFile.Parse(File.ReadAllBytes(file)).Keys];

    [Fact]
    public void Changes_after_dispose_are_still_written_by_save()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("settings.json");
        var store = new SettingsStore(file, new DeveloperLog(null, false));
        // The writer is stopped here, yet a later Save must still get the change to the file.
        store.Dispose();
        store.SetInt("late", 1);
        store.Save();
        Assert.Equal(1, ReadInt(file, "late"));
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_retried_by_later_flushes()
    {
        using var folder = new TempFolder();
        var blocked = folder.Combine("blocked");
        // A file sits where the settings folder should be, so every write fails until it is
        // removed.
        File.WriteAllText(blocked, "a file where the folder should be");
        var file = Path.Combine(blocked, "settings.json");
        var log = new DeveloperLog(null, false);
        using var store = new SettingsStore(file, log);

        store.SetInt("HIGHSCORE", 12);
        store.Save();
        // The second failure adds no line, which keeps a lasting fault from filling the log.
        store.Save();
        Assert.Contains(file, Assert.Single(log.lines));

        File.Delete(blocked);
        Directory.CreateDirectory(blocked);
        // Nothing was set again; the value 12 is still pending from the failed writes, and Save
        // alone retries it.
        store.Save();
        Assert.Equal(12, ReadInt(file, "HIGHSCORE"));
        // The write that succeeds after the failures logs one more line.
        Assert.Equal(2, log.lines.Count);
    }

    [Fact]
    public void A_reader_at_any_moment_finds_a_whole_file_never_older_than_the_last()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("settings.json");
        using var store = new SettingsStore(file, new DeveloperLog(null, false));
        store.SetInt("n", 0);
        // The file has to exist before the reader starts, or its first read would count as a
        // problem.
        store.Save();

        var problems = new List<string>();
        var reads = 0;
        using var stop = new CancellationTokenSource();
        var reader = new Thread(() =>
        {
            var last = 0;
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    var n = ReadInt(file, "n");
                    if (n < last) problems.Add($"read {n} after {last}");
                    last = n;
                    reads++;
                }
                catch (Exception e)
                {
                    // A missing or half-written file surfaces as an exception. It is collected
                    // here because an unhandled one on this thread would end the whole test
                    // process.
                    problems.Add(e.Message);
                }
            }
        });
        reader.Start();
        for (var n = 1; n <= 200; n++)
        {
            store.SetInt("n", n);
            store.Save();
        }
        stop.Cancel();
        // The list and the counter are not locked, so they are read only after the reader thread
        // has ended.
        reader.Join();

        Assert.Empty(problems);
        Assert.True(reads > 0);
        Assert.Equal(200, ReadInt(file, "n"));
    }

    [Fact]
    public void The_folder_entry_is_synced_on_linux()
    {
        using var folder = new TempFolder();
        // The expected result is true on Linux and false on other systems.
        Assert.Equal(OperatingSystem.IsLinux(), AtomicFileWriter.TrySyncDirectory(folder.path));
    }

    private static SortedList<string, SettingValue> Snapshot(int n) => new(StringComparer.Ordinal) { ["n"] = SettingValue.Of(n) };

    private static int ReadInt(string file, string key) => (int)SettingsFile.Parse(File.ReadAllBytes(file))[key];
}
