namespace Stairshot.Engine.Storage;

/// <summary>Keeps an unusable file for a developer to look at, under a name no earlier one holds.</summary>
public static class CorruptFile
{
    private const int MaximumTries = 1000;

    /// <summary>Moves the file (or whatever sits at the path: a link, a FIFO, a folder) to path.corrupt-stamp, adding -2, -3, … when that is taken.</summary>
    /// <returns>The name it now has.</returns>
    /// <exception cref="IOException">It cannot be moved.</exception>
    public static string MoveAside(string path, string stamp)
    {
        for (var attempt = 1; ; attempt++)
        {
            var aside = attempt == 1 ? $"{path}.corrupt-{stamp}" : $"{path}.corrupt-{stamp}-{attempt}";
            if (Exists(aside))
            {
                if (attempt >= MaximumTries) throw new IOException($"every name up to '{aside}' is taken");
                continue;
            }
            Move(path, aside);
            return aside;
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static void Move(string path, string aside)
    {
        var isFolder = Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null;
        if (isFolder) Directory.Move(path, aside);
        else File.Move(path, aside, overwrite: false);
    }
}
