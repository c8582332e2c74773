using System.Buffers;
using System.Text.Json;

namespace Stairshot.Engine.Storage;

/// <summary>
/// Writes settings snapshots to disk on a thread of its own so a frame never waits on the disk.
/// Only the latest snapshot matters: one queued while another waits replaces it. Snapshots are copied into
/// two lists that take turns (one filled by the game, one being written); the values are copied by value, so
/// queueing allocates nothing.
/// </summary>
internal sealed class SettingsWriter
{
    private readonly object _gate = new();
    private readonly string _path;
    private readonly DeveloperLog _log;
    private readonly Action<string, ReadOnlySpan<byte>> _write;
    private readonly TimeProvider _time;
    // The file's bytes and their writer, reused by every write (only one write runs at a time).
    private readonly ArrayBufferWriter<byte> _bytes = new();
    private readonly Utf8JsonWriter _json;
    private readonly Thread _thread;
    private List<KeyValuePair<string, SettingValue>> _pending = new(SettingsFile.RoomAhead);
    private List<KeyValuePair<string, SettingValue>> _writing = new(SettingsFile.RoomAhead);
    private bool _hasPending;
    private long _queuedCount;
    private long _finishedCount;
    private bool _stopping;
    private bool _stopped;
    private bool _failing;
    private bool _written;
    private TimeSpan _retryDelay = FirstRetryDelay;
    private bool _hurry;
    // Each wait before a retry has its number, so a timer of an earlier wait that fires late cannot end a later one.
    private long _retryWait;
    private long _retryDueFor;

    /// <summary>After a failed write the next try waits this long, doubling up to <see cref="LongestRetryDelay"/>, so a disk that keeps refusing is not hammered every frame.</summary>
    internal static readonly TimeSpan FirstRetryDelay = TimeSpan.FromMilliseconds(100);
    internal static readonly TimeSpan LongestRetryDelay = TimeSpan.FromSeconds(5);

    public SettingsWriter(string path, DeveloperLog log) : this(path, log, (target, content) => AtomicFileWriter.Write(target, content)) { }

    /// <param name="write">Puts the content at the path, throwing when it cannot.</param>
    /// <param name="time">The clock the waits between retries run on; the system's when not given.</param>
    internal SettingsWriter(string path, DeveloperLog log, Action<string, ReadOnlySpan<byte>> write, TimeProvider? time = null)
    {
        _json = SettingsFile.NewWriter(_bytes);
        _path = path;
        _log = log;
        _write = write;
        _time = time ?? TimeProvider.System;
        // A background thread cannot keep the process alive if a host forgets to stop it.
        _thread = new Thread(Run) { IsBackground = true, Name = "settings writer" };
        _thread.Start();
    }

    /// <summary>Whether the last write reached the disk; null before the first write.</summary>
    public bool? lastWriteSucceeded
    {
        get { lock (_gate) return _written ? !_failing : null; }
    }

    /// <summary>True when the last write failed, so the caller queues the values again.</summary>
    public bool lastWriteFailed
    {
        get { lock (_gate) return _failing; }
    }

    /// <summary>Hands a copy of the values over and returns at once; once stopped, writes them on the calling thread.</summary>
    public void Queue(SortedList<string, SettingValue> values)
    {
        lock (_gate)
        {
            CopyInto(_pending, values);
            if (!_stopped)
            {
                _hasPending = true;
                _queuedCount++;
                Monitor.PulseAll(_gate);
                return;
            }
        }
        // The thread has ended, so nobody else touches the list any more.
        WriteAndReport(_pending);
    }

    private static void CopyInto(List<KeyValuePair<string, SettingValue>> snapshot, SortedList<string, SettingValue> values)
    {
        for (var i = 0; i < values.Count; i++)
        {
            var entry = new KeyValuePair<string, SettingValue>(values.GetKeyAtIndex(i), values.GetValueAtIndex(i));
            if (i < snapshot.Count) snapshot[i] = entry;
            else snapshot.Add(entry);
        }
        snapshot.RemoveRange(values.Count, snapshot.Count - values.Count);
    }

    /// <summary>Blocks until every snapshot queued so far has been written or has failed; a retry waiting out its delay is tried at once.</summary>
    public void WaitUntilWritten()
    {
        lock (_gate)
        {
            var target = _queuedCount;
            _hurry = true;
            Monitor.PulseAll(_gate);
            while (_finishedCount < target) Monitor.Wait(_gate);
        }
    }

    /// <summary>Writes what is pending, then ends the thread.</summary>
    public void Stop()
    {
        lock (_gate)
        {
            if (_stopping) return;
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join();
        List<KeyValuePair<string, SettingValue>>? leftover;
        long sequence;
        lock (_gate)
        {
            _stopped = true;
            sequence = _queuedCount;
            leftover = _hasPending ? _pending : null;
            _hasPending = false;
        }
        // Queued from another thread after the writer thread took its last snapshot.
        if (leftover is not null) WriteAndReport(leftover);
        Finished(sequence);
    }

    private void Run()
    {
        while (TakeNext() is { } next)
        {
            WriteAndReport(next.snapshot);
            Finished(next.sequence);
            WaitBeforeRetrying();
        }
    }

    private void WaitBeforeRetrying()
    {
        ITimer retry;
        lock (_gate)
        {
            if (!_failing)
            {
                _retryDelay = FirstRetryDelay;
                return;
            }
            var wait = ++_retryWait;
            retry = _time.CreateTimer(_ => RetryDue(wait), null, _retryDelay, Timeout.InfiniteTimeSpan);
            _retryDelay = TimeSpan.FromTicks(Math.Min(_retryDelay.Ticks * 2, LongestRetryDelay.Ticks));
            while (!_stopping && !_hurry && _retryDueFor < wait) Monitor.Wait(_gate);
        }
        retry.Dispose();
    }

    private void RetryDue(long wait)
    {
        lock (_gate)
        {
            _retryDueFor = Math.Max(_retryDueFor, wait);
            Monitor.PulseAll(_gate);
        }
    }

    private void Finished(long sequence)
    {
        lock (_gate)
        {
            _finishedCount = sequence;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Takes the latest snapshot to write; the list written last time becomes the one the game fills next.</summary>
    private (List<KeyValuePair<string, SettingValue>> snapshot, long sequence)? TakeNext()
    {
        lock (_gate)
        {
            while (!_hasPending && !_stopping) Monitor.Wait(_gate);
            if (!_hasPending) return null;
            (_pending, _writing) = (_writing, _pending);
            _hasPending = false;
            _hurry = false;
            return (_writing, _queuedCount);
        }
    }

    private void WriteAndReport(List<KeyValuePair<string, SettingValue>> snapshot)
    {
        string? problem = null;
        try
        {
            SettingsFile.Serialize(snapshot, _bytes, _json);
            _write(_path, _bytes.WrittenSpan);
        }
        // Anything escaping this thread would end the process; a failed write is only retried later.
        catch (Exception e)
        {
            problem = e.Message;
        }
        Report(problem);
    }

    /// <summary>Logs the first failure of a run of failures and the write that ends it, not every retry.</summary>
    private void Report(string? problem)
    {
        bool wasFailing;
        lock (_gate)
        {
            wasFailing = _failing;
            _failing = problem is not null;
            _written = true;
        }
        if (problem is not null && !wasFailing) _log.Write($"settings: cannot write '{_path}' ({problem}); will retry");
        if (problem is null && wasFailing) _log.Write($"settings: wrote '{_path}' after earlier failures");
    }
}
