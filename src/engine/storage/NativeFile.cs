using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Stairshot.Engine.Storage;

/// <summary>
/// The few file calls .NET does not offer on Linux: opening without blocking on a FIFO or following a
/// final link, and asking what kind of file a path or an open handle is and who owns it.
/// </summary>
internal static partial class NativeFile
{
    public enum Kind { Missing, Regular, Directory, Link, Other }

    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int AtEmptyPath = 0x1000;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtCurrentFolder = -100;
    private const uint WantTypeModeAndOwner = 0x1 | 0x2 | 0x8;
    private const int StatxSize = 256;
    private const int UidOffset = 20;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int LinkType = 0xA000;
    private const int OwnerReadWrite = 0x1A4; // rw-r--r--
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;
    private const int Interrupted = 4;

    /// <summary>Differs between the processor families Linux runs on.</summary>
    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    public static bool isAvailable => OperatingSystem.IsLinux();

    /// <summary>What the path itself is, a link not followed.</summary>
    public static (Kind kind, uint owner) Describe(string path) => Statx(AtCurrentFolder, path, AtSymlinkNoFollow);

    /// <summary>Opens for reading without waiting on a FIFO's writer; links are followed.</summary>
    /// <exception cref="IOException">The path cannot be opened, with the reason.</exception>
    public static SafeFileHandle OpenForReading(string path) => Open(path, ReadOnly | NonBlocking | CloseOnExec);

    /// <summary>Opens for appending, creating the file when it is missing; a link at the path is refused.</summary>
    /// <exception cref="IOException">The path cannot be opened, with the reason.</exception>
    public static SafeFileHandle OpenForAppending(string path) => Open(path, WriteOnly | Create | Append | NonBlocking | CloseOnExec | NoFollow);

    /// <summary>What an open file is, and its owner.</summary>
    public static (Kind kind, uint owner) Describe(SafeFileHandle handle) => Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath);

    public static uint currentUser => geteuid();

    /// <summary>
    /// Opens the file for appending as <see cref="OpenForAppending"/> does, writes all the bytes to the end of a
    /// regular file with one call to the kernel where it takes them at once, and closes it: nothing is held
    /// between calls and no managed object is made.
    /// </summary>
    /// <exception cref="IOException">The path cannot be opened, is not a regular file, or the write fails.</exception>
    public static void AppendToRegularFile(string path, ReadOnlySpan<byte> bytes)
    {
        var descriptor = OpenDescriptor(path, WriteOnly | Create | Append | NonBlocking | CloseOnExec | NoFollow);
        try
        {
            if (Statx(descriptor, "", AtEmptyPath).kind != Kind.Regular) throw new IOException($"'{path}' is not a regular file");
            WriteAll(descriptor, bytes, path);
        }
        catch
        {
            _ = close(descriptor);
            throw;
        }
        if (close(descriptor) != 0) throw new IOException($"cannot finish writing '{path}': {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    private static unsafe void WriteAll(int descriptor, ReadOnlySpan<byte> bytes, string path)
    {
        fixed (byte* start = bytes)
        {
            for (var done = 0; done < bytes.Length;)
            {
                var written = write(descriptor, start + done, (nuint)(bytes.Length - done));
                if (written < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
                if (written <= 0) throw new IOException($"cannot write to '{path}': {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
                done += (int)written;
            }
        }
    }

    private static SafeFileHandle Open(string path, int flags) => new(OpenDescriptor(path, flags), ownsHandle: true);

    private static int OpenDescriptor(string path, int flags)
    {
        var descriptor = open(path, flags, OwnerReadWrite);
        if (descriptor < 0) throw new IOException($"cannot open '{path}': {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        return descriptor;
    }

    private static unsafe (Kind kind, uint owner) Statx(int folder, string path, int flags)
    {
        var buffer = stackalloc byte[StatxSize];
        if (statx(folder, path, flags, WantTypeModeAndOwner, buffer) != 0)
        {
            if (Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder) return (Kind.Missing, 0);
            throw new IOException($"cannot look at '{path}': {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
        var mode = *(ushort*)(buffer + ModeOffset) & TypeMask;
        var owner = *(uint*)(buffer + UidOffset);
        var kind = mode switch
        {
            RegularType => Kind.Regular,
            DirectoryType => Kind.Directory,
            LinkType => Kind.Link,
            _ => Kind.Other,
        };
        return (kind, owner);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int statx(int folder, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc")]
    private static partial uint geteuid();

    [LibraryImport("libc", SetLastError = true)]
    private static unsafe partial nint write(int descriptor, byte* bytes, nuint count);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int descriptor);
}
