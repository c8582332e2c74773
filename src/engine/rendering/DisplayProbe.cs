using System.Runtime.InteropServices;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// Asks X11 whether a display can be reached. Opening a window without one kills the process
/// inside native code, beyond the reach of any exception handler, so this is asked first.
/// </summary>
public static partial class DisplayProbe
{
    private const string x11 = "libX11.so.6";

    /// <summary>
    /// A connection to the display, held while the window opens: an X server that sees its last client
    /// leave resets itself and refuses connections meanwhile, so closing the probe before the window
    /// connects would make the window's own connection fail.
    /// </summary>
    public sealed class Connection : IDisposable
    {
        private IntPtr _display;

        internal Connection(IntPtr display) => _display = display;

        public void Dispose()
        {
            if (_display == IntPtr.Zero) return;
            _ = XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    /// <summary>An open connection to the display; null when none can be reached. Off Linux there is nothing to ask and the answer is an empty connection.</summary>
    public static Connection? TryConnect()
    {
        if (!OperatingSystem.IsLinux()) return new Connection(IntPtr.Zero);
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new Connection(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(x11)]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport(x11)]
    private static partial int XCloseDisplay(IntPtr display);
}
