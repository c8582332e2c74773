/*
 * These tests cover the script runner itself: what a dump contains, when a run ends, and which
 * exit code and messages it leaves. Times turn into frames at 60 a second, so 3.0 s is frame 180
 * and a run of 2 s has 120 frames. A click still waiting for its button at the end gives exit code
 * 3, whereas a line not yet due, such as a dump at 2.5 in a run of 2 s, leaves the code at 0.
 */
using System.Text.Json;

namespace Stairshot.Tests.E2e;

public sealed class ScriptedRunTests
{
    [Fact]
    public void A_dump_shows_the_start_up_scene_at_three_seconds_and_main_at_four_and_a_half()
    {
        using var game = new GameProcess().RunHeadless("at 3.0 dump early.json\nat 4.5 dump shots/late.json\n", "--exit-after", "5", "--seed", "3");

        Assert.Equal(0, game.exitCode);
        AssertDump(game.Dump("early.json"), frame: 180, time: 3.0, scene: "splash");
        AssertDump(game.Dump("shots/late.json"), frame: 270, time: 4.5, scene: "main");
    }

    private static void AssertDump(JsonElement dump, int frame, double time, string scene)
    {
        Assert.Equal(frame, dump.GetProperty("frame").GetInt32());
        // Compared without a tolerance: frame 180 must give exactly 3.0, so the time may not carry
        // rounding errors from added steps.
        Assert.Equal(time, dump.GetProperty("time").GetDouble());
        Assert.Equal(scene, dump.GetProperty("scene").GetString());
        var objects = dump.GetProperty("objects").EnumerateArray().ToList();
        Assert.NotEmpty(objects);
        var seen = new HashSet<string>();
        foreach (var obj in objects)
        {
            var path = obj.GetProperty("path").GetString()!;
            // For "Canvas/PauseGUI/Title" the parent "Canvas/PauseGUI" must have been listed
            // already. A root has no slash, LastIndexOf gives -1 and the check is skipped.
            var slash = path.LastIndexOf('/');
            if (slash > 0) Assert.Contains(path[..slash], seen); // tree order: a parent comes before its children
            seen.Add(path);
            var activeSelf = obj.GetProperty("activeSelf").GetBoolean();
            // This holds in one direction only: an object can be active itself and still be hidden
            // by an inactive parent.
            if (obj.GetProperty("activeInHierarchy").GetBoolean()) Assert.True(activeSelf, path);
            var components = obj.GetProperty("components").EnumerateArray().Select(c => c.GetString()).ToList();
            Assert.Contains(components, c => c is "Transform" or "RectTransform");
            if (obj.TryGetProperty("text", out _)) Assert.Contains(components, c => c is "Text" or "TextMesh");
        }
        // Without at least one nested path the parent check above would have passed without
        // testing anything.
        Assert.Contains(objects, o => o.GetProperty("path").GetString()!.Contains('/'));
    }

    [Fact]
    public void A_click_that_never_finds_its_button_exits_with_code_three_and_names_the_line()
    {
        using var game = new GameProcess().RunHeadless("at 0.5 back\nat 4.5 click NoSuchScreen.OnNothing\nat 5 quit\n", "--exit-after", "6");

        Assert.Equal(3, game.exitCode);
        Assert.Contains("script: line 2 still waiting at exit: at 4.5 click NoSuchScreen.OnNothing", game.developerLog);
    }

    [Fact]
    public void What_a_run_could_not_do_is_said_on_standard_error()
    {
        using var game = new GameProcess();
        // A directory at the path given to --stats makes writing a file there fail, which provokes
        // the third of the messages checked below.
        var blocked = game.DataPath("stats-in-the-way");
        Directory.CreateDirectory(blocked);
        game.RunHeadless("at 0.5 screenshot a.png\nat 4.5 click NoSuchScreen.OnNothing\n", "--exit-after", "5", "--stats", blocked);

        Assert.Equal(3, game.exitCode);
        Assert.Contains("script: screenshot a.png not taken: a headless run has no window picture to capture", game.standardError);
        Assert.Contains("script: line 2 still waiting at exit: at 4.5 click NoSuchScreen.OnNothing", game.standardError);
        Assert.Contains($"stats: cannot write '{blocked}'", game.standardError);
    }

    [Fact]
    public void The_run_ends_when_the_exit_after_time_is_reached()
    {
        using var game = new GameProcess().RunHeadless("at 1.5 dump before.json\nat 2.5 dump after.json\n", "--exit-after", "2", "--stats", "stats.json");

        Assert.Equal(0, game.exitCode);
        Assert.True(File.Exists(game.DataPath("before.json")));
        Assert.False(File.Exists(game.DataPath("after.json")));
        Assert.Equal(120, game.Dump("stats.json").GetProperty("frames").GetInt32());
    }

    /// <summary>
    /// Both drags last far beyond the 3 s of the run, and 1e300 is also outside the range of int
    /// and long, so a frame count worked out from it cannot be stored in either.
    /// </summary>
    [Theory]
    [InlineData("at 1 drag 100 100 600 100 10000000")]
    [InlineData("at 1 drag 100 100 600 100 1e300")]
    public void Exit_after_ends_the_run_on_time_while_a_drag_of_any_length_is_still_moving(string drag)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        using var game = new GameProcess().RunHeadless(drag + "\nat 2.5 dump during.json\n", "--exit-after", "3", "--stats", "stats.json");

        Assert.Equal(0, game.exitCode);
        // The dump at 2.5 must be taken although the drag on the line before it is still under
        // way.
        Assert.True(File.Exists(game.DataPath("during.json")));
        Assert.Equal(180, game.Dump("stats.json").GetProperty("frames").GetInt32());
        // This is real time, not game time: it catches a run that stops at the right frame only
        // after spending ages on the drag.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), $"the run took {watch.Elapsed}");
    }

    [Fact]
    public void The_give_up_click_written_with_play_waits_for_the_one_more_chance_screen_to_pop_in_whatever_the_seed()
    {
        // Both clicks are due at 4, but the second one's screen opens only after a death, so it
        // has to wait there for as long as the seed requires.
        const string script = "at 4 click MainMenuGUI.OnPlayButtonClick\nat 4 click OneMoreChanceGUI.OnGameOverButtonClick\n";
        var gaveUp = new bool[16];
        // Sixteen runs, at most four processes at once. Each writes only its own slot of gaveUp,
        // so no lock is needed, and index 0 to 15 becomes seed 1 to 16.
        Parallel.For(0, gaveUp.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
        {
            using var game = new GameProcess();
            // A high level, so the round ends by a death before its boss falls.
            File.WriteAllText(game.DataPath("settings.json"), """{"version":1,"values":{"CurrentLevel":{"type":"int","value":40}}}""");
            game.RunHeadless(script, "--autoplay", "mixed", "--seed", (seed + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "--exit-after", "300");
            // Exit code 0 means the waiting click found its button. A host call without arguments
            // yields a default JsonElement whose text is empty, so it is passed over and does not
            // throw.
            gaveUp[seed] = game.exitCode == 0 && game.HostCalls().Any(call => call.GetProperty("args").EnumerateArray().FirstOrDefault().ToString() == "tovek_game_failure");
        });

        Assert.All(gaveUp, Assert.True);
    }
}
