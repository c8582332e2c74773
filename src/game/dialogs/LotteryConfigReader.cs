using System.Text.Json;
using Stairshot.Engine;

namespace Stairshot.Dialogs;

/// <summary>
/// Reads the lottery configuration the host answers with. No answer means the built-in default; an
/// answer that is not a configuration document is logged and treated the same way.
/// </summary>
public static class LotteryConfigReader
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static LotteryDataItem Read(string hostAnswer)
    {
        if (hostAnswer.Length == 0) return ReadDefault();
        var parsed = TryParse(hostAnswer, out var problem);
        if (parsed is not null) return parsed;
        Debug.Log("lottery config: the host's answer is not a lottery configuration (" + problem + "); the built-in one applies");
        return ReadDefault();
    }

    public static LotteryDataItem ReadDefault() =>
        TryParse(LotteryDefaults.ReadableText, out var problem) ?? throw new InvalidOperationException("the built-in lottery configuration does not read: " + problem);

    private static LotteryDataItem? TryParse(string text, out string problem)
    {
        LotteryDataItem? item;
        try { item = JsonSerializer.Deserialize<LotteryDataItem>(text, Options); }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
        problem = item is null ? "the document is null"
            : item.datas?.infos?.cfgs?.Contains(null!) == true ? "an entry of cfgs is null"
            : "";
        return problem.Length == 0 ? item : null;
    }
}
