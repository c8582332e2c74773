namespace Stairshot.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy already plays from: a lock on a file
/// in the folder, held for the whole run. The system drops it when the process ends, however it ends, so a
/// killed copy never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, string problem)
    {
        _file = file;
        this.problem = problem;
    }

    /// <summary>Why the folder could not be locked (a folder that refuses writes and holds no lock file yet); empty when it is locked.</summary>
    public string problem { get; }

    /// <summary>Takes the folder's lock; null when another running copy holds it. A folder that cannot hold a lock
    /// file (read-only) is played from unlocked, with the reason in <see cref="problem"/>.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            RemovePlantedLink(path);
            // FileShare.None is an exclusive lock the system holds for the open file (flock on Linux and macOS).
            return new DataFolderLock(Open(path), "");
        }
        catch (IOException) when (IsHeldByAnother(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, e.Message);
        }
    }

    private static FileStream Open(string path)
    {
        try { return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    /// <summary>A link at the lock's name would have the lock file made wherever it points.</summary>
    private static void RemovePlantedLink(string path)
    {
        if (new FileInfo(path).LinkTarget is not null) File.Delete(path);
    }

    private static bool IsHeldByAnother(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException) { return File.Exists(path); }
        catch (UnauthorizedAccessException) { return false; }
    }

    public void Dispose() => _file?.Dispose();
}
