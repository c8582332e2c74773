using System.Runtime.InteropServices;

namespace Stairshot.Engine.Clocks;

/// <summary>
/// Sleeps for a span to within a fraction of a millisecond where the system can (Linux and macOS sleep to the
/// microsecond), else to whole milliseconds. <see cref="margin"/> is how much of a wait is better spun than slept.
/// </summary>
public static partial class PreciseSleep
{
    private const string libc = "libc";

    private static readonly bool FineGrained = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>How close to a deadline a sleep may aim: a fine sleep wakes within a few tens of microseconds,
    /// a millisecond sleep within a millisecond.</summary>
    public static TimeSpan margin { get; } = FineGrained ? TimeSpan.FromMilliseconds(0.25) : TimeSpan.FromMilliseconds(1);

    public static void For(TimeSpan span)
    {
        if (span <= TimeSpan.Zero) return;
        if (!FineGrained)
        {
            Thread.Sleep((int)span.TotalMilliseconds);
            return;
        }
        var wanted = new TimeSpec { seconds = (nint)(span.Ticks / TimeSpan.TicksPerSecond), nanoseconds = (nint)(span.Ticks % TimeSpan.TicksPerSecond * 100) };
        // An interrupted sleep (a signal) ends early; the caller reads the clock and sleeps again if need be.
        _ = NanoSleep(in wanted, IntPtr.Zero);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public nint seconds;
        public nint nanoseconds;
    }

    [LibraryImport(libc, EntryPoint = "nanosleep")]
    private static partial int NanoSleep(in TimeSpec wanted, IntPtr remaining);
}
