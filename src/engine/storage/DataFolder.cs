using System.Security;

namespace Stairshot.Engine.Storage;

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

    /// <summary>Makes the folder absolute and creates it. Whether it can be written is asked apart (<see cref="CanWrite"/>): a read-only or full folder still holds a save to play from.</summary>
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

    /// <summary>Proves the folder writable by writing a probe to disk; the probe never stays, even when the disk is full.</summary>
    /// <param name="problem">Why it cannot be written; empty when it can.</param>
    public static bool CanWrite(string folder, out string problem)
    {
        var probe = Path.Combine(folder, ProbeFileName);
        try
        {
            // A probe (or a link planted under its name) left by an earlier run goes first: the new one is created exclusively.
            File.Delete(probe);
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SecurityException)
        {
            problem = e.Message;
            return false;
        }
        finally
        {
            TryDelete(probe);
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
