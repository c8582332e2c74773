using System.Security;

namespace Stairshot.Engine.Storage;

/// <summary>The folder that holds settings, the developer log, host records and screenshots.</summary>
public static class DataFolder
{
    private const string ProbeFileName = ".write-probe";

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
            throw new DataFolderException($"cannot use data folder '{shown}': {Reason(shown, e)}", e);
        }
    }

    /// <summary>Why the folder cannot be made, in the game's words; the system's own message only when none fits.</summary>
    private static string Reason(string folder, Exception e)
    {
        if (e is ArgumentException or NotSupportedException) return "the path holds characters a folder name cannot have";
        if (e is UnauthorizedAccessException or SecurityException) return "permission denied";
        if (e is PathTooLongException) return "the path is too long";
        if (FileInTheWay(folder) is { } file) return file == folder ? "a file of that name is in the way" : $"'{file}' is a file, not a folder";
        return e.Message;
    }

    private static string? FileInTheWay(string folder)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
            if (File.Exists(path)) return path;
        return null;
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
