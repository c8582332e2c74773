/*
 * Plays the interface effects on small scenes and measures them frame by frame: scaling, fading,
 * entrance delays, the breathing caption and the fanning menu. Scenes are built inside run.Load,
 * largely from Element and TopCanvas, and the tests then alternate between triggering something
 * and stepping frames. Delays are checked by counting frames, multiplying by GameRun.FrameTime and
 * comparing with a narrow range that leaves room for rounding to whole frames. Loops that wait for
 * a state stop after 120 frames, so an effect that never comes fails an assertion instead of
 * hanging the run.
 */
using System.Numerics;
using Stairshot.Effects;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Tests.Effects;

public class EffectsTests
{
    private static GameObject Element(string name, Transform parent)
    {
        var obj = GameObject.CreateUI(name, parent);
        obj.rectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        obj.AddComponent<Image>();
        return obj;
    }

    private static Canvas TopCanvas() => new GameObject("Canvas").AddComponent<Canvas>();

    [Fact]
    public void An_enlarge_grows_past_its_size_then_settles_on_it_and_reports_finished()
    {
        using var run = new GameRun();
        Enlarge enlarge = null!;
        run.Load(() =>
        {
            var element = Element("Element", TopCanvas().transform);
            enlarge = element.AddComponent<Enlarge>();
            enlarge.enlargmentVelocity = 3f;
            enlarge.maxDilatationOffset = 0.2f;
        });
        // One frame is enough for the element to shrink to nothing, though its effect has not been
        // started yet.
        run.Frames(1);
        Assert.Equal(Vector3.Zero, enlarge.transform.localScale);

        run.engine.RunBetweenFrames(() => enlarge.StartCoroutine(enlarge.startEffect()));
        var largest = 0f;
        for (var i = 0; i < 120 && !enlarge.isFinished; i++)
        {
            run.Frames(1);
            largest = MathF.Max(largest, enlarge.transform.localScale.X);
        }

        Assert.True(enlarge.isFinished);
        Assert.False(enlarge.isExecuting);
        // The scale is sampled once a frame, so finding 1.2 to five places needs a frame that
        // rests on the limit, 1 + 0.2, rather than stepping past it.
        Assert.Equal(1.2f, largest, 5);
        // The settled scale has 0 for Z and the comparison is exact, so Vector3.One would not
        // match.
        Assert.Equal(new Vector3(1f, 1f, 0f), enlarge.transform.localScale);
    }

    [Fact]
    public void An_element_waits_its_delay_then_starts_its_entrance_effects_one_frame_apart()
    {
        using var run = new GameRun();
        Enlarge first = null!, second = null!;
        run.Load(() =>
        {
            var screen = Element("Screen", TopCanvas().transform);
            var element = Element("Element", screen.transform);
            var gui = element.AddComponent<GUIElement>();
            gui.secondsToWaitToStart = 0.5f;
            first = element.AddComponent<Enlarge>();
            second = element.AddComponent<Enlarge>();
            gui.spawnEffects = [first, second];
            screen.AddComponent<GUICanvas>();
        });
        var framesBeforeFirst = 0;
        while (!first.isExecuting && framesBeforeFirst < 120)
        {
            // Checked before every step, so the second effect may not start ahead of the first at
            // any point of the delay.
            Assert.False(second.isExecuting);
            run.Frames(1);
            framesBeforeFirst++;
        }

        Assert.InRange(framesBeforeFirst * GameRun.FrameTime, 0.5f, 0.55f);
        // The loop ended on the frame that started the first effect. The second must still be idle
        // there and running exactly one frame later.
        Assert.False(second.isExecuting);
        run.Frames(1);
        Assert.True(second.isExecuting);
    }

    /// <summary>A screen whose one element pops in after a delay; the screen wakes when the scene loads.</summary>
    private static (GUICanvas screen, Enlarge entrance) PoppingScreen(GameRun run, float delay, bool unscaled)
    {
        GUICanvas screen = null!;
        Enlarge entrance = null!;
        run.Load(() =>
        {
            var root = Element("Screen", TopCanvas().transform);
            var element = Element("Element", root.transform);
            var gui = element.AddComponent<GUIElement>();
            gui.secondsToWaitToStart = delay;
            gui.unscaledTime = unscaled;
            entrance = element.AddComponent<Enlarge>();
            gui.spawnEffects = [entrance];
            screen = root.AddComponent<GUICanvas>();
            screen.secondsToWaitBeforeDeactivating = 0.3f;
        });
        return (screen, entrance);
    }

    /// <summary>Frames until the entrance starts (its element set to nothing and growing), counted from now.</summary>
    private static int FramesUntilEntranceStarts(GameRun run, Enlarge entrance)
    {
        // Cleared by hand so that the loop waits for a new start and does not stop on a flag left
        // by an earlier entrance. If no start comes, the result is 120 frames, far beyond the
        // range the caller accepts.
        entrance.isExecuting = false;
        var frames = 0;
        while (!entrance.isExecuting && frames < 120)
        {
            run.Frames(1);
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// The first case counts scaled time at normal speed. The second sets the time scale to 0,
    /// where only delays counted in unscaled time can run out.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void A_screen_shown_left_and_shown_again_plays_its_entrance_after_the_same_delay_and_leaves_after_the_same_wait_each_time(
        bool unscaled, float timeScale)
    {
        using var run = new GameRun();
        var (screen, entrance) = PoppingScreen(run, 0.25f, unscaled);
        Time.timeScale = timeScale;
        // The second round repeats the same limits, so a delay or wait that grew, shrank or was
        // skipped after the first showing would fail.
        for (var showing = 0; showing < 2; showing++)
        {
            // Half a second outlasts the 0.25 s delay, so the entrance has begun before the screen
            // is told to leave.
            run.Seconds(0.5f);
            run.engine.RunBetweenFrames(screen.deactivateCanvas);
            var leaving = 0;
            while (screen.gameObject.activeSelf && leaving < 120)
            {
                run.Frames(1);
                leaving++;
            }
            Assert.InRange(leaving * GameRun.FrameTime, 0.3f, 0.34f);

            run.engine.RunBetweenFrames(screen.activateCanvas);
            Assert.InRange(FramesUntilEntranceStarts(run, entrance) * GameRun.FrameTime, 0.25f, 0.29f);
        }
    }

    [Fact]
    public void An_entrance_played_again_while_the_last_still_waits_its_delay_plays_both_each_after_its_own_delay()
    {
        using var run = new GameRun();
        var (screen, entrance) = PoppingScreen(run, 0.5f, unscaled: false);
        run.Seconds(0.2f);
        run.engine.RunBetweenFrames(screen.activateCanvas);

        // The first entrance pops the element from nothing 0.3 s from now; the second sets it back to nothing 0.5 s from now.
        var setBackToNothing = new List<int>();
        var previous = entrance.transform.localScale.X;
        for (var frame = 1; frame <= 60; frame++)
        {
            run.Frames(1);
            var scale = entrance.transform.localScale.X;
            // Only a fall from above zero to zero counts, so frames spent waiting at nothing are
            // ignored. Such a fall needs the first entrance to have grown the element already,
            // which is how a single entry in the list shows that both entrances played.
            if (scale == 0f && previous > 0f) setBackToNothing.Add(frame);
            previous = scale;
        }

        Assert.Single(setBackToNothing);
        // At sixty frames a second this accepts frames 30 to 32, counted from the second
        // activation.
        Assert.InRange(setBackToNothing[0] * GameRun.FrameTime, 0.5f, 0.54f);
    }

    /// <summary>A label with a fading text of one second's effect time, in the loaded scene.</summary>
    private static Text FadingLabel(GameRun run, Color? color = null)
    {
        Text text = null!;
        run.Load(() =>
        {
            var element = GameObject.CreateUI("Label", TopCanvas().transform);
            text = element.AddComponent<Text>();
            // Without a given colour the label keeps the one Text starts with.
            if (color is { } given) text.color = given;
            element.AddComponent<FadeText>().effectTime = 1f;
        });
        return text;
    }

    [Fact]
    public void A_fading_text_shown_again_starts_its_fade_over_from_white()
    {
        using var run = new GameRun();
        var text = FadingLabel(run);
        run.Seconds(0.5f);
        Assert.InRange(text.color.a, 0.4f, 0.6f);

        // No frame runs between hiding and showing, so the restart has to come from the switch
        // itself and not from time spent hidden.
        text.gameObject.SetActive(false);
        text.gameObject.SetActive(true);
        run.Frames(2);

        // Two frames into a one-second fade, alpha is about 1 - 2/60 = 0.967. A fade that carried
        // on from before would still be near 0.5.
        Assert.InRange(text.color.a, 0.95f, 1f);
    }

    [Fact]
    public void A_pulsate_runs_while_its_element_is_shown_and_stops_when_it_is_hidden()
    {
        using var run = new GameRun();
        Pulsate pulsate = null!;
        run.Load(() =>
        {
            var element = Element("Element", TopCanvas().transform);
            pulsate = element.AddComponent<Pulsate>();
            pulsate.enlargmentVelocity = 1f;
            pulsate.maxDilatationOffset = 0.1f;
        });
        run.Frames(1);
        // A pulsate that has not been started yet already reports itself finished.
        Assert.True(pulsate.isFinished);
        run.engine.RunBetweenFrames(() => pulsate.StartCoroutine(pulsate.startEffect()));

        var scales = new List<float>();
        for (var i = 0; i < 60 * 3; i++)
        {
            run.Frames(1);
            scales.Add(pulsate.transform.localScale.X);
        }

        Assert.True(pulsate.isExecuting);
        Assert.Equal(1.1f, scales.Max(), 5);
        // The floats are compared exactly, so a frame counts only when the scale is precisely
        // 1.1f, not when it merely comes near the peak.
        Assert.True(scales.Count(s => s == 1.1f) >= 2, "the element grew to its offset more than once");
        pulsate.gameObject.SetActive(false);
        // Read without stepping a frame: hiding the element must clear the flag at once.
        Assert.False(pulsate.isExecuting);
    }

    [Fact]
    public void A_screen_without_exit_effects_vanishes_at_once_hides_after_its_wait_and_shows_again_whole()
    {
        using var run = new GameRun();
        GUICanvas screen = null!;
        Image picture = null!;
        Button button = null!;
        run.Load(() =>
        {
            var root = Element("Screen", TopCanvas().transform);
            var element = Element("Element", root.transform);
            element.AddComponent<GUIElement>();
            picture = element.GetComponent<Image>()!;
            button = element.AddComponent<Button>();
            screen = root.AddComponent<GUICanvas>();
            screen.secondsToWaitBeforeDeactivating = 0.4f;
        });
        run.Frames(1);

        run.engine.RunBetweenFrames(screen.deactivateCanvas);
        run.Frames(1);
        // After one frame the element is invisible and cannot be clicked, yet the screen object
        // stays active until its 0.4 s wait has passed.
        Assert.Equal((0f, false, true), (picture.color.a, button.interactable, screen.gameObject.activeSelf));
        run.Seconds(0.4f);
        Assert.False(screen.gameObject.activeSelf);

        screen.activateCanvas();
        // Checked straight after the call with no frame between, so alpha, clickability and the
        // active state must all be restored within activateCanvas.
        Assert.Equal((1f, true, true), (picture.color.a, button.interactable, screen.gameObject.activeSelf));
    }

    [Fact]
    public void A_fading_text_is_white_and_fades_out_then_in_over_its_effect_time()
    {
        using var run = new GameRun();
        // The label starts red, so the white expected on every frame shows that the fade sets the
        // colour as well as the alpha.
        var text = FadingLabel(run, Color.red);
        var alphas = new List<float>();
        // 130 frames cover one second of fading out, one of fading in and ten spare frames.
        for (var i = 0; i < 60 * 2 + 10; i++)
        {
            run.Frames(1);
            alphas.Add(text.color.a);
            Assert.Equal((1f, 1f, 1f), (text.color.r, text.color.g, text.color.b));
        }

        var darkest = alphas.IndexOf(alphas.Min());
        Assert.Equal(0f, alphas[darkest], 3);
        Assert.InRange(darkest, 55, 65);
        // Skipping to the darkest frame keeps the bright start of the fade out from being picked.
        // The second argument makes IndexOf search from there while still returning an index into
        // the whole list, so darkest 59 and brightest 119 give a fade in of 60 frames.
        var brightest = alphas.IndexOf(alphas.Skip(darkest).Max(), darkest);
        Assert.Equal(1f, alphas[brightest], 3);
        Assert.InRange(brightest - darkest, 55, 65);
    }

    [Fact]
    public void A_like_us_button_keeps_breathing_its_caption_while_it_is_shown()
    {
        using var run = new GameRun();
        LikeUsButton like = null!;
        Transform caption = null!;
        run.Load(() =>
        {
            var button = Element("LikeUs", TopCanvas().transform);
            caption = GameObject.CreateUI("Caption", button.transform).transform;
            caption.gameObject.AddComponent<Text>();
            like = button.AddComponent<LikeUsButton>();
            like.animationVelocity = 0.5f;
        });

        var smallest = 1f;
        var grownBackAfterShrinking = 0;
        for (var frame = 0; frame < 180; frame++)
        {
            run.Frames(1);
            var scale = caption.localScale.X;
            // Here smallest still holds the lowest scale of the earlier frames, since it is
            // updated afterwards. A frame at full size therefore counts only once the caption has
            // shrunk before it.
            if (scale == 1f && smallest < 1f && scale > smallest) grownBackAfterShrinking++;
            smallest = MathF.Min(smallest, scale);
        }

        Assert.True(like.gameObject.activeSelf, "the button took itself away");
        Assert.Equal(Vector3.One, like.initialScale);
        Assert.Equal(0.9f, smallest, 4);
        Assert.True(grownBackAfterShrinking > 1, "the caption did not breathe more than once");
    }

    [Fact]
    public void A_fan_pressed_again_while_it_opens_folds_back_after_both_moves_and_opens_whole_at_the_next_press()
    {
        using var run = new GameRun();
        ChainMenu menu = null!;
        RectTransform sub = null!;
        run.Load(() =>
        {
            var button = Element("Extras", TopCanvas().transform);
            var small = Element("Small", button.transform);
            small.AddComponent<Button>();
            // This offset from the parent button is the open place, which the last assertion
            // expects back unchanged.
            small.rectTransform.anchoredPosition = new Vector2(0f, 200f);
            sub = small.rectTransform;
            menu = button.AddComponent<ChainMenu>();
            menu.chainRectTransforms = [sub];
        });
        run.Frames(2);
        // The folded place is read from the running menu after two frames, not written as a
        // number, and the fold must return to it exactly.
        var home = sub.anchoredPosition;

        run.engine.RunBetweenFrames(menu.PressMenu);
        run.Seconds(0.1f);
        run.engine.RunBetweenFrames(menu.PressMenu);
        // This reaches 0.35 s after the first press but only 0.25 s after the second. The
        // opening's 0.3 s is over, and its end must not mark the menu as still while the fold is
        // unfinished.
        run.Seconds(0.25f);
        Assert.True(menu.isMoving, "the fold ended before its own 0.3 s");
        run.Seconds(0.25f);
        Assert.Equal((false, home, false), (menu.isMoving, sub.anchoredPosition, sub.GetComponent<Button>()!.interactable));

        run.engine.RunBetweenFrames(menu.PressMenu);
        run.Seconds(0.4f);
        // Opening in full to (0, 200) shows that the interrupted move did not replace the
        // remembered open place with a point along the way.
        Assert.Equal((false, new Vector2(0f, 200f), true), (menu.isMoving, sub.anchoredPosition, sub.GetComponent<Button>()!.interactable));
    }

    /// <summary>
    /// From 350 to 10 the shorter way is +20, so halfway gives 360, which is not wrapped to 0. From
    /// 10 to 350 it is -20, so halfway gives 0. A t of 2 is held at 1 and stops at 90.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 1f, 90f)]
    [InlineData(0f, 90f, 2f, 90f)]
    [InlineData(90f, 0f, 0.5f, 45f)]
    public void Angles_are_interpolated_the_shorter_way_round(float from, float to, float t, float expected)
    {
        Assert.Equal(expected, ChainMenu.LerpAngle(from, to, t), 4);
    }
}
