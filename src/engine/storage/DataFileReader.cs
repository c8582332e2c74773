using System.Text;

namespace Stairshot.Engine.Storage;

/// <summary>
/// The one way the game reads a file: regular files only, so a FIFO or a device can never block or
/// flood a start; a link only when it ends at a regular file of the same user (in the data folder,
/// where anyone may have planted it; shipped assets may be linked from an installation of any owner);
/// at most a size suited to the file; text strictly UTF-8, a leading byte-order mark accepted.
/// </summary>
public static class DataFileReader
{
    public const int SettingsLimit = 1 << 20;
    public const int LeaderboardLimit = 1 << 20;
    public const int RemoteConfigLimit = 256 << 10;
    public const int AssetLimit = 8 << 20;
    public const int ScriptLimit = 16 << 20;
    public const int ReplayLimit = 256 << 20;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The content without a byte-order mark; null when nothing is at the path.</summary>
    /// <exception cref="InvalidDataException">The path is not a file the game may read, with the reason.</exception>
    /// <exception cref="IOException">Reading failed.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[]? ReadBytes(string path, int limit) => Read(path, limit, linksOfAnyOwner: false);

    /// <summary>The content as text; null when nothing is at the path.</summary>
    /// <exception cref="InvalidDataException">Also when the bytes are not UTF-8.</exception>
    public static string? ReadText(string path, int limit) => Decoded(Read(path, limit, linksOfAnyOwner: false));

    /// <summary>As <see cref="ReadText"/>, for a file shipped with the game or named on the command line, which may be a link to a file of another owner (an installation, a shared script).</summary>
    public static string? ReadShippedOrGivenText(string path, int limit) => Decoded(Read(path, limit, linksOfAnyOwner: true));

    private static byte[]? Read(string path, int limit, bool linksOfAnyOwner)
    {
        var content = NativeFile.isAvailable ? ReadChecked(path, limit, linksOfAnyOwner) : ReadPortable(path, limit);
        return content is null ? null : WithoutByteOrderMark(content);
    }

    private static string? Decoded(byte[]? content)
    {
        if (content is null) return null;
        try { return StrictUtf8.GetString(content); }
        catch (DecoderFallbackException e) { throw new InvalidDataException($"not UTF-8 text: {e.Message}"); }
    }

    private static byte[]? ReadChecked(string path, int limit, bool linksOfAnyOwner)
    {
        var (kind, _) = NativeFile.Describe(path);
        if (kind == NativeFile.Kind.Missing) return null;
        if (kind is NativeFile.Kind.Directory or NativeFile.Kind.Other) throw NotRegular(kind);
        using var handle = NativeFile.OpenForReading(path);
        var (target, owner) = NativeFile.Describe(handle);
        if (target != NativeFile.Kind.Regular) throw NotRegular(target);
        if (kind == NativeFile.Kind.Link && !linksOfAnyOwner && owner != NativeFile.currentUser)
            throw new InvalidDataException("a link to a file of another user");
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        return ReadAtMost(stream, limit);
    }

    private static byte[]? ReadPortable(string path, int limit)
    {
        if (!File.Exists(path)) return Directory.Exists(path) ? throw NotRegular(NativeFile.Kind.Directory) : null;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        return ReadAtMost(stream, limit);
    }

    /// <summary>Reads to the end, refusing as soon as more than the limit arrives, whatever size the file claims.</summary>
    private static byte[] ReadAtMost(Stream stream, int limit)
    {
        using var content = new MemoryStream();
        var buffer = new byte[64 << 10];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (content.Length + read > limit) throw new InvalidDataException($"larger than {limit} bytes");
            content.Write(buffer, 0, read);
        }
        return content.ToArray();
    }

    private static byte[] WithoutByteOrderMark(byte[] content) =>
        content.AsSpan().StartsWith(ByteOrderMark) ? content[ByteOrderMark.Length..] : content;

    private static InvalidDataException NotRegular(NativeFile.Kind kind) => new(kind switch
    {
        NativeFile.Kind.Directory => "a folder, not a file",
        _ => "not a regular file (a FIFO, a device or a socket)",
    });
}
