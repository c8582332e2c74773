/*
 * Checks what DataFileReader accepts as a data file and how it refuses the rest. Plant puts a
 * file, folder, FIFO or link at a path, and a test then reads that path under a byte limit.
 * Refused content surfaces as InvalidDataException with a readable message, a missing path as
 * null, and a dangling link as IOException. Ownership of a link's target is tested separately,
 * with ForeignFile supplying the target.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Tests;

/// <summary>
/// The attribute informs the platform analyzer and does not skip the tests elsewhere; they rely on
/// mkfifo, chown and the /dev files.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class DataFileReaderTests
{
    private const int Limit = 64;

    /// <summary>Puts something of the kind at the path: a file, a FIFO, a link to a device or a file, a folder.</summary>
    private static void Plant(TempFolder folder, string path, string kind)
    {
        switch (kind)
        {
            case "file": File.WriteAllText(path, "{}"); break;
            case "byte-order mark": File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']); break;
            // These are single-byte characters, so the file is 65 bytes long, one over the limit.
            case "too large": File.WriteAllText(path, new string(' ', Limit + 1)); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "fifo": Process.Start("mkfifo", [path]).WaitForExit(); break;
            case "link to a file": File.WriteAllText(folder.Combine("target"), "{}"); File.CreateSymbolicLink(path, folder.Combine("target")); break;
            case "link to nothing": File.CreateSymbolicLink(path, folder.Combine("gone")); break;
            // Here the kind is itself the device path, such as /dev/zero, and becomes the link's
            // target.
            default: File.CreateSymbolicLink(path, kind); break;
        }
    }

    [Theory]
    [InlineData("file", "{}")]
    [InlineData("byte-order mark", "{}")]
    [InlineData("link to a file", "{}")]
    [InlineData("too large", "larger than 64 bytes")]
    [InlineData("folder", "a folder, not a file")]
    [InlineData("fifo", "not a regular file")]
    [InlineData("/dev/zero", "not a regular file")]
    [InlineData("/dev/urandom", "not a regular file")]
    [InlineData("/dev/null", "not a regular file")]
    public void Only_regular_files_up_to_the_limit_are_read_and_anything_else_is_refused_at_once(string kind, string expected)
    {
        using var folder = new TempFolder();
        var path = folder.Combine("settings.json");
        Plant(folder, path, kind);

        string outcome;
        // Text and refusal message land in the same variable, so one expected string per case
        // covers both outcomes. Endless sources such as /dev/zero must be refused without reading
        // them to their end.
        try { outcome = DataFileReader.ReadText(path, Limit)!; }
        catch (InvalidDataException e) { outcome = e.Message; }

        Assert.StartsWith(expected, outcome);
    }

    [Fact]
    public void Nothing_at_the_path_reads_as_null_and_a_link_to_nothing_cannot_be_opened()
    {
        using var folder = new TempFolder();
        Plant(folder, folder.Combine("dangling"), "link to nothing");

        Assert.Null(DataFileReader.ReadBytes(folder.Combine("missing"), Limit));
        Assert.Null(DataFileReader.ReadBytes(folder.Combine("no-folder", "missing"), Limit));
        // The link itself exists, so it must not pass for a missing file. Assert.Throws wants
        // exactly IOException, and a derived FileNotFoundException would fail.
        Assert.Throws<IOException>(() => DataFileReader.ReadBytes(folder.Combine("dangling"), Limit));
    }

    [Fact]
    public void A_link_to_a_file_of_another_user_is_refused_in_the_data_folder_but_followed_for_shipped_and_named_files()
    {
        using var folder = new TempFolder();
        var link = folder.Combine("settings.json");
        File.CreateSymbolicLink(link, ForeignFile(folder));

        // The limit of 1 << 20 bytes leaves ample room, so that the owner and not the size
        // decides. The same link is then read through the other method, which follows it.
        Assert.Equal("a link to a file of another user", Assert.Throws<InvalidDataException>(() => DataFileReader.ReadText(link, 1 << 20)).Message);
        Assert.NotNull(DataFileReader.ReadShippedOrGivenText(link, 1 << 20));
    }

    /// <summary>A readable file that belongs to someone else: made and handed to "nobody" when running as root, else a system file.</summary>
    private static string ForeignFile(TempFolder folder)
    {
        // Root owns this system file, so a test running as root needs one given to another user
        // instead.
        if (Environment.UserName != "root") return "/etc/passwd";
        var file = folder.Combine("foreign.json");
        File.WriteAllText(file, "{}");
        Process.Start("chown", ["65534", file]).WaitForExit();
        return file;
    }

    [Fact]
    public void Bytes_that_are_not_UTF_8_are_refused_as_text()
    {
        using var folder = new TempFolder();
        // The byte 0xFF cannot occur in valid UTF-8, and three bytes stay well under the limit, so
        // the encoding is the reason for the refusal.
        File.WriteAllBytes(folder.Combine("bad"), [(byte)'"', 0xFF, (byte)'"']);

        Assert.StartsWith("not UTF-8 text", Assert.Throws<InvalidDataException>(() => DataFileReader.ReadText(folder.Combine("bad"), Limit)).Message);
    }
}
