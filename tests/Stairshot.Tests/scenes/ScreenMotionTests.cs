/*
 * Steps the built screens frame by frame and samples the localScale of their parts, to see that
 * they start small and settle at 1 or, for the rate caption, keep moving. Three tests start from a
 * RealRound and wait until the manager they need exists; the pause test loads through
 * MainSceneFixture and taps its way there. For an entrance, the scale is read soon after showing
 * and again once there was time to finish.
 */
using Stairshot.Dialogs;
using Stairshot.Effects;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Screens;

namespace Stairshot.Tests.Scenes;

/// <summary>The built screens and dialogs pop in when they are shown.</summary>
public sealed class ScreenMotionTests
{
    [Fact]
    public void The_main_menu_buttons_pop_in_one_after_another_and_settle_at_full_size()
    {
        using var round = new RealRound();
        Assert.True(round.FramesUntil(() => Component.SceneService<GUIManager>() is not null), "the main scene never loaded");
        var buttons = GUIManager.instance.mainMenuGUI!.GetComponentsInChildren<Button>().Where(b => b.GetComponent<GUIElement>() is not null).ToList();
        // Holds, per button, the first frame at which its scale was above 0; null means it never
        // appeared.
        var firstGrown = new int?[buttons.Count];

        for (var frame = 0; frame < 90; frame++)
        {
            // Read before the frame is run, so 0 means the button was already visible when
            // counting began.
            for (var i = 0; i < buttons.Count; i++)
                if (firstGrown[i] is null && buttons[i].transform.localScale.X > 0f) firstGrown[i] = frame;
            round.run.Frames(1);
        }

        Assert.True(buttons.Count >= 6, $"only {buttons.Count} buttons pop in");
        Assert.All(firstGrown, frame => Assert.NotNull(frame));
        // Being equal to its sorted copy means no button appears before an earlier one, though
        // ties pass: 2, 4, 4, 7 is fine. A run of 3, 3, 3 also passes here and is caught by the
        // next check.
        Assert.Equal(firstGrown.OrderBy(f => f), firstGrown);
        Assert.True(firstGrown[^1] > firstGrown[0], "the buttons all popped in the same frame");
        Assert.All(buttons, b => Assert.Equal(1f, b.transform.localScale.X, 4));
        Assert.All(buttons, b => Assert.Equal(1f, b.GetComponent<Shrink>()!.finalSize.X, 4));
    }

    [Fact]
    public void A_dialog_panel_pops_in_from_nothing_each_time_it_opens()
    {
        using var round = new RealRound();
        Assert.True(round.FramesUntil(() => Component.SceneService<DialogManager>() is not null), "the main scene never loaded");
        var rate = DialogManager.instance.rateDialog!;
        var panel = rate.transform.children.Single(c => c.name == "Panel");

        // The second opening shows that the panel starts small again and does not keep the full
        // size it reached in the first.
        for (var opening = 0; opening < 2; opening++)
        {
            DialogManager.instance.ShowRateDialog();
            round.run.Frames(1);
            Assert.True(panel.localScale.X < 0.5f, $"opening {opening}: the panel showed at {panel.localScale.X} at once");
            round.run.Seconds(1f);
            Assert.Equal(1f, panel.localScale.X, 4);
            rate.gameObject.SetActive(false);
        }
    }

    [Fact]
    public void The_rate_button_caption_breathes_on_the_main_menu()
    {
        using var round = new RealRound();
        Assert.True(round.FramesUntil(() => Component.SceneService<GUIManager>() is not null), "the main scene never loaded");
        var rate = GUIManager.instance.mainMenuGUI!.GetComponentsInChildren<Button>().Single(b => b.name == "RateButton");
        var caption = rate.GetComponentInChildren<Text>()!.transform;

        var sizes = new List<float>();
        for (var frame = 0; frame < 180; frame++)
        {
            round.run.Frames(1);
            sizes.Add(caption.localScale.X);
        }

        Assert.True(rate.gameObject.activeInHierarchy, "the rate button left the menu");
        Assert.True(sizes.Min() < 0.95f, $"the caption never shrank (smallest {sizes.Min()})");
        // The largest size must be 1 to four decimals, so the caption shrinks from full size and
        // does not swell past it.
        Assert.Equal(1f, sizes.Max(), 4);
    }

    [Fact]
    public void The_pause_screen_pops_in_while_the_round_is_frozen()
    {
        using var run = MainSceneFixture.LoadMain();
        run.Seconds(1f);
        Tap(run, "Canvas/MainMenuGUI/PlayButton");
        Tap(run, "Canvas/InGameGUI/PauseButton");
        var resume = MainSceneFixture.Find("Canvas/PauseGUI/ResumeButton").transform;

        Assert.Equal(0f, Time.timeScale);
        Assert.True(resume.localScale.X < 0.5f, $"RESUME showed at {resume.localScale.X} at once");
        // The time scale is 0 here, so the buttons can reach full size only if their entrance does
        // not depend on it.
        run.Seconds(1f);
        Assert.All(MainSceneFixture.Find("Canvas/PauseGUI").GetComponentsInChildren<Button>(), b => Assert.Equal(1f, b.transform.localScale.X, 4));
    }

    /// <summary>Taps the button once it takes taps and has popped in (a screen waits for the one leaving before it enters).</summary>
    private static void Tap(GameRun run, string path)
    {
        var button = MainSceneFixture.Find(path).GetComponent<Button>()!;
        // After 120 frames it taps even if the button is not ready, so a stuck screen shows up in
        // the caller's checks.
        for (var frame = 0; frame < 120 && !(button.isClickable && button.transform.localScale.X >= 1f); frame++) run.Frames(1);
        run.engine.input.InjectTap(button.gameObject.rectTransform.GetCanvasRect().center);
        run.Frames(2);
    }
}
