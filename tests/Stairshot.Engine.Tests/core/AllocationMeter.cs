using Stairshot.Engine.Core;

namespace Stairshot.Engine.Tests;

/// <summary>
/// Counts what this thread allocates from <see cref="Start"/> on. The runtime's cache of type checks is shared by the
/// whole test process and grows in steps, in whichever test makes enough new checks; it is filled first, so that a
/// count holds only what the measured code allocates.
/// </summary>
public readonly struct AllocationMeter
{
    private readonly long _start;

    private AllocationMeter(long start) => _start = start;

    public static AllocationMeter Start()
    {
        TypeChecksAhead.Make();
        return new AllocationMeter(GC.GetAllocatedBytesForCurrentThread());
    }

    public long allocated => GC.GetAllocatedBytesForCurrentThread() - _start;
}
