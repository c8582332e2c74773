using System.Runtime.InteropServices;

namespace Stairshot.Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old content or the new one,
/// never a torn mix: write a temporary file beside it, force it to disk, rename it over the
/// target, then force the folder entry to disk.
/// </summary>
public static partial class AtomicFileWriter
{
    private const int ReadOnly = 0;

    public static string TemporaryPath(string path) => path + ".tmp";

    /// <exception cref="IOException">And the other file-system exceptions, when the write fails; the target is then untouched.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporary = TemporaryPath(path);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
        TrySyncDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Makes the rename itself durable. Best effort: some file systems refuse to sync a folder, and the
    /// new content is already complete in place, so a refusal is not a failed write.
    /// </summary>
    internal static bool TrySyncDirectory(string directory)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            var descriptor = open(directory, ReadOnly);
            if (descriptor < 0) return false;
            var synced = fsync(descriptor) == 0;
            close(descriptor);
            return synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int descriptor);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int descriptor);
}
