using System.Runtime.InteropServices;

namespace Stairshot.Engine.Storage;

/// <summary>
/// The one way the game replaces a file, so that a crash at any moment leaves either the old content
/// or the new one, never a torn mix: write a temporary file of a fresh name beside it (created
/// exclusively, so never through a link planted there), force it to disk, rename it over the target
/// (which replaces a link at the target rather than writing through it), then force the folder entry to disk.
/// </summary>
public static partial class AtomicFileWriter
{
    private const int ReadOnly = 0;
    private const string TemporarySuffix = ".tmp";

    /// <summary>A fresh temporary name beside the file: path.&lt;random&gt;.tmp. The file is created exclusively,
    /// so the name need not be secret, only unlikely to be taken: no cryptographic source (and its native
    /// library, a few megabytes of memory) is needed for it.</summary>
    public static string TemporaryPath(string path) => $"{path}.{Random.Shared.NextInt64():x16}{TemporarySuffix}";

    /// <exception cref="IOException">And the other file-system exceptions, when the write fails; the target is then untouched.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporary = TemporaryPath(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        TrySyncDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// A file written as it grows (a recording): made under a fresh temporary name (so never through a link),
    /// moved to its name at once, and then written through the stream, which stays on the file made.
    /// </summary>
    /// <exception cref="IOException">And the other file-system exceptions, when the file cannot be made.</exception>
    public static FileStream CreateGrowing(string path)
    {
        var temporary = TemporaryPath(path);
        var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        try
        {
            File.Move(temporary, path, overwrite: true);
            return stream;
        }
        catch
        {
            stream.Dispose();
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files a killed run left beside the file (path.tmp and path.&lt;random&gt;.tmp);
    /// a link among them is removed itself, its target untouched.
    /// </summary>
    /// <returns>How many were removed.</returns>
    public static int RemoveStaleTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var name = Path.GetFileName(path);
        var removed = 0;
        try
        {
            foreach (var stale in Directory.EnumerateFileSystemEntries(folder, name + "*" + TemporarySuffix))
                if (IsOurTemporary(Path.GetFileName(stale), name) && TryDelete(stale)) removed++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    private static bool IsOurTemporary(string candidate, string name)
    {
        var middle = candidate[name.Length..^TemporarySuffix.Length];
        return middle.Length == 0 || (middle[0] == '.' && middle[1..].All(char.IsAsciiHexDigitLower));
    }

    private static bool TryDelete(string path)
    {
        try
        {
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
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
