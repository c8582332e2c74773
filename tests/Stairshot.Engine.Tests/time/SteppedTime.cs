namespace Stairshot.Engine.Tests;

/// <summary>
/// A clock that moves only when the test steps it: timers made on it fire, on the stepping thread, once a
/// step reaches their moment. A test can wait until code on another thread has set a timer.
/// </summary>
public sealed class SteppedTime : TimeProvider
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly object _gate = new();
    private readonly List<Alarm> _alarms = [];
    private long _ticks;

    public TimeSpan elapsed
    {
        get { lock (_gate) return TimeSpan.FromTicks(_ticks); }
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (_gate) return _ticks;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        if (period != Timeout.InfiniteTimeSpan) throw new NotSupportedException("only one-shot timers are stepped");
        var alarm = new Alarm(this, () => callback(state));
        lock (_gate)
        {
            alarm.due = _ticks + dueTime.Ticks;
            _alarms.Add(alarm);
            Monitor.PulseAll(_gate);
        }
        return alarm;
    }

    /// <summary>Moves the clock on and fires the timers it reaches.</summary>
    public void Step(TimeSpan by)
    {
        List<Alarm> due;
        lock (_gate)
        {
            _ticks += by.Ticks;
            due = _alarms.Where(a => a.due <= _ticks).ToList();
            _alarms.RemoveAll(due.Contains);
        }
        foreach (var alarm in due) alarm.fire();
    }

    /// <summary>Blocks until a timer is set and has not fired yet.</summary>
    public void WaitForTimer()
    {
        lock (_gate)
        {
            var deadline = DateTime.UtcNow + Patience;
            for (TimeSpan left; _alarms.Count == 0;)
                Assert.True((left = deadline - DateTime.UtcNow) > TimeSpan.Zero && Monitor.Wait(_gate, left), "no timer was set");
        }
    }

    private void Cancel(Alarm alarm)
    {
        lock (_gate) _alarms.Remove(alarm);
    }

    private sealed class Alarm(SteppedTime time, Action fire) : ITimer
    {
        public readonly Action fire = fire;
        public long due;

        public bool Change(TimeSpan dueTime, TimeSpan period) => throw new NotSupportedException("stepped timers are not changed");

        public void Dispose() => time.Cancel(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
