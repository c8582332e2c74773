namespace Stairshot.Host;

/// <summary>
/// When the next coin gift is ready, on the local clock, kept in the host's state file so that quitting and
/// starting again makes no gift ready early. The wait is never longer than one interval: a stored moment
/// further ahead means the clock was set back, and it is brought back to one interval from now.
/// </summary>
internal sealed class CoinGiftTimer
{
    private readonly string? _path;
    private readonly long _intervalMilliseconds;
    private readonly Action<string> _log;
    private long? _readyAt;

    /// <param name="dataFolder">Where the state file lives; without one the wait lasts for this run only.</param>
    public CoinGiftTimer(string? dataFolder, double intervalSeconds, Action<string> log)
    {
        _path = dataFolder is null ? null : Path.Combine(dataFolder, HostStateFile.FileName);
        _intervalMilliseconds = (long)(intervalSeconds * 1000);
        _log = log;
        _readyAt = _path is null ? null : HostStateFile.ReadNextCoinGift(_path, log);
    }

    /// <summary>Seconds until the next gift is ready; zero or less when one is ready.</summary>
    public double SecondsLeft(long now)
    {
        if (_readyAt is not { } readyAt) return 0;
        if (readyAt - now > _intervalMilliseconds) readyAt = BroughtBackToOneInterval(readyAt, now);
        return (readyAt - now) / 1000.0;
    }

    /// <summary>A gift was taken now: the next is ready one interval later.</summary>
    public void Taken(long now) => Save(now + _intervalMilliseconds);

    private long BroughtBackToOneInterval(long readyAt, long now)
    {
        _log($"desktop host: the next coin gift was due in {DesktopHost.TimeLeft((readyAt - now) / 1000.0)}, more than one interval (the clock was set back); it is due in {DesktopHost.TimeLeft(_intervalMilliseconds / 1000.0)}");
        var latest = now + _intervalMilliseconds;
        Save(latest);
        return latest;
    }

    private void Save(long readyAt)
    {
        _readyAt = readyAt;
        if (_path is not null) HostStateFile.WriteNextCoinGift(_path, readyAt, _log);
    }
}
