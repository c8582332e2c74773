using System.Buffers;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;

namespace Stairshot.Host;

/// <summary>
/// Remote configuration as the desktop host keeps it: the text of remote-config/&lt;id&gt;.json in the
/// data folder. Only plain ids name a file, so an id can never reach outside that folder.
/// </summary>
internal static class RemoteConfigFolder
{
    public const string FolderName = "remote-config";

    private const int LongestId = 64;

    private static readonly SearchValues<char> IdCharacters =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789_-");

    public static string Read(string? dataFolder, string id)
    {
        if (dataFolder is null) return "";
        if (!IsPlainId(id))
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

    /// <summary>One to 64 letters, digits, '_' or '-', and nothing else (not even a line break at the end).</summary>
    private static bool IsPlainId(string id) => id.Length is > 0 and <= LongestId && !id.AsSpan().ContainsAnyExcept(IdCharacters);

    private static void Log(string line) => EngineRuntime.current.log.Write(line);
}
