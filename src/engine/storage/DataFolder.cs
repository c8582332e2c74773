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

    /// <summary>Why a path given for a file the game writes cannot be used: a control character, or a relative path
    /// that climbs out of the folder it is taken from; null when it can. Decided from the text alone.</summary>
    public static string? PathProblem(string given)
    {
        if (given.Length == 0) return "the path is empty";
        if (given.Any(char.IsControl)) return "the path holds a control character";
        if (Path.IsPathRooted(given)) return null;
        var anchor = Path.GetFullPath(Path.Combine(Path.GetTempPath(), "stairshot-anchor"));
        return IsInside(anchor, Path.GetFullPath(Path.Combine(anchor, given))) ? null : "a relative path may not climb out of the data folder";
    }

    /// <summary>A relative path is taken from the data folder and may not climb out of it; an absolute one is the player's choice.</summary>
    /// <exception cref="ArgumentException">The path cannot be used (<see cref="PathProblem"/>).</exception>
    public static string Resolve(string dataFolder, string relativeOrAbsolute)
    {
        if (PathProblem(relativeOrAbsolute) is { } problem) throw new ArgumentException($"cannot use '{relativeOrAbsolute}': {problem}");
        return Path.GetFullPath(Path.IsPathRooted(relativeOrAbsolute) ? relativeOrAbsolute : Path.Combine(dataFolder, relativeOrAbsolute));
    }

    /// <summary>
    /// Where a file the game writes goes, with its folders made: as <see cref="Resolve"/>, and inside the data
    /// folder no folder on the way may be a link (one planted there could lead anywhere). The file itself is
    /// then written with <see cref="AtomicFileWriter"/>, which replaces a link at its name rather than following it.
    /// </summary>
    /// <exception cref="IOException">A folder on the way is a link or cannot be made.</exception>
    /// <exception cref="ArgumentException">The path cannot be used.</exception>
    public static string ForWriting(string dataFolder, string given)
    {
        var path = Resolve(dataFolder, given);
        var folder = Path.GetFullPath(dataFolder);
        var parent = Path.GetDirectoryName(path)!;
        if (IsInside(folder, path))
        {
            var relative = Path.GetRelativePath(folder, parent);
            var walked = folder;
            foreach (var part in relative == "." ? [] : relative.Split(Path.DirectorySeparatorChar))
            {
                walked = Path.Combine(walked, part);
                if (new DirectoryInfo(walked).LinkTarget is not null) throw new IOException($"'{walked}' is a link; nothing is written through it");
            }
        }
        Directory.CreateDirectory(parent);
        return path;
    }

    private static bool IsInside(string folder, string path)
    {
        var relative = Path.GetRelativePath(folder, path);
        return relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal) && !Path.IsPathRooted(relative);
    }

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
