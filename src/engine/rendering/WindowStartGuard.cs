using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// Watches raylib's messages while the window opens. When its platform layer cannot reach the display,
/// raylib goes on opening the window anyway and dies in native code, where no handler can catch it; the
/// guard catches the failure message first, writes the one-line error and ends the process with exit 1.
/// </summary>
internal static unsafe partial class WindowStartGuard
{
    private const int ExitFailure = 1;
    private const int MessageCapacity = 1024;
    private const string PlatformFailure = "Failed to initialize GLFW";

    private static string _failureLine = "";

    /// <summary>Runs the window opening with the guard on; raylib prints its own messages again afterwards.</summary>
    public static void Run(Action openWindow, string failureLine)
    {
        _failureLine = failureLine;
        Raylib.SetTraceLogCallback(&OnMessage);
        try { openWindow(); }
        finally { Raylib.SetTraceLogCallback(null); }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        var text = Formatted(format, arguments);
        if (level >= (int)TraceLogLevel.Warning) Console.Out.WriteLine($"{LevelName(level)}: {text}");
        if (!text.Contains(PlatformFailure, StringComparison.Ordinal)) return;
        Console.Out.Flush();
        Console.Error.WriteLine(_failureLine);
        Console.Error.Flush();
        if (OperatingSystem.IsWindows()) WindowsExit(ExitFailure);
        _exit(ExitFailure);
    }

    private static string Formatted(sbyte* format, sbyte* arguments)
    {
        var buffer = stackalloc byte[MessageCapacity];
        var length = OperatingSystem.IsWindows()
            ? WindowsFormat(buffer, MessageCapacity, format, arguments)
            : vsnprintf(buffer, MessageCapacity, format, arguments);
        return length < 0 || length >= MessageCapacity ? new string(format) : Marshal.PtrToStringUTF8((IntPtr)buffer) ?? "";
    }

    private static string LevelName(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        _ => "INFO",
    };

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    [LibraryImport("libc")]
    private static partial void _exit(int status);

    // Windows has no libc: its C runtime gives the same two functions.
    [LibraryImport("msvcrt", EntryPoint = "_vsnprintf")]
    private static partial int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    [LibraryImport("msvcrt", EntryPoint = "_exit")]
    private static partial void WindowsExit(int status);
}
