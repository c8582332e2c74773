/*
 * Plays the built main scene through injected taps and checks what happens while a screen plays
 * its exit: it takes no taps, shrinks, then is switched off, unless it is opened again first.
 * Tests run SettleSeconds so the menu's entrance is over, start the exit with a bare InjectTap and
 * two frames, and then look at it midway or step in before it ends. Tap is for steps that should
 * be finished before going on, as it waits a full second.
 */
using System.Numerics;
using Stairshot.Automation;
using Stairshot.Combat;
using Stairshot.Effects;
using Stairshot.Progress;
using Stairshot.Screens;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Tests.Scenes;

public sealed class ScreenLeavingTests
{
    /// <summary>Enough for a screen's parts to pop in, or to shrink away, one after another.</summary>
    private const float SettleSeconds = 1f;

    /// <summary>Short of the half second a leaving screen takes to shrink away.</summary>
    private const float MidExitSeconds = 0.2f;

    private static void Tap(GameRun run, string path)
    {
        run.engine.input.InjectTap(MainSceneFixture.Find(path).rectTransform.GetCanvasRect().center);
        run.Seconds(SettleSeconds);
    }

    private static GameObject Screen(string name) => MainSceneFixture.Find("Canvas/" + name);

    private static List<Button> Buttons(string screen) => Screen(screen).GetComponentsInChildren<Button>();

    /// <summary>
    /// opening lists the taps that lead to the screen, split at commas, and leave is the button
    /// that closes it. Closing the settings keeps the time scale at 0, since they were opened from
    /// the pause screen; the other two exits run at 1.
    /// </summary>
    [Theory]
    [InlineData("MainMenuGUI", "", "MainMenuGUI/PlayButton", 1f)]
    [InlineData("PauseGUI", "MainMenuGUI/PlayButton,InGameGUI/PauseButton", "PauseGUI/ResumeButton", 1f)]
    [InlineData("SettingsGUI", "MainMenuGUI/PlayButton,InGameGUI/PauseButton,PauseGUI/SettingsButton", "SettingsGUI/CloseButton", 0f)]
    public void A_leaving_screen_takes_no_input_at_once_shrinks_and_is_switched_off_when_its_exit_ends(string screen, string opening, string leave,
        float timeScaleWhileLeaving)
    {
        using var run = MainSceneFixture.LoadMain();
        run.Seconds(SettleSeconds);
        // For the main menu opening is empty; without RemoveEmptyEntries the split would give one
        // empty step and Find would look for "Canvas/".
        foreach (var step in opening.Split(',', StringSplitOptions.RemoveEmptyEntries)) Tap(run, "Canvas/" + step);
        var part = MainSceneFixture.Find("Canvas/" + leave).transform;
        // The part must be full size here, or the smaller scale read later could come from an
        // unfinished entrance.
        Assert.Equal(1f, part.localScale.X, 3);

        // Tap would run a full second and skip past the exit, so the tap is injected alone and two
        // frames follow.
        run.engine.input.InjectTap(part.gameObject.rectTransform.GetCanvasRect().center);
        run.Frames(2);
        Assert.Equal(timeScaleWhileLeaving, Time.timeScale);
        Assert.True(Screen(screen).activeSelf, $"{screen} vanished at once instead of playing its exit");
        Assert.All(Buttons(screen), button => Assert.False(button.isClickable, $"{button.name} still takes taps while {screen} leaves"));
        // Hitting nothing, or something outside the leaving screen, is accepted; only a hit below
        // that screen's own path fails.
        var hit = EventSystem.current!.Raycast(part.gameObject.rectTransform.GetCanvasRect().center);
        Assert.False(hit is not null && hit.gameObject.path.StartsWith("Canvas/" + screen + "/", StringComparison.Ordinal), $"{hit?.gameObject.path} still catches taps");

        run.Seconds(MidExitSeconds);
        Assert.InRange(part.localScale.X, 0f, 0.99f);

        run.Seconds(SettleSeconds);
        Assert.False(Screen(screen).activeSelf, $"{screen} stayed after its exit");
    }

    [Fact]
    public void A_pause_screen_opened_again_on_its_way_out_stays_and_takes_taps()
    {
        using var run = MainSceneFixture.LoadMain();
        run.Seconds(SettleSeconds);
        Tap(run, "Canvas/MainMenuGUI/PlayButton");
        Tap(run, "Canvas/InGameGUI/PauseButton");

        run.engine.input.InjectTap(MainSceneFixture.Find("Canvas/PauseGUI/ResumeButton").rectTransform.GetCanvasRect().center);
        run.Frames(2);
        // The second this Tap waits outlasts the old half-second exit, so an exit that was not
        // called off would have hidden the screen by the checks below.
        Tap(run, "Canvas/InGameGUI/PauseButton");

        Assert.True(Screen("PauseGUI").activeSelf, "the pause screen's old exit switched it off");
        Assert.All(Buttons("PauseGUI"), button => Assert.True(button.isClickable, $"{button.name} takes no taps"));
        Assert.Equal(0f, Time.timeScale);
    }

    private static Vector2 Centre(string path) => MainSceneFixture.Find("Canvas/" + path).rectTransform.GetCanvasRect().center;

    [Fact]
    public void The_menu_refreshes_nothing_while_it_leaves_so_the_play_hint_stays_from_play_until_the_first_shot()
    {
        using var run = MainSceneFixture.LoadMain();
        run.Seconds(SettleSeconds);
        var coins = MainSceneFixture.Find("Canvas/MainMenuGUI/CoinText").GetComponent<Text>()!;
        var hint = MainSceneFixture.Find("Canvas/InGameGUI/PlayHint");

        run.engine.input.InjectTap(Centre("MainMenuGUI/PlayButton"));
        run.Frames(2);
        // Changed only once the menu is leaving, so a CoinText still at 0 shows that the menu did
        // not refresh it.
        ScoreHandler.specialPoints = 4321;
        run.Seconds(MidExitSeconds);
        Assert.True(Screen("MainMenuGUI").activeSelf, "the menu's exit ended too soon to tell");
        Assert.Equal("0", coins.text);
        Assert.True(hint.activeSelf, "the leaving menu hid the play hint");

        var gun = PlayerGun.instance!;
        // Runs frames until the gun is aiming and tilting, so that the tap below can fire the
        // first shot; 600 frames bound the wait.
        for (var frame = 0; frame < 600 && !(gun.isAiming() && gun.tilting); frame++) run.Frames(1);
        Assert.True(hint.activeInHierarchy, "the play hint is not seen before the first shot");
        run.engine.input.InjectTap(AutoplayBot.TapPoint);
        run.Frames(3);
        Assert.False(hint.activeSelf, "the play hint stayed after the first shot");
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("tutorial")]
    [InlineData("focus")]
    public void A_pause_the_tutorial_or_a_lost_focus_within_the_menu_s_exit_leaves_the_menu_hidden_and_the_new_screen_shown(string freeze)
    {
        using var run = MainSceneFixture.LoadMain();
        run.Seconds(SettleSeconds);
        run.engine.input.InjectTap(Centre("MainMenuGUI/PlayButton"));
        run.Frames(2);
        Assert.True(Screen("MainMenuGUI").GetComponent<GUICanvas>()!.isLeaving);

        if (freeze == "focus") run.engine.input.InjectFocus(false);
        else if (freeze == "pause") GUIManager.instance.ShowPauseGUI();
        else GUIManager.instance.ShowTutorialGUI();
        // The round is frozen during this second, so the menu's exit has to end even at time scale
        // 0.
        run.Seconds(SettleSeconds);

        Assert.Equal(0f, Time.timeScale);
        Assert.False(Screen("MainMenuGUI").activeSelf, "the menu stayed behind the frozen round");
        // A lost focus is expected to bring up the pause screen, the same as an explicit pause.
        var shown = Screen(freeze == "tutorial" ? "TutorialGUI" : "PauseGUI");
        Assert.True(shown.activeSelf);
        Assert.Equal(1f, shown.GetComponent<CanvasGroup>()!.alpha);
        Assert.All(shown.GetComponentsInChildren<Button>(), button => Assert.True(button.isClickable, $"{button.name} takes no taps"));
    }
}
