using System.Runtime.InteropServices;

namespace Stairshot.Engine;

/// <summary>
/// Asks X11 whether a display can be reached. Opening a window without one kills the process
/// inside native code, beyond the reach of any exception handler, so this is asked first.
/// </summary>
public static partial class DisplayProbe
{
    private const string x11 = "libX11.so.6";

    public static bool CanOpenDisplay()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(x11)]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport(x11)]
    private static partial int XCloseDisplay(IntPtr display);
}
