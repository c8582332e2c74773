using System.Security;

namespace Stairshot.Engine;

/// <summary>The folder that holds settings, the developer log, host records and screenshots.</summary>
public static class DataFolder
{
    private const string ProbeFileName = ".write-probe";

    /// <summary>$XDG_DATA_HOME/stairshot, or ~/.local/share/stairshot when that is unset, empty or relative.</summary>
    public static string DefaultPath()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The base-directory convention says a relative value is invalid and is to be ignored.
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "stairshot");
    }

    /// <summary>Makes the folder absolute, creates it and proves it writable.</summary>
    /// <exception cref="DataFolderException">The folder cannot be used, with the reason.</exception>
    public static string Prepare(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new DataFolderException($"cannot use data folder '{path}': the path is empty");
        var shown = path;
        try
        {
            var folder = Path.GetFullPath(path);
            shown = folder;
            Directory.CreateDirectory(folder);
            ProveWritable(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or SecurityException)
        {
            throw new DataFolderException($"cannot use data folder '{shown}': {e.Message}", e);
        }
    }

    /// <summary>A relative path is taken from the data folder; an absolute one is returned as it is.</summary>
    public static string Resolve(string dataFolder, string relativeOrAbsolute) =>
        Path.IsPathRooted(relativeOrAbsolute) ? relativeOrAbsolute : Path.GetFullPath(Path.Combine(dataFolder, relativeOrAbsolute));

    private static void ProveWritable(string folder)
    {
        var probe = Path.Combine(folder, ProbeFileName);
        using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None)) stream.WriteByte(0);
        File.Delete(probe);
    }
}
