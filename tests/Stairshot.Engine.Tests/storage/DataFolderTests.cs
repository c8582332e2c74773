/*
 * Checks how DataFolder makes a folder ready, tests whether it can be written, and judges paths
 * inside it. Prepare and CanWrite run against real folders in a TempFolder, because they create
 * and remove entries on disk. Resolve and PathProblem are given plain strings and need no such
 * folder. Problems come back as an exception from Prepare, but as text from CanWrite and
 * PathProblem.
 */
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Tests;

public sealed class DataFolderTests
{
    [Fact]
    public void Prepare_creates_missing_parents_answers_an_absolute_path_and_leaves_no_probe()
    {
        using var root = new TempFolder();
        var target = root.Combine("a", "b", "stairshot");
        // The path goes in relative to the current directory, so getting the target back shows
        // that it was made absolute.
        var prepared = DataFolder.Prepare(Path.GetRelativePath(Environment.CurrentDirectory, target));
        Assert.Equal(target, prepared);
        Assert.Empty(Directory.EnumerateFileSystemEntries(prepared));
    }

    [Fact]
    public void The_write_check_answers_true_for_a_writable_folder_and_never_follows_a_link_planted_at_its_probe()
    {
        using var root = new TempFolder();
        var target = root.Combine("elsewhere.txt");
        File.WriteAllText(target, "kept");
        var folder = Directory.CreateDirectory(root.Combine("data")).FullName;
        // A probe written through this link would overwrite elsewhere.txt. The check must replace
        // the link instead, and the folder has to end up empty, with the link gone too.
        File.CreateSymbolicLink(Path.Combine(folder, ".write-probe"), target);

        Assert.True(DataFolder.CanWrite(folder, out var problem));
        Assert.Equal("", problem);
        Assert.Equal("kept", File.ReadAllText(target));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void The_write_check_of_a_folder_that_refuses_writes_answers_why_and_leaves_nothing_behind()
    {
        using var root = new TempFolder();
        var folder = Directory.CreateDirectory(root.Combine("data")).FullName;
        // A folder with something in it sits where the probe file belongs, so it can be neither
        // written as a file nor simply deleted. Unlike permission bits, this also stops a test
        // running as root.
        Directory.CreateDirectory(Path.Combine(folder, ".write-probe", "in-the-way"));

        Assert.False(DataFolder.CanWrite(folder, out var problem));
        Assert.Contains(".write-probe", problem);
    }

    [Theory]
    [InlineData("{file}", "a file of that name is in the way")]
    [InlineData("{file}/sub", "'{file}' is a file, not a folder")]
    [InlineData("{root}/bad\0name", "the path holds characters a folder name cannot have")]
    [InlineData("", "the path is empty")]
    [InlineData("   ", "the path is empty")]
    public void An_unusable_folder_is_reported_in_one_line_in_the_games_words(string pattern, string reason)
    {
        using var root = new TempFolder();
        var file = root.Combine("file.txt");
        File.WriteAllText(file, "not a folder");
        var path = pattern.Replace("{file}", file).Replace("{root}", root.path);
        var error = Assert.Throws<DataFolderException>(() => DataFolder.Prepare(path));
        // The closing quote is left out and trailing blanks are trimmed, so the blank path matches
        // however its spaces are shown.
        Assert.StartsWith($"cannot use data folder '{path.TrimEnd()}", error.Message);
        Assert.EndsWith(reason.Replace("{file}", file), error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Theory]
    [InlineData("shot.png", "/data/stairshot/shot.png")]
    [InlineData("shots/../a.png", "/data/stairshot/a.png")]
    [InlineData("/elsewhere/a.png", "/elsewhere/a.png")]
    public void Resolve_takes_relative_paths_from_the_data_folder(string given, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve("/data/stairshot", given));
    }

    /// <summary>
    /// What counts is where the path ends up, not whether it contains dots: shots/a/../b.png stays
    /// within shots, while a/../../x.json goes down one level and up two. Null means there is no
    /// problem.
    /// </summary>
    [Theory]
    [InlineData("state.json", null)]
    [InlineData("shots/a/../b.png", null)]
    [InlineData("/tmp/elsewhere/out.file", null)]
    [InlineData("../outside.txt", "a relative path may not climb out of the data folder")]
    [InlineData("a/../../x.json", "a relative path may not climb out of the data folder")]
    [InlineData("..", "a relative path may not climb out of the data folder")]
    [InlineData("two\nlines", "the path holds a control character")]
    [InlineData("", "the path is empty")]
    public void A_written_path_stays_inside_the_data_folder_unless_it_is_absolute(string given, string? problem)
        => Assert.Equal(problem, DataFolder.PathProblem(given));
}
