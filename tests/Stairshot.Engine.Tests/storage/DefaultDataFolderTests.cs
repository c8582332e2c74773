/*
 * Checks where the game keeps its data on each desktop system, and how a save left in an earlier
 * place is brought over. PathFor works from values passed in, so the choice for each system can be
 * tested on any machine. MoveEarlierSave runs on real folders and answers the folder to use
 * together with a log line, which is null when nothing was moved or went wrong. Callers must use
 * the answered folder, since it can be the earlier one.
 */
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Tests;

public sealed class DefaultDataFolderTests
{
    private const string Home = "/home/ann";
    private const string LocalData = "/local-data";

    /// <summary>
    /// On Linux the given XDG value counts when it is an absolute path; empty, null or relative
    /// values fall back to .local/share under the home folder. Windows and macOS ignore it and use
    /// the local data folder.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Linux, "/srv/data", "/srv/data/stairshot")]
    [InlineData(DesktopSystem.Linux, "", "/home/ann/.local/share/stairshot")]
    [InlineData(DesktopSystem.Linux, null, "/home/ann/.local/share/stairshot")]
    [InlineData(DesktopSystem.Linux, "relative/data", "/home/ann/.local/share/stairshot")]
    [InlineData(DesktopSystem.Windows, null, "/local-data/stairshot")]
    [InlineData(DesktopSystem.Windows, "/srv/data", "/local-data/stairshot")]
    [InlineData(DesktopSystem.MacOS, null, "/local-data/stairshot")]
    [InlineData(DesktopSystem.MacOS, "/srv/data", "/local-data/stairshot")]
    public void Each_system_keeps_the_data_in_its_own_place(DesktopSystem system, string? xdgDataHome, string expected)
    {
        Assert.Equal(expected, DefaultDataFolder.PathFor(system, xdgDataHome, Home, LocalData));
    }

    [Fact]
    public void A_save_in_the_earlier_place_is_moved_once_with_a_log_line()
    {
        using var root = new TempFolder();
        var earlier = root.Combine("home", ".local", "share", "stairshot");
        var folder = root.Combine("AppData", "Local", "stairshot");
        Directory.CreateDirectory(earlier);
        File.WriteAllText(Path.Combine(earlier, "settings.json"), "{\"version\":1,\"values\":{}}");

        // Neither the new folder nor its parents exist yet, so the move has to create
        // AppData/Local first.
        var (chosen, line) = DefaultDataFolder.MoveEarlierSave(earlier, folder);

        Assert.Equal(folder, chosen);
        Assert.Equal($"data folder: moved the save from '{earlier}' to '{folder}', this system's place for it", line);
        Assert.Equal("{\"version\":1,\"values\":{}}", File.ReadAllText(Path.Combine(folder, "settings.json")));
        Assert.False(Directory.Exists(earlier));
        // With the earlier folder gone, a second call finds nothing to do and gives no line, so
        // calling it at each start is harmless. The cast gives the null a type for the tuple.
        Assert.Equal((folder, (string?)null), DefaultDataFolder.MoveEarlierSave(earlier, folder));
    }

    [Fact]
    public void A_save_already_in_the_new_place_is_kept_and_the_earlier_one_left_alone()
    {
        using var root = new TempFolder();
        var earlier = Directory.CreateDirectory(root.Combine("earlier")).FullName;
        var folder = Directory.CreateDirectory(root.Combine("now")).FullName;
        // The two saves differ in content, so the assertions can tell an overwrite or a merge from
        // leaving both alone.
        File.WriteAllText(Path.Combine(earlier, "settings.json"), "old");
        File.WriteAllText(Path.Combine(folder, "settings.json"), "new");

        Assert.Equal((folder, (string?)null), DefaultDataFolder.MoveEarlierSave(earlier, folder));
        Assert.Equal("new", File.ReadAllText(Path.Combine(folder, "settings.json")));
        Assert.Equal("old", File.ReadAllText(Path.Combine(earlier, "settings.json")));
    }

    [Fact]
    public void On_Linux_the_place_is_unchanged_and_nothing_moves()
    {
        using var root = new TempFolder();
        var folder = Directory.CreateDirectory(root.Combine("stairshot")).FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), "kept");

        // Both arguments are the same path, which must not be treated as a save to move, or the
        // folder could be lost.
        Assert.Equal((folder, (string?)null), DefaultDataFolder.MoveEarlierSave(folder, folder));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder, "settings.json")));
    }

    [Fact]
    public void A_move_that_fails_plays_from_the_earlier_place()
    {
        using var root = new TempFolder();
        var earlier = Directory.CreateDirectory(root.Combine("earlier")).FullName;
        File.WriteAllText(Path.Combine(earlier, "settings.json"), "kept");
        var blocker = root.Combine("a-file");
        File.WriteAllText(blocker, "");

        // The target's parent is a regular file, so the new folder cannot be created there and the
        // move has to fail.
        var (chosen, line) = DefaultDataFolder.MoveEarlierSave(earlier, Path.Combine(blocker, "stairshot"));

        // The answer falls back to the folder that still holds the save, so the player keeps their
        // progress, and the line tells why nothing moved.
        Assert.Equal(earlier, chosen);
        Assert.StartsWith($"data folder: cannot move the save from '{earlier}'", line);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(earlier, "settings.json")));
    }
}
