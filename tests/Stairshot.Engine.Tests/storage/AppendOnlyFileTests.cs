/*
 * Checks that AppendOnlyFile adds bytes to the end of a file, creating it if missing, and refuses
 * a path that holds something other than a regular file. The tests work on real files in a
 * TempFolder and read them back with the ordinary File methods.
 */
using System.Diagnostics;
using System.Text;
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Tests;

public sealed class AppendOnlyFileTests
{
    [Fact]
    public void Appends_land_after_what_the_file_holds_in_the_order_they_were_made()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("host.jsonl");
        File.WriteAllText(file, "earlier\n");

        AppendOnlyFile.Append(file, "{\"a\":\"进\"}\n"u8);
        // A line of 70,000 characters must arrive whole and in one piece, just like the short one
        // before it.
        AppendOnlyFile.Append(file, Encoding.UTF8.GetBytes(new string('x', 70_000) + "\n"));
        AppendOnlyFile.Append(folder.Combine("new.jsonl"), "first\n"u8);

        Assert.Equal(["earlier", "{\"a\":\"进\"}", new string('x', 70_000)], File.ReadAllLines(file));
        Assert.Equal("first\n", File.ReadAllText(folder.Combine("new.jsonl")));
    }

    [Theory]
    [InlineData("link")]
    [InlineData("fifo")]
    [InlineData("folder")]
    public void Anything_but_a_regular_file_at_the_path_is_refused_at_once_and_left_as_it_is(string kind)
    {
        using var folder = new TempFolder();
        var path = folder.Combine("host.jsonl");
        var target = folder.Combine("target");
        File.WriteAllText(target, "not the game's");
        switch (kind)
        {
            case "link": File.CreateSymbolicLink(path, target); break;
            // Opening a FIFO for writing normally blocks until a reader appears, so an append that
            // simply opened the path would hang here.
            case "fifo": Process.Start("mkfifo", [path]).WaitForExit(); break;
            default: Directory.CreateDirectory(path); break;
        }

        Assert.ThrowsAny<IOException>(() => AppendOnlyFile.Append(path, "line\n"u8));
        // This matters for the link, where following it would have added the line to the target.
        Assert.Equal("not the game's", File.ReadAllText(target));
    }
}
