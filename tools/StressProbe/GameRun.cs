namespace StressProbe;

/// <summary>How one run of the game ended.</summary>
public sealed record GameRun(int exitCode, string standardError, TimeSpan elapsed, bool hung)
{
    /// <summary>An exit the game never gives on purpose (a signal, an unhandled exception), or a stack trace on standard error.</summary>
    public bool crashed(params int[] expectedCodes) =>
        !hung && (!expectedCodes.Contains(exitCode) || standardError.Contains("Unhandled exception", StringComparison.Ordinal));
}
