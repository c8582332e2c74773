using System.Runtime.InteropServices;

namespace Stairshot.Engine.Hosting;

/// <summary>
/// The system asking the game to stop (SIGTERM, SIGINT, SIGHUP): the request is only noted here, and the
/// main loop ends at its next step as if the window had been closed, so settings and the window's state
/// are written on the way out as always.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile string? _received;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, Note)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>The name of the signal that asked the game to stop; null while none has.</summary>
    public string? received => _received;

    private void Note(PosixSignalContext context)
    {
        // Handled by ending the main loop, not by the runtime's default of ending the process at once.
        context.Cancel = true;
        _received ??= context.Signal.ToString();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
