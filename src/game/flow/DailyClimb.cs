using System.Globalization;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Progress;

namespace Stairshot.Flow;

/// <summary>
/// The rules of the daily climb: a round from level 1 whose randomness comes from the local date
/// alone, each level and each enemy drawing from a seed of its own, so everyone climbs the same
/// staircase that day and meets the same enemies, with the first pistol and the first outfit,
/// no revive and no coins. One attempt a day is scored; its score and level are kept under
/// <see cref="ResultsKey"/> as "yyyy-MM-dd score level" entries, each closed by ",", oldest first.
/// </summary>
public static class DailyClimb
{
    public static string ResultsKey => StoredSettings.dailyClimbResults.key;

    /// <summary>Days of results kept: enough for the week shown, the days in a row and the best ten.</summary>
    public const int KeptDays = 400;

    /// <summary>Days the climb screen lists, today included.</summary>
    public const int WeekDays = 7;

    public const string DayFormat = "yyyy-MM-dd";

    /// <summary>What a recording of an attempt starts with, followed by the day (and <see cref="UnscoredMark"/> for one that was not scored).</summary>
    public const string RecordingStart = "daily climb ";
    public const string UnscoredMark = " unscored";

    public static DateOnly today => DateOnly.FromDateTime(LocalTime.now);

    /// <summary>
    /// The seed of a level of a day's climb (<paramref name="enemy"/> 0), or of its enemy of that
    /// number, counted from 1: the same on every machine, different from day to day, level to level
    /// and enemy to enemy.
    /// </summary>
    public static int SeedOf(DateOnly day, int level, int enemy = 0)
    {
        unchecked
        {
            var mixed = (ulong)day.DayNumber * 0x9E3779B97F4A7C15UL + (ulong)level * 0xBF58476D1CE4E5B9UL + (ulong)enemy * 0xD1B54A32D192ED03UL;
            mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9UL;
            mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EBUL;
            return (int)(mixed ^ (mixed >> 31)) & int.MaxValue;
        }
    }

    /// <summary>The file a day's scored attempt is kept in, in the data folder.</summary>
    public static string ReplayFileName(DateOnly day) => "daily-" + DayText(day) + ".rec";

    public static string DayText(DateOnly day) => day.ToString(DayFormat, CultureInfo.InvariantCulture);

    /// <summary>The kept results, oldest first; an entry that cannot be read is logged and left out.</summary>
    public static List<DailyResult> Results()
    {
        var results = new List<DailyResult>();
        foreach (var entry in StoredSettings.dailyClimbResults.value.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Parse(entry) is { } result) results.Add(result);
            else Debug.Log($"daily climb: the kept result \"{entry}\" is not a day, a score and a level; it is left out");
        }
        return results;
    }

    /// <summary>The result of a day, or none when it was not played.</summary>
    public static DailyResult? ResultOf(DateOnly day) => Results().LastOrDefault(result => result.day == day);

    /// <summary>True when the day's scored attempt has been started.</summary>
    public static bool Played(DateOnly day) => ResultOf(day) is not null;

    /// <summary>Keeps the day's result in place of the one it had, dropping the oldest beyond <see cref="KeptDays"/>.</summary>
    public static void Keep(DailyResult result)
    {
        var results = Results().Where(kept => kept.day != result.day).Append(result).OrderBy(kept => kept.day).ToList();
        if (results.Count > KeptDays) results.RemoveRange(0, results.Count - KeptDays);
        StoredSettings.dailyClimbResults.value = string.Concat(results.Select(kept => string.Create(CultureInfo.InvariantCulture, $"{DayText(kept.day)} {kept.score} {kept.level},")));
    }

    /// <summary>The last <see cref="WeekDays"/> days up to <paramref name="day"/>, oldest first, each with its result or none.</summary>
    public static List<(DateOnly day, DailyResult? result)> Week(DateOnly day)
    {
        var results = Results();
        return Enumerable.Range(0, WeekDays).Select(back => day.AddDays(back - WeekDays + 1))
            .Select(d => (d, results.LastOrDefault(result => result.day == d))).ToList();
    }

    /// <summary>Days played in a row up to today, or up to yesterday while today is still to play.</summary>
    public static int DaysInARow(DateOnly day)
    {
        var played = Results().Select(result => result.day).ToHashSet();
        var from = played.Contains(day) ? day : day.AddDays(-1);
        var count = 0;
        while (played.Contains(from.AddDays(-count))) count++;
        return count;
    }

    private static DailyResult? Parse(string entry)
    {
        var parts = entry.Split(' ');
        return parts.Length == 3
            && DateOnly.TryParseExact(parts[0], DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var score)
            && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level >= ExpLevelManager.FirstLevel
            ? new DailyResult(day, score, level) : null;
    }
}
