/*
 * Checks the daily climb's stored results, the week built from them, the row of played days and
 * the seeds, all against one fixed date. The tests that touch storage open a GameRun first, then
 * put a results string into PlayerPrefs and call DailyClimb's static methods directly.
 */
using Stairshot.Engine.Storage;
using Stairshot.Flow;

namespace Stairshot.Tests.Flow;

/// <summary>The daily climb's kept results, week, days in a row and seeds.</summary>
public class DailyClimbTests
{
    private static readonly DateOnly Today = new(2027, 1, 10);

    [Theory]
    [InlineData("", 0)]
    [InlineData("2027-01-09 5 1,", 1)]                                   // yesterday: today is still to play
    [InlineData("2027-01-08 5 1,2027-01-09 3 1,2027-01-10 9 2,", 3)]
    [InlineData("2027-01-07 5 1,2027-01-09 3 1,2027-01-10 9 2,", 2)]     // a day missed breaks the row
    [InlineData("2027-01-08 5 1,", 0)]
    public void Days_in_a_row_count_back_from_today_or_from_yesterday_while_today_is_still_to_play(string kept, int inARow)
    {
        using var run = new GameRun();
        PlayerPrefs.SetString(DailyClimb.ResultsKey, kept);
        Assert.Equal(inARow, DailyClimb.DaysInARow(Today));
    }

    [Fact]
    public void The_week_lists_seven_days_up_to_today_with_their_results_and_a_kept_day_is_replaced_not_doubled()
    {
        using var run = new GameRun();
        // By the end, today's 0 1 entry must have given way to 40 3, the unreadable entry must be
        // gone and named in the log, and 3 January must still be stored although the week runs
        // from the 4th to the 10th.
        PlayerPrefs.SetString(DailyClimb.ResultsKey, "2027-01-03 7 1,2027-01-04 12 2,not a day,2027-01-10 0 1,");
        DailyClimb.Keep(new DailyResult(Today, 40, 3));

        var week = DailyClimb.Week(Today);
        Assert.Equal(Enumerable.Range(4, 7).Select(day => new DateOnly(2027, 1, day)), week.Select(d => d.day));
        Assert.Equal([12, null, null, null, null, null, 40], week.Select(d => d.result?.score));
        Assert.Equal("2027-01-03 7 1,2027-01-04 12 2,2027-01-10 40 3,", PlayerPrefs.GetString(DailyClimb.ResultsKey));
        Assert.Contains(run.logLines, line => line.Contains("\"not a day\""));
    }

    [Fact]
    public void Each_day_and_each_level_has_its_own_seed()
    {
        // Two levels on one day, then level 1 on the days either side: four seeds, no two alike.
        var seeds = new[] { (Today, 1), (Today, 2), (Today.AddDays(1), 1), (Today.AddDays(-1), 1) }.Select(d => DailyClimb.SeedOf(d.Item1, d.Item2)).ToList();
        Assert.Equal(seeds.Count, seeds.Distinct().Count());
    }
}
