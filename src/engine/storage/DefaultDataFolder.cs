namespace Stairshot.Engine.Storage;

/// <summary>
/// Where the game keeps its data when no folder is named: on Linux under $XDG_DATA_HOME (else
/// ~/.local/share), on Windows under %LOCALAPPDATA% and on macOS under ~/Library/Application Support.
/// Earlier versions kept it under ~/.local/share on every system; a save found there is moved once.
/// </summary>
public static class DefaultDataFolder
{
    private const string FolderName = "stairshot";

    /// <summary>The folder for this system, from this machine's environment.</summary>
    public static string Current() => PathFor(CurrentSystem(), Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    /// <summary>The folder earlier versions used on this machine.</summary>
    public static string EarlierPlace() => XdgPath(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string PathFor(DesktopSystem system, string? xdgDataHome, string home, string localApplicationData) => system switch
    {
        DesktopSystem.Linux => XdgPath(xdgDataHome, home),
        _ => Path.Combine(localApplicationData, FolderName),
    };

    /// <summary>
    /// Moves the save from the earlier place to the folder when the folder holds none yet. Answers the
    /// folder to play from (the earlier place when the move fails, so no progress is lost) and the line
    /// for the developer log, null when there was nothing to move.
    /// </summary>
    public static (string folder, string? logLine) MoveEarlierSave(string earlier, string folder)
    {
        if (PathsEqual(earlier, folder) || !Directory.Exists(earlier) || !Directory.EnumerateFileSystemEntries(earlier).Any()) return (folder, null);
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any()) return (folder, null);
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(folder))!);
            Directory.Move(earlier, folder);
            return (folder, $"data folder: moved the save from '{earlier}' to '{folder}', this system's place for it");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (earlier, $"data folder: cannot move the save from '{earlier}' to '{folder}' ({e.Message}); playing from where it is");
        }
    }

    /// <summary>$XDG_DATA_HOME/stairshot, or ~/.local/share/stairshot when that is unset, empty or relative.</summary>
    private static string XdgPath(string? dataHome, string home)
    {
        // The base-directory convention says a relative value is invalid and is to be ignored.
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome)) dataHome = Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, FolderName);
    }

    private static DesktopSystem CurrentSystem() =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    private static bool PathsEqual(string a, string b) =>
        string.Equals(Path.GetFullPath(a).TrimEnd(Path.DirectorySeparatorChar), Path.GetFullPath(b).TrimEnd(Path.DirectorySeparatorChar),
            OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
}
