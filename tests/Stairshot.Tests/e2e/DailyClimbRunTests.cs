/*
 * Plays the daily climb in separate game processes and compares what they leave behind: scene
 * dumps, developer log, settings and recording. StartWith prepares a save before the process
 * starts, and OpenAndClimb is the script that the tests share, with further lines or an autoplay
 * policy added as needed. The date is given on the command line, so a test can repeat a day or
 * move to the next. The tests check that the day alone decides the climb, that a day scores one
 * attempt, and that the player's own progress and gun stay untouched.
 */
using System.Text.Json;

namespace Stairshot.Tests.E2e;

/// <summary>The daily climb behind the challenge button, played in the real executable.</summary>
public sealed class DailyClimbRunTests
{
    /// <summary>
    /// Has no line break at its end, so text appended to it must begin with one.
    /// </summary>
    private const string OpenAndClimb = """
        at 5 click MainMenuGUI.OnChallengeButtonClick
        at 6 dump screen.json
        at 6.5 click DailyClimbScreen.OnPlayButtonClick
        at 12 dump climb.json
        """;

    /// <summary>
    /// Has to run before the game starts, because it writes the whole settings file. Level 7 and
    /// the gun in use are marks that a test can look for afterwards, to see that a climb left them
    /// alone.
    /// </summary>
    private static void StartWith(GameProcess game, string gunInUse)
        => File.WriteAllText(game.DataPath("settings.json"), JsonSerializer.Serialize(new
        {
            version = 1,
            values = new Dictionary<string, object>
            {
                ["BOUGHTITEMS"] = new { type = "string", value = "USP,SUPER GUN," + gunInUse + "," },
                ["SHOPITEMTOUSE"] = new { type = "string", value = gunInUse },
                ["CurrentLevel"] = new { type = "int", value = 7 },
            },
        }));

    private static List<string> Paths(JsonElement dump) => dump.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()!).ToList();

    /// <summary>The staircase, its props and the enemies, in the order the scene holds them.</summary>
    private static List<string> World(JsonElement dump)
        => dump.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()!)
            .Where(path => path.StartsWith("Stair", StringComparison.Ordinal) || path.StartsWith("Prop", StringComparison.Ordinal) || path.StartsWith("Enemy/", StringComparison.Ordinal))
            .ToList();

    private static List<string> ClimbOf(string date, string gunInUse)
    {
        using var game = new GameProcess();
        StartWith(game, gunInUse);
        // The seed is the length of the gun's name, 9 for "SUPER GUN" and 7 for "PUMPKIN", so two
        // climbs of one day differ in seed as well as in gun.
        game.RunHeadless(OpenAndClimb, "--date", date, "--seed", gunInUse.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), "--exit-after", "13");
        Assert.Equal(0, game.exitCode);
        // The save names another gun as the one in use, yet the climb is played with the usp.
        Assert.Contains("Player/GunSlot/usp", Paths(game.Dump("climb.json")));
        return World(game.Dump("climb.json"));
    }

    [Fact]
    public void Climbs_of_one_day_see_the_same_staircase_and_enemies_whatever_gun_is_in_use_and_the_next_day_another()
    {
        var superGun = ClimbOf("2027-01-03", "SUPER GUN");
        var pumpkin = ClimbOf("2027-01-03", "PUMPKIN");
        var nextDay = ClimbOf("2027-01-04", "SUPER GUN");

        // Makes sure that the lists hold enemies at all; otherwise equal lists could agree on the
        // stairs alone.
        Assert.Contains(superGun, path => path.StartsWith("Enemy/", StringComparison.Ordinal));
        Assert.Equal(superGun, pumpkin);
        Assert.NotEqual(superGun, nextDay);
    }

    /// <summary>The enemies a climb met, as its developer log lists them.</summary>
    private static List<string> EnemiesOf(string policy)
    {
        using var game = new GameProcess();
        game.RunHeadless(OpenAndClimb, "--date", "2027-01-03", "--seed", "9", "--autoplay", policy, "--exit-after", "90");
        Assert.Equal(0, game.exitCode);
        return game.developerLog.Split('\n').Where(line => line.StartsWith("daily climb: level ", StringComparison.Ordinal)).ToList();
    }

    [Fact]
    public void Climbs_of_one_day_meet_the_same_enemies_however_often_they_missed_before()
    {
        var sure = EnemiesOf("head");
        var missing = EnemiesOf("mixed");

        // The two policies may climb to different heights, so only the levels that both reached
        // are compared, and at least four are needed for the comparison to mean something.
        var met = Math.Min(sure.Count, missing.Count);
        Assert.True(met >= 4, $"too few enemies met to compare: {met}");
        Assert.Equal(sure.Take(met), missing.Take(met));
    }

    [Fact]
    public void The_day_scores_one_climb_keeps_the_progress_apart_keeps_a_recording_that_replays_to_its_score_and_a_second_climb_goes_unscored()
    {
        using var game = new GameProcess();
        StartWith(game, "SUPER GUN");
        game.RunHeadless(OpenAndClimb, "--date", "2027-01-03", "--seed", "5", "--autoplay", "mixed", "--exit-after", "400");
        Assert.Equal(0, game.exitCode);

        var result = game.Setting("DAILY_CLIMB_RESULTS")?.GetString();
        // The entry holds the date, the points and the level, then a comma; the pattern demands
        // that both numbers are above zero.
        Assert.Matches(@"^2027-01-03 [1-9]\d* [1-9]\d*,$", result);
        Assert.Equal(("SUPER GUN", 7), (game.Setting("SHOPITEMTOUSE")?.GetString(), game.Setting("CurrentLevel")?.GetInt32()));
        // StartWith stores neither coins nor a high score, so a missing value shows that the climb
        // added none.
        Assert.Null(game.Setting("SPECIALPOINTS"));
        Assert.Null(game.Setting("HIGHSCORE"));
        var statistics = game.HostCalls().Where(call => call.GetProperty("method").GetString() == "uploadStatistic")
            .Select(call => call.GetProperty("args").EnumerateArray().Select(a => a.GetString() ?? "").ToArray()).ToList();
        Assert.Equal(["tovek_challenge_click", "", "", ""], Assert.Single(statistics, args => args[0] == "tovek_challenge_click"));
        var recording = game.DataPath("daily-2027-01-03.rec");
        Assert.True(File.Exists(recording));

        // The replay gets a fresh data folder without the prepared save, so an equal result has to
        // come from the recording itself.
        using (var replay = new GameProcess())
        {
            replay.Run("--headless", "--data-dir", replay.dataFolder, "--replay", recording);
            Assert.Equal(0, replay.exitCode);
            Assert.Equal(result, replay.Setting("DAILY_CLIMB_RESULTS")?.GetString());
        }

        // Read before the second climb, which uses the same folder and date but seed 6, so that an
        // overwritten recording would be noticed.
        var kept = File.ReadAllText(recording);
        game.RunHeadless(OpenAndClimb, "--date", "2027-01-03", "--seed", "6", "--autoplay", "mixed", "--exit-after", "400");
        Assert.Equal(0, game.exitCode);
        Assert.Contains("not scored: today's attempt was played", game.developerLog);
        Assert.Equal(result, game.Setting("DAILY_CLIMB_RESULTS")?.GetString());
        Assert.Equal(kept, File.ReadAllText(recording));
    }

    [Fact]
    public void A_climb_left_from_the_pause_screen_is_the_day_s_attempt_and_the_menu_after_it_carries_the_player_s_own_gun()
    {
        using var game = new GameProcess();
        StartWith(game, "SUPER GUN");
        // The empty first line ends the last line of OpenAndClimb; without it "at 13" would run on
        // from the dump's file name.
        game.RunHeadless(OpenAndClimb + """

            at 13 click InGameGUI.OnPauseButtonClick
            at 14 click PauseGUI.onHomeButtonClick
            at 16 dump menu.json
            """, "--date", "2027-01-03", "--seed", "5", "--exit-after", "17");

        Assert.Equal(0, game.exitCode);
        Assert.Contains("daily climb: 2027-01-03 left before its end with 0 points on level 1", game.developerLog);
        // Leaving early still uses up the day: the entry is written with 0 points on level 1.
        Assert.Equal("2027-01-03 0 1,", game.Setting("DAILY_CLIMB_RESULTS")?.GetString());
        var menu = Paths(game.Dump("menu.json"));
        Assert.Contains("Player/GunSlot/super gun", menu);
        Assert.DoesNotContain("Player/GunSlot/usp", menu);
    }
}
