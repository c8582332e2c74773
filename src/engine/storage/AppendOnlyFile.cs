namespace Stairshot.Engine.Storage;

/// <summary>
/// The one way the game appends to a file (the developer log, the host record): a link planted at
/// the path is refused rather than followed, and only a regular file is written.
/// </summary>
public static class AppendOnlyFile
{
    /// <summary>A stream that appends to the file, created when missing.</summary>
    /// <exception cref="IOException">The path is a link, not a regular file, or cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static FileStream Open(string path)
    {
        if (!NativeFile.isAvailable) return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var handle = NativeFile.OpenForAppending(path);
        try
        {
            if (NativeFile.Describe(handle).kind != NativeFile.Kind.Regular) throw new IOException($"'{path}' is not a regular file");
            var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Appends the bytes, opening and closing the file around the write, so each call reaches the disk at once.</summary>
    /// <exception cref="IOException">As <see cref="Open"/>, or the write fails.</exception>
    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        if (NativeFile.isAvailable)
        {
            NativeFile.AppendToRegularFile(path, bytes);
            return;
        }
        using var stream = Open(path);
        stream.Write(bytes);
    }
}
