/*
 * Exercises DeveloperLog against real files in a temporary folder, an injected standard error
 * writer and its in-memory lines. A line passed to Write goes to the file if one is open, and to
 * memory if there is no usable file or the log was asked to keep its lines. Most tests write a few
 * lines and compare them with the file, read through ReadShared while the log still holds it open.
 * The log is disposed before its folder, because using declarations unwind in reverse order.
 */
using System.Globalization;
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Tests;

public sealed class DeveloperLogTests
{
    [Fact]
    public void Lines_are_appended_as_utf8_and_readable_while_the_log_is_open()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("developer.log");
        File.WriteAllText(file, "earlier run\n");
        using var log = new DeveloperLog(file, echoToStandardError: false);
        log.Write("进入应用");
        log.Write("second");
        Assert.Equal("earlier run\n进入应用\nsecond\n", ReadShared(file));
        // StreamReader swallows a leading byte order mark, so ReadShared could not reveal one; the
        // raw first byte shows that the file still starts with its text.
        Assert.Equal((byte)'e', File.ReadAllBytes(file)[0]);
    }

    [Fact]
    public void Switching_off_drops_every_later_line()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("developer.log");
        // Without keepInMemory the lines would go to the file alone and log.lines would have
        // nothing to compare.
        using var log = new DeveloperLog(file, echoToStandardError: false, keepInMemory: true);
        log.Write("kept");
        log.SwitchOff();
        log.Write("dropped");
        Assert.False(log.enabled);
        Assert.Equal(["kept"], log.lines);
        Assert.Equal("kept\n", ReadShared(file));
    }

    [Fact]
    public void Lines_hands_out_a_copy_that_later_writes_leave_alone()
    {
        // With no path the log keeps its lines in memory without being asked.
        using var log = new DeveloperLog(null, echoToStandardError: false);
        log.Write("one");
        var snapshot = log.lines;
        log.Write("two");
        Assert.Equal(["one"], snapshot);
        Assert.Equal(["one", "two"], log.lines);
    }

    [Theory]
    [InlineData(true, "echoed\ntold\n")]
    [InlineData(false, "told\n")]
    public void Echo_to_standard_error_is_on_request_and_a_told_line_reaches_it_once_either_way(bool echo, string expected)
    {
        var printed = new StringWriter();
        using (var log = new DeveloperLog(null, echo, standardError: printed))
        {
            // Write reaches standard error only with echo on, whereas Tell gets there in both
            // cases; with echo on, "told" must still not appear twice.
            log.Write("echoed");
            log.Tell("told");
        }
        // StringWriter ends lines the platform's way, so the endings are normalised before
        // comparing.
        Assert.Equal(expected, printed.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_leaves_one_warning_and_a_log_in_memory()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Combine("plain"), "");
        // "plain" is a file, so a path that treats it as a folder cannot be opened.
        var file = folder.Combine("plain", "developer.log");
        var printed = new StringWriter();
        using (var log = new DeveloperLog(file, echoToStandardError: false, standardError: printed))
        {
            log.Write("still kept");
            Assert.Equal(["still kept"], log.lines);
        }
        var warning = Assert.Single(printed.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(file, warning);
    }

    [Fact]
    public void Writes_after_dispose_stay_in_memory_only()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("developer.log");
        var log = new DeveloperLog(file, echoToStandardError: false, keepInMemory: true);
        log.Write("before");
        log.Dispose();
        log.Write("after");
        Assert.Equal(["before", "after"], log.lines);
        Assert.Equal("before\n", File.ReadAllText(file));
    }

    [Fact]
    public void Lines_from_many_threads_all_arrive_whole()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("developer.log");
        const int threads = 8, perThread = 250;
        // All 2,000 lines differ, so a torn or lost line breaks the set comparison, while the
        // separate count catches a line that arrives twice.
        var expected = Enumerable.Range(0, threads).SelectMany(t => Enumerable.Range(0, perThread).Select(i => $"thread {t} line {i}")).ToHashSet();
        using (var log = new DeveloperLog(file, echoToStandardError: false, keepInMemory: true))
        {
            Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
            {
                for (var i = 0; i < perThread; i++) log.Write($"thread {t} line {i}");
            });
            Assert.Equal(threads * perThread, log.lines.Count);
            Assert.True(expected.SetEquals(log.lines));
        }
        var written = File.ReadAllLines(file);
        Assert.Equal(threads * perThread, written.Length);
        Assert.True(expected.SetEquals(written));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_log_with_a_file_keeps_its_lines_in_memory_only_when_asked_or_once_the_file_is_gone(bool keepInMemory)
    {
        using var folder = new TempFolder();
        var log = new DeveloperLog(folder.Combine("developer.log"), echoToStandardError: false, keepInMemory);
        log.Write("to the file");
        log.Write("to the file too".AsSpan());
        // Disposing closes the file, and from then on lines go to memory whatever keepInMemory
        // says; that is why "after the file" is expected in both cases.
        log.Dispose();
        log.Write("after the file");
        Assert.Equal(keepInMemory ? ["to the file", "to the file too", "after the file"] : ["after the file"], log.lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void An_interpolated_line_reads_exactly_as_the_interpolated_string_would(string culture)
    {
        using var folder = new TempFolder();
        var file = folder.Combine("developer.log");
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // Debug.Log takes no log argument; it reaches this one through the running engine,
            // which therefore has to exist before the call.
            using var engine = new EngineRuntime(EngineServices.Headless(new DeveloperLog(file, echoToStandardError: false)));
            float speed = 1.25f;
            string? missing = null;
            var pieces = new Vector2(-0.5f, 3f);
            // The holes cover a float, a null, a vector, an alignment, a format and non-ASCII
            // text. German and Arabic cultures write numbers differently from the invariant one,
            // so a hole formatted with the wrong culture shows up.
            Debug.Log($"speed {speed} {missing}|{pieces}|{7,4}|{2.5:F2}|{"ab",-3}|旋转{12345.678}");
            Assert.Equal($"speed {speed} {missing}|{pieces}|{7,4}|{2.5:F2}|{"ab",-3}|旋转{12345.678}\n", ReadShared(file));
        }
        finally
        {
            // The culture stays with the thread, which other tests may use next, so it is restored
            // even when an assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }

    private static string ReadShared(string file)
    {
        // The log still has the file open for writing, so the reader must share write access or
        // the open can fail.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
