using System.Runtime.InteropServices;

namespace Stairshot.Engine.Hosting;

/// <summary>
/// Says why the game cannot start. The line goes to standard error; on Windows the game is a windowed
/// program, and one started from the desktop has no standard error to read, so the player is shown the
/// same words in a message box there.
/// </summary>
public static partial class StartFailureNotice
{
    private const string Title = "Stairshot cannot start";
    private const int StandardErrorHandle = -12;
    private const uint ErrorIcon = 0x10;

    public static void Tell(string line)
    {
        Console.Error.WriteLine(line);
        if (OperatingSystem.IsWindows() && !HasStandardError()) _ = MessageBoxW(0, line, Title, ErrorIcon);
    }

    private static bool HasStandardError()
    {
        var handle = GetStdHandle(StandardErrorHandle);
        return handle != 0 && handle != -1;
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
