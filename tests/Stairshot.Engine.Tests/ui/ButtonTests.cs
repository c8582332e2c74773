/*
 * Drives a button through injected pointer input and checks its clicks, its look while held, what
 * blocks it, the selection it takes and the events its listeners hear. The tests build a fresh
 * engine and canvas through UiTest, place elements by position and size, send taps or drags at
 * picture coordinates, then read click counts, the event system or a DrawLog. Injected input takes
 * effect only as frames run, so the number of frames between two asserts matters. SelectionProbe
 * serves both as a witness of the selection during Update and as a named handler to bind.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Tests;

public sealed class ButtonTests
{
    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_button()
    {
        using var engine = UiTest.Create();
        var canvas = UiTest.Canvas();
        var clicks = new List<string>();
        var play = UiTest.Button("play", canvas, 0, 0, 100, 100);
        var shop = UiTest.Button("shop", canvas, 200, 0, 100, 100);
        play.onClick.AddListener(() => clicks.Add("play"));
        shop.onClick.AddListener(() => clicks.Add("shop"));

        // Play covers x 0 to 100 and shop x 200 to 300, so (50, 50) lies on play and (250, 50) on
        // shop.
        engine.Tap(50, 50);
        Assert.Equal(["play"], clicks);

        // Pressed on play, released on shop: neither clicks.
        engine.Drag(new Vector2(50, 50), new Vector2(250, 50), frames: 1);
        // The list still holds only the click of the earlier tap, so the drag added nothing for
        // either button.
        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void A_pressed_button_is_drawn_squashed_about_its_middle_while_held_keeps_its_whole_area_for_the_release_and_springs_back()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var clicks = 0;
        var button = UiTest.Button("button", UiTest.Canvas(), 100, 100, 200, 100);
        button.onClick.AddListener(() => clicks++);
        var rect = button.gameObject.rectTransform;

        // Pressed at the very edge and held there for ten frames: the press, the holding frames, the release on the twelfth.
        var edge = new System.Numerics.Vector2(101, 101);
        // The point (101, 101) lies inside the full area, which starts at (100, 100), but outside
        // the squashed one, which starts at (110, 105). A hit test against the squashed shape
        // would lose the release and with it the click.
        engine.input.InjectDrag(edge, edge, frames: 10);
        engine.Frames(6);
        Assert.Equal(Button.PressedScale, rect.feedbackScale);
        // At a scale of 0.9 the 200x100 button becomes 180x90, and its corner moves in by half of
        // what was lost: 100 + 20 / 2 = 110 and 100 + 10 / 2 = 105.
        Assert.Equal(["rect 110,105 180x90 r0 a1"], log.lines);

        // These six frames end on the release, so the click has come but the spring back has only
        // begun. The range below therefore leaves out both end values.
        engine.Frames(6);
        Assert.Equal(1, clicks);
        Assert.InRange(rect.feedbackScale, Button.PressedScale + 0.01f, 0.9999f);
        engine.Frames(30);
        Assert.Equal(1f, rect.feedbackScale);
        Assert.Equal(["rect 100,100 200x100 r0 a1"], log.lines);
    }

    [Fact]
    public void The_press_goes_to_the_first_handler_up_from_the_hit_graphic()
    {
        using var engine = UiTest.Create();
        var clicks = 0;
        var button = UiTest.Button("button", UiTest.Canvas(), 0, 0, 200, 100);
        // The label is a child lying over the button at (10, 10) to (60, 60), so the tap at (20,
        // 20) hits the label first and must climb to its parent to find a click handler.
        UiTest.Panel("label", button, 10, 10, 50, 50);
        button.onClick.AddListener(() => clicks++);
        engine.Tap(20, 20);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Each name selects one case of the switch in the test; a new name needs a case there, or
    /// nothing would be blocked.
    /// </summary>
    public static TheoryData<string> Blockers => new() { "flag", "group", "inactive", "disabled" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_button_that_is_not_clickable_ignores_a_tap(string blocker)
    {
        using var engine = UiTest.Create();
        var clicks = 0;
        var canvas = UiTest.Canvas();
        var screen = UiTest.Element("screen", canvas, 0, 0, 720, 1280);
        // Moved to the first place among its siblings, the background lies behind the screen and
        // cannot take the tap in place of the button.
        UiTest.Panel("background", canvas, 0, 0, 720, 1280).transform.SetAsFirstSibling();
        var button = UiTest.Button("button", screen, 0, 0, 100, 100);
        button.onClick.AddListener(() => clicks++);
        // Checked before the blocker is applied, so that the false result further down can only
        // come from the blocker.
        Assert.True(button.isClickable);

        switch (blocker)
        {
            case "flag": button.interactable = false; break;
            // This case and the inactive one act on the parent screen, which shows that a button
            // also obeys what lies above it; the other two act on the button itself.
            case "group": screen.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case "inactive": screen.gameObject.SetActive(false); break;
            case "disabled": button.enabled = false; break;
        }
        engine.Tap(50, 50);

        Assert.False(button.isClickable);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Pressing_a_button_selects_it_and_pressing_elsewhere_clears_the_selection()
    {
        using var engine = UiTest.Create();
        var canvas = UiTest.Canvas();
        var button = UiTest.Button("button", canvas, 0, 0, 100, 100);
        var locked = UiTest.Button("locked", canvas, 200, 0, 100, 100);
        locked.interactable = false;
        UiTest.Panel("picture", canvas, 400, 0, 100, 100);
        var events = EventSystem.current!;

        engine.Tap(50, 50);
        Assert.Same(button.gameObject, events.currentSelectedGameObject);
        // The picture is a graphic without a click handler, and pressing it clears the selection.
        engine.Tap(450, 50);
        Assert.Null(events.currentSelectedGameObject);
        // Selects the button again, as otherwise the next check for null would pass without the
        // press having done anything.
        engine.Tap(50, 50);
        // The locked button is hit but is not interactable, so it clears the old selection without
        // taking it.
        engine.Tap(250, 50);
        Assert.Null(events.currentSelectedGameObject);
        engine.Tap(50, 50);
        // No element lies at (360, 900), so this covers a press on nothing at all.
        engine.Tap(360, 900);
        Assert.Null(events.currentSelectedGameObject);
    }

    [Fact]
    public void The_selection_is_made_before_the_frame_updates_run()
    {
        using var engine = UiTest.Create();
        var canvas = UiTest.Canvas();
        UiTest.Button("button", canvas, 0, 0, 100, 100);
        var probe = canvas.gameObject.AddComponent<SelectionProbe>();
        engine.input.InjectTap(new Vector2(50, 50));
        // Only one frame runs. The probe can see the name in it only if the press is handled
        // before Update; the other way round it would still be null.
        engine.RunFrame(UiTest.Frame);
        Assert.Equal("button", probe.seenInUpdate);
    }

    [Fact]
    public void A_bound_handler_is_found_by_type_and_method_name()
    {
        using var engine = UiTest.Create();
        var button = UiTest.Button("play", UiTest.Canvas(), 0, 0, 100, 100);
        var menu = button.gameObject.AddComponent<SelectionProbe>();
        // Kept in a variable so that the very same delegate can be handed to RemoveListener later.
        Action earlier = () => { };
        button.onClick.AddListener(earlier);
        button.onClick.AddListener(menu.OnPlay);
        Assert.True(button.onClick.HasListener(nameof(SelectionProbe), nameof(SelectionProbe.OnPlay)));
        Assert.False(button.onClick.HasListener(nameof(SelectionProbe), "OnShop"));
        // The method name matches but the type does not, so both must agree.
        Assert.False(button.onClick.HasListener("MainMenu", nameof(SelectionProbe.OnPlay)));

        button.onClick.RemoveListener(earlier);
        Assert.True(button.onClick.HasListener(nameof(SelectionProbe), nameof(SelectionProbe.OnPlay)));
        // The expression menu.OnPlay makes a new delegate here, so removal has to match by target
        // and method and not by reference.
        button.onClick.RemoveListener(menu.OnPlay);
        Assert.False(button.onClick.HasListener(nameof(SelectionProbe), nameof(SelectionProbe.OnPlay)));
        Assert.Empty(button.onClick.listeners);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_by_name_the_others_still_run_and_one_added_meanwhile_waits_for_the_next_call()
    {
        using var engine = UiTest.Create();
        // With this off, an exception in a listener is logged instead of ending the test.
        engine.rethrowExceptions = false;
        var heard = new List<string>();
        var clicked = new ButtonClickedEvent();
        var changed = new ValueChangedEvent<float>();
        clicked.AddListener(Failing);
        clicked.AddListener(() =>
        {
            heard.Add("click");
            // Each click adds one more listener. The first call adds one that stays silent until
            // the second call, and the one added by the second call is not heard, so "added"
            // appears once.
            clicked.AddListener(() => heard.Add("added"));
        });
        changed.AddListener(value => heard.Add($"value {value}"));

        clicked.Invoke();
        changed.Invoke(2f);
        clicked.Invoke();

        Assert.Equal(["click", "value 2", "click", "added"], heard);
        // Failing runs once in each of the two calls. It is a named method because the log line is
        // searched for its name.
        Assert.Equal(2, engine.log.lines.Count(line => line.Contains("exception in listener Failing of a ButtonClickedEvent")));
    }

    private static void Failing() => throw new InvalidOperationException("listener failed");

    [Fact]
    public void A_pressed_button_that_is_hidden_no_longer_counts_as_selected()
    {
        using var engine = UiTest.Create();
        var button = UiTest.Button("play", UiTest.Canvas(), 0, 0, 100, 100);
        var events = EventSystem.current!;

        engine.Tap(50, 50);
        Assert.Same(button.gameObject, events.currentSelectedGameObject);
        button.gameObject.SetActive(false);

        // No frame runs after the hiding, so the selection must be checked when it is read and not
        // only at the next update.
        Assert.Null(events.currentSelectedGameObject);
    }

    [Fact]
    public void The_state_tint_shows_on_the_target_graphic_without_changing_its_colour()
    {
        using var engine = UiTest.Create();
        var button = UiTest.Button("button", UiTest.Canvas(), 0, 0, 100, 100);
        var image = button.GetComponent<Image>()!;
        image.color = new Color(1, 0, 0, 0.5f);
        Assert.Same(image, button.targetGraphic);
        Assert.Equal(button.normalColor, button.currentTint);

        button.interactable = false;
        Assert.Equal(button.disabledColor, button.currentTint);
        // The tint is held apart from the colour, so the image keeps its half-transparent red
        // while the button is disabled.
        Assert.Equal(new Color(1, 0, 0, 0.5f), image.color);
    }

    private sealed class SelectionProbe : Behaviour
    {
        public string? seenInUpdate;

        public void OnPlay() { }

        /// <summary>
        /// Keeps the first name seen: while nothing is selected the value stays null and the next
        /// frame tries again, and later selections do not replace it.
        /// </summary>
        protected override void Update() => seenInUpdate ??= EventSystem.current!.currentSelectedGameObject?.name;
    }
}
