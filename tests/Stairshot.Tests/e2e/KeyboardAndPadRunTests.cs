/*
 * Each test feeds a timed script of key, pad, tap, click or focus lines to a headless run, then
 * judges it by its exit code and the JSON dumps the script asked for. Shown and Object look a
 * scene object up by its full path in such a dump, so the path strings have to match the scene
 * tree exactly. A dump line stands late enough for the screen change before it to finish, so
 * moving one line can mean moving those after it. Every run uses seed 7 and an --exit-after later
 * than its last script line.
 */
using System.Text.Json;

namespace Stairshot.Tests.E2e;

/// <summary>A round and the menus around it played with the keyboard alone, and with the gamepad alone, in the real executable.</summary>
public sealed class KeyboardAndPadRunTests
{
    /// <summary>
    /// An absent path gives false just as a hidden object does, so a mistyped path would make an
    /// Assert.False pass without checking anything.
    /// </summary>
    private static bool Shown(JsonElement dump, string path)
        => dump.GetProperty("objects").EnumerateArray().Any(o => o.GetProperty("path").GetString() == path && o.GetProperty("activeInHierarchy").GetBoolean());

    /// <summary>A player who has seen the tutorial before, so the first round goes straight on.</summary>
    private static GameProcess ReturningPlayer()
    {
        // The settings are written before the caller starts the run, so the tutorial counts as
        // seen from the first frame. The caller also disposes the game.
        var game = new GameProcess();
        File.WriteAllText(game.DataPath("settings.json"), """{"version":1,"values":{"TUTORIALSHOWN":{"type":"int","value":1}}}""");
        return game;
    }

    /// <summary>
    /// Single throws when the path is missing or occurs twice, so a test stops here instead of
    /// comparing the wrong object.
    /// </summary>
    private static JsonElement Object(JsonElement dump, string path)
        => dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);

    /// <summary>
    /// Only the gamepad row expects a glyph: its text ends at "Press", where the other rows name
    /// the key or the click in words.
    /// </summary>
    [Theory]
    [InlineData("key Down", "key Enter", "Press Space to fire a volley along it.", "PRESS SPACE TO SHOOT", false)]
    [InlineData("pad Down", "pad A", "Press", "PRESS", true)]
    [InlineData("tap 10 640", "click MainMenuGUI.OnPlayButtonClick", "Click anywhere to fire a volley along it.", "CLICK TO SHOOT", false)]
    public void A_new_player_s_first_round_opens_the_tutorial_and_both_it_and_the_play_hint_name_the_device_last_used(string touch, string play,
        string tutorialWords, string hintWords, bool glyphShown)
    {
        // The touch and press of 4 s come again at 6 s to close the tutorial. Replace changes only
        // the clicking row, to "click TutorialGUI.OnCloseButtonClick"; "key Enter" and "pad A"
        // pass through as they are.
        using var game = new GameProcess().RunHeadless($"""
            at 4 {touch}
            at 4.2 {play}
            at 6 dump tutorial.json   # the tutorial opens once the first enemy stands ready
            at 6 {touch}
            at 6.2 {play.Replace("MainMenuGUI.OnPlayButtonClick", "TutorialGUI.OnCloseButtonClick")}
            at 6.8 dump hint.json     # the play hint shows until the first shot
            """, "--seed", "7", "--exit-after", "7");

        Assert.Equal(0, game.exitCode);
        var tutorial = game.Dump("tutorial.json");
        Assert.True(Shown(tutorial, "Canvas/TutorialGUI"));
        Assert.Equal(tutorialWords, Object(tutorial, "Canvas/TutorialGUI/Fire/Lead").GetProperty("text").GetString());
        Assert.Equal(glyphShown, Shown(tutorial, "Canvas/TutorialGUI/Fire/Glyph"));
        var hint = game.Dump("hint.json");
        Assert.False(Shown(hint, "Canvas/TutorialGUI"));
        Assert.Equal(hintWords, Object(hint, "Canvas/InGameGUI/PlayHint/Lead").GetProperty("text").GetString());
        Assert.Equal(glyphShown, Shown(hint, "Canvas/InGameGUI/PlayHint/Glyph"));
        Assert.Equal(1, game.Setting("TUTORIALSHOWN")?.GetInt32());
    }

    [Theory]
    [InlineData("key Down", "key Enter", "key Space", "key Escape", "key Backspace")]
    [InlineData("pad Down", "pad A", "pad A", "pad Start", "pad B")]
    public void Play_fire_pause_resume_go_home_and_open_and_close_the_exit_dialog(string down, string press, string fire, string pause, string back)
    {
        // There is no --autoplay here, so the five shots 0.6 s apart are the round's only fire,
        // and at least one must earn a coin for the tovek_coins_get check below. The back input
        // serves three times: it resumes at 10, opens the exit dialog at 13.5 and closes it at
        // 14.5.
        using var game = ReturningPlayer().RunHeadless($"""
            at 4 {down}          # the highlight appears on the largest button, play
            at 4.2 {press}
            at 6 {fire}
            at 6.6 {fire}
            at 7.2 {fire}
            at 7.8 {fire}
            at 8.4 {fire}
            at 9 {pause}
            at 9.5 dump paused.json
            at 10 {back}
            at 10.8 dump resumed.json  # after the pause screen's exit
            at 11 {pause}
            at 11.5 {down}       # the highlight shows on resume, the largest button
            at 11.7 {down}       # and moves down to home
            at 12 {press}
            at 13 dump menu.json
            at 13.5 {back}
            at 14 dump exit.json
            at 14.5 {back}
            at 15 dump closed.json
            """, "--seed", "7", "--exit-after", "16");

        Assert.Equal(0, game.exitCode);
        var methods = game.HostCalls().Select(c => c.GetProperty("method").GetString()).ToList();
        // A count of exactly one shows that resuming at 10 went on with the same round and did not
        // start another.
        Assert.Equal(1, methods.Count(m => m == "onRoundStart"));
        Assert.Contains(game.HostCalls(), c => c.GetProperty("method").GetString() == "uploadStatistic"
            && c.GetProperty("args")[0].GetString() == "tovek_coins_get");
        Assert.True(Shown(game.Dump("paused.json"), "Canvas/PauseGUI"));
        Assert.False(Shown(game.Dump("resumed.json"), "Canvas/PauseGUI"));
        Assert.True(Shown(game.Dump("menu.json"), "Canvas/MainMenuGUI"));
        Assert.True(Shown(game.Dump("exit.json"), "DialogCanvas/Dialogs/ExitDialog"));
        Assert.False(Shown(game.Dump("closed.json"), "DialogCanvas/Dialogs/ExitDialog"));
    }

    /// <summary>
    /// The second row leaves the first script line empty, so the run is still on the main menu when
    /// the focus goes.
    /// </summary>
    [Theory]
    [InlineData("at 4 click MainMenuGUI.OnPlayButtonClick", true)]
    [InlineData("", false)]
    public void Losing_the_focus_pauses_a_round_and_changes_nothing_on_the_menu(string startRound, bool paused)
    {
        using var game = new GameProcess().RunHeadless($"""
            {startRound}
            at 6 focus off
            at 6.5 dump unfocused.json
            at 7 focus on
            at 7.5 dump focused.json
            """, "--seed", "7", "--exit-after", "8");

        Assert.Equal(0, game.exitCode);
        var unfocused = game.Dump("unfocused.json");
        Assert.Equal(paused, Shown(unfocused, "Canvas/PauseGUI"));
        Assert.Equal(!paused, Shown(unfocused, "Canvas/MainMenuGUI"));
        // Getting the focus back does not resume by itself: the pause screen must still be there
        // half a second later.
        Assert.Equal(paused, Shown(game.Dump("focused.json"), "Canvas/PauseGUI"));
    }
}
