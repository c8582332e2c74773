using System.Text.RegularExpressions;
using Stairshot.Engine;

namespace Stairshot.Host;

/// <summary>
/// Remote configuration as the desktop host keeps it: the text of remote-config/&lt;id&gt;.json in the
/// data folder. Only plain ids name a file, so an id can never reach outside that folder.
/// </summary>
internal static partial class RemoteConfigFolder
{
    public const string FolderName = "remote-config";

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex PlainId();

    public static string Read(string? dataFolder, string id)
    {
        if (dataFolder is null) return "";
        if (!PlainId().IsMatch(id))
        {
            Log($"remote config: '{id}' is not a plain configuration id; answering with no configuration");
            return "";
        }
        var path = Path.Combine(dataFolder, FolderName, id + ".json");
        try
        {
            return DataFileReader.ReadText(path, DataFileReader.RemoteConfigLimit) ?? "";
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log($"remote config: cannot read {path} ({e.Message}); answering with no configuration");
            return "";
        }
    }

    private static void Log(string line) => Engine.Engine.current.log.Write(line);
}
