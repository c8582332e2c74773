using System.Globalization;
using System.Text.Json;
using Stairshot.Engine.Core;

namespace Stairshot.Dialogs;

/// <summary>
/// Reads the lottery configuration the host answers with. No answer means the built-in default; an
/// answer that is not a configuration document is logged and treated the same way. Numbers outside
/// their sound ranges are brought into them, with a log line: a probability from 0 to 1, rewards
/// from 0 to the gift card's ceiling, the least reward not above the most.
/// </summary>
public static class LotteryConfigReader
{
    public static LotteryDataItem Read(string hostAnswer)
    {
        if (hostAnswer.Length == 0) return ReadDefault();
        var parsed = TryParse(hostAnswer, out var problem);
        if (parsed is null)
        {
            Debug.Log("lottery config: the host's answer is not a lottery configuration (" + problem + "); the built-in one applies");
            return ReadDefault();
        }
        foreach (var entry in parsed.configurations) KeepWithinSoundRanges(entry);
        return parsed;
    }

    public static LotteryDataItem ReadDefault() =>
        TryParse(LotteryDefaults.Text, out var problem) ?? throw new InvalidOperationException("the built-in lottery configuration does not read: " + problem);

    /// <summary>Reads the built-in configuration once on a worker thread and drops it: the first reading sets up
    /// the JSON reading of its types, tens of milliseconds no frame should spend.</summary>
    public static void WarmUpInBackground() => ThreadPool.UnsafeQueueUserWorkItem(ReadDefaultAndDrop, null);

    private static void ReadDefaultAndDrop(object? unused) => TryParse(LotteryDefaults.Text, out string _);

    private static LotteryDataItem? TryParse(string text, out string problem)
    {
        LotteryDataItem? item;
        try { item = JsonSerializer.Deserialize(text, LotteryJson.Default.LotteryDataItem); }
        // InvalidOperationException: a text that is no valid UTF-16 (an unpaired surrogate escape).
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            problem = e.Message;
            return null;
        }
        problem = item is null ? "the document is null"
            : item.datas?.infos?.cfgs?.Contains(null!) == true ? "an entry of cfgs is null"
            : "";
        return problem.Length == 0 ? item : null;
    }

    private static void KeepWithinSoundRanges(LotteryConfigs entry)
    {
        var (probability, least, most) = (entry.probability, entry.rewardmin, entry.rewardmax);
        entry.probability = Within(probability, 1);
        entry.rewardmax = Within(most, LotteryDialog.GiftCardCeiling);
        entry.rewardmin = Math.Min(Within(least, LotteryDialog.GiftCardCeiling), entry.rewardmax);
        if ((entry.probability, entry.rewardmin, entry.rewardmax) == (probability, least, most)) return;
        Debug.Log($"lottery config: entry {entry.cfg_id} has probability {Number(probability)} and rewards {Number(least)} to {Number(most)}; "
            + $"read as probability {Number(entry.probability)} and rewards {Number(entry.rewardmin)} to {Number(entry.rewardmax)}");
    }

    private static double Within(double value, double most) => double.IsNaN(value) ? 0 : Math.Clamp(value, 0, most);

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
