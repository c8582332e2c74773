/*
 * Tests the game's calls to its host: statistics, the daily report, the text of floats and the
 * simple service calls. PlatformScene starts a run with just the objects that meet the host, and
 * the calls are then read back from host.jsonl in the run's data folder or from the log lines. The
 * float tests need no run, but they change the current culture and so must put it back.
 */
using System.Globalization;
using System.Text.Json;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Platform;
using Stairshot.Progress;

namespace Stairshot.Tests.Platform;

public class AppUtilsTests
{
    /// <summary>
    /// Parses each line of host.jsonl as one call and keeps the arguments of the uploadStatistic
    /// calls, in the order they were made. A missing file counts as no calls, so a test can expect
    /// an empty result.
    /// </summary>
    private static List<string[]> Statistics(GameRun run)
    {
        var path = run.DataPath("host.jsonl");
        if (!File.Exists(path)) return [];
        return File.ReadLines(path)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(call => call.GetProperty("method").GetString() == "uploadStatistic")
            .Select(call => call.GetProperty("args").EnumerateArray().Select(a => a.GetString()!).ToArray())
            .ToList();
    }

    [Fact]
    public void The_daily_report_goes_out_once_a_day_with_coins_level_and_card_value()
    {
        using var run = PlatformScene.Start(date: new DateTime(2026, 2, 3, 9, 0, 0));
        ScoreHandler.specialPoints = 42;
        ExpLevelManager.level = 3;
        PlayerPrefs.SetFloat(Constant.LOTTERY_GIFT_CARD_VALUE, 1.93f);

        // The second call on the same day must add nothing. 3 February is day 31 + 3 = 34 of the
        // year, and that number is what gets stored.
        AppUtils.StatisticCoinsAndCardValue();
        AppUtils.StatisticCoinsAndCardValue();

        Assert.Equal([["tovek_coins_num", "", "", "42"], ["tovek_card_num", "", "3", "1.93"]], Statistics(run));
        Assert.Equal(34, PlayerPrefs.GetInt(Constant.STATISTIC_COINS));
    }

    /// <summary>
    /// The report goes out when today's day of the year is greater than the stored one. With 40
    /// stored, 9 February (day 40) sends nothing and 10 February (day 41) does; 1 January 2027 is
    /// day 1, below 365, so it sends nothing either.
    /// </summary>
    [Theory]
    [InlineData(365, 2027, 1, 1, false)]
    [InlineData(40, 2026, 2, 1, false)]
    [InlineData(40, 2026, 2, 9, false)]
    [InlineData(40, 2026, 2, 10, true)]
    [InlineData(0, 2026, 1, 1, true)]
    public void Only_the_day_of_the_year_is_compared(int storedDay, int year, int month, int day, bool sent)
    {
        using var run = PlatformScene.Start(date: new DateTime(year, month, day, 8, 0, 0));
        PlayerPrefs.SetInt(Constant.STATISTIC_COINS, storedDay);

        AppUtils.StatisticCoinsAndCardValue();

        // One report is two statistics, the coins and the card value, hence 2 or 0. When nothing
        // is sent the stored day must stay as it was.
        Assert.Equal(sent ? 2 : 0, Statistics(run).Count);
        Assert.Equal(sent ? new DateTime(year, month, day).DayOfYear : storedDay, PlayerPrefs.GetInt(Constant.STATISTIC_COINS));
    }

    [Fact]
    public void A_statistic_always_carries_four_texts_and_its_log_line()
    {
        using var run = PlatformScene.Start();
        AppUtils.Upload103(Constant.TOVEK_CHALLENGE_CLICK, "", "", "");
        // The constant's text is tovek_ad_view, unlike its name, and the host and the log both get
        // that text.
        AppUtils.Upload103(Constant.TOVEK_AD_CLICK, "home", "", "");

        Assert.Equal([["tovek_challenge_click", "", "", ""], ["tovek_ad_view", "home", "", ""]], Statistics(run));
        Assert.Contains("Upload103 code=tovek_ad_view, ent=home, tab=, remake=", run.logLines);
    }

    /// <summary>
    /// 1.9000001 has eight digits; cut to seven it is 1.900000, which is written without its
    /// trailing zeros as 1.9.
    /// </summary>
    [Theory]
    [InlineData(1.93f, "en-US", "1.93")]
    [InlineData(1.9000001f, "en-US", "1.9")]
    [InlineData(9.9f, "en-US", "9.9")]
    [InlineData(0f, "en-US", "0")]
    [InlineData(1.93f, "de-DE", "1,93")]
    public void Floats_in_statistics_take_seven_significant_digits_and_the_culture_separator(float value, string culture, string expected)
    {
        var previous = CultureInfo.CurrentCulture;
        // The culture outlives the test body, so the finally block restores it even when the
        // assertion fails; otherwise later code could format with the wrong separator.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try { Assert.Equal(expected, AppUtils.FloatText(value)); }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    /// <summary>
    /// The rows mix whole cents with values that prepared cent texts could get wrong: 2.005 between
    /// two cents, negatives, negative zero and NaN. Each must read just as plain formatting would
    /// write it.
    /// </summary>
    [Theory]
    [InlineData(1.93f, "en-US")]
    [InlineData(2.005f, "en-US")]
    [InlineData(1.1f + 2.2f, "en-US")]
    [InlineData(-0f, "en-US")]
    [InlineData(-1.5f, "en-US")]
    [InlineData(11.99f, "en-US")]
    [InlineData(12f, "en-US")]
    [InlineData(float.NaN, "en-US")]
    [InlineData(3.3f, "de-DE")]
    public void With_the_card_totals_made_ahead_a_float_still_gets_its_own_text(float value, string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // The texts are made for en-US in each row, so the de-DE row shows that they are not
            // handed out under another culture.
            CentTexts.MakeFor(CultureInfo.GetCultureInfo("en-US"));
            Assert.Equal(value.ToString(AppUtils.FloatFormat, CultureInfo.CurrentCulture), AppUtils.FloatText(value));
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    [Fact]
    public void A_float_written_again_reuses_its_text_unless_the_culture_or_its_sign_differs()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            var first = AppUtils.FloatText(2.5f);
            // Same compares references: the second call must return the very string of the first,
            // not an equal new one.
            Assert.Same(first, AppUtils.FloatText(2.5f));
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("2,5", AppUtils.FloatText(2.5f));
            Assert.Equal("0", AppUtils.FloatText(0f));
            // 0f and -0f compare as equal, so a reuse check made with == alone would return the
            // "0" from the line before.
            Assert.Equal("-0", AppUtils.FloatText(-0f));
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    /// <summary>
    /// Each row holds a service, the line it logs and the host method it must reach. The names can
    /// differ: showVideo ends in showRewardAd.
    /// </summary>
    public static TheoryData<Action, string, string> Services => new()
    {
        { AppUtils.enterApp, "进入应用", "onGameEntered" },
        { AppUtils.onRoundStart, "进入一局游戏", "onRoundStart" },
        { AppUtils.onRoundOver, "结束一局游戏", "onRoundOver" },
        { AppUtils.showRoundOverInterstitialAd, "结束一局游戏全屏广告", "showRoundOverInterstitialAd" },
        { () => AppUtils.showVideo(2), "激励视频：2", "showRewardAd" },
        { () => AppUtils.setBannerActive(true), "banner广告可见：True", "setBannerActive" },
        { () => AppUtils.isVideoAdReady(), "isVideoAdReady", "isVideoAdReady" },
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void Each_service_logs_its_line_and_calls_its_host_method(Action service, string logLine, string hostMethod)
    {
        using var run = PlatformScene.Start();
        service();

        Assert.Contains(logLine, run.logLines);
        // Just the last recorded call is compared, so calls made before the service ran do not
        // matter.
        var last = File.ReadLines(run.DataPath("host.jsonl")).Last();
        Assert.Equal(hostMethod, JsonDocument.Parse(last).RootElement.GetProperty("method").GetString());
    }

    [Fact]
    public void A_later_copy_of_the_services_removes_itself()
    {
        using var run = PlatformScene.Start();
        var first = AppUtils.instance;
        // The changed flag marks the first instance, so the check below also shows that its state
        // was left alone.
        first.isFirstEnterApp = false;
        new GameObject("AppUtils").AddComponent<AppUtils>();
        run.Frames(1);

        Assert.Same(first, AppUtils.instance);
        Assert.False(AppUtils.instance.isFirstEnterApp);
    }
}
