using System.Text;

namespace Stairshot.Engine;

/// <summary>
/// The one way the game appends to a file (the developer log, the host record): a link planted at
/// the path is refused rather than followed, and only a regular file is written.
/// </summary>
public static class AppendOnlyFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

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

    /// <summary>Appends the text as UTF-8.</summary>
    /// <exception cref="IOException">As <see cref="Open"/>, or the write fails.</exception>
    public static void AppendText(string path, string text)
    {
        using var stream = Open(path);
        stream.Write(Utf8.GetBytes(text));
    }
}
