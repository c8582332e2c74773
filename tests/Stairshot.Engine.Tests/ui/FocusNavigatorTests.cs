/*
 * Checks moving through buttons by keyboard or gamepad: where the highlight starts, how it moves,
 * what it clicks and when it goes away. BuildMenu sets up three buttons and a TapListener that
 * plays the part of the game, and returns them as a Menu. Its Press method injects an input and
 * runs the frames that handle it, after which the tests read the highlighted button, the clicks
 * and the taps. A press has to end up either as a click or as a tap for the game, not as both.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Tests;

public sealed class FocusNavigatorTests
{
    /// <summary>Game code that counts the frames in which it sees a tap key.</summary>
    private sealed class TapListener : Behaviour
    {
        public int taps;

        protected override void Update()
        {
            if (Input.tapKeyDown) taps++;
        }
    }

    private sealed record Menu(EngineRuntime engine, List<string> clicks, TapListener game) : IDisposable
    {
        public void Dispose() => engine.Dispose();

        public Button? highlighted => engine.events.focus.highlighted;

        public void Press(Action<InputState> inject)
        {
            inject(engine.input);
            // Without these frames the injected input would still be waiting when the test looks
            // at the result.
            engine.Frames(2);
        }
    }

    /// <summary>A big play button in the middle, a small settings button above it to the left, a shop button below.</summary>
    private static Menu BuildMenu(IGraphics? graphics = null)
    {
        var engine = UiTest.Create(graphics);
        var canvas = UiTest.Canvas();
        var clicks = new List<string>();
        // The areas are 10000 for settings, 64000 for play and 24000 for shop, so play is the
        // largest though it is neither first in the list nor topmost.
        foreach (var (name, x, y, w, h) in new[] { ("settings", 40f, 40f, 100f, 100f), ("play", 160f, 500f, 400f, 160f), ("shop", 260f, 800f, 200f, 120f) })
            UiTest.Button(name, canvas, x, y, w, h).onClick.AddListener(() => clicks.Add(name));
        var game = GameObject.CreateUI("Game").AddComponent<TapListener>();
        engine.Frames(1);
        return new Menu(engine, clicks, game);
    }

    public static TheoryData<string, Action<InputState>, Action<InputState>, Action<InputState>> Devices => new()
    {
        { "keyboard", i => i.InjectKey(Key.Down), i => i.InjectKey(Key.Up), i => i.InjectKey(Key.Enter) },
        { "gamepad", i => i.InjectPad(PadButton.Down), i => i.InjectPad(PadButton.Up), i => i.InjectPad(PadButton.A) },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_first_direction_shows_the_largest_button_later_ones_move_and_the_press_key_clicks_it(
        string device, Action<InputState> down, Action<InputState> up, Action<InputState> press)
    {
        using var menu = BuildMenu();
        Assert.Null(menu.highlighted);

        // The first press only brings up the highlight, on play; it does not move on to shop,
        // which the second press reaches.
        menu.Press(down);
        Assert.Equal("play", menu.highlighted?.name);
        menu.Press(down);
        Assert.Equal("shop", menu.highlighted?.name);
        menu.Press(up);
        // Two steps up from shop pass play and end on settings, which also lies off to the left.
        menu.Press(up);
        Assert.Equal("settings", menu.highlighted?.name);
        menu.Press(press);

        Assert.Equal(["settings"], menu.clicks);
        Assert.True(0 == menu.game.taps, $"the {device} press that clicked a button reached the game as a tap");
    }

    [Fact]
    public void A_pointer_move_hides_the_highlight_and_the_press_key_is_then_a_tap_on_the_game()
    {
        using var menu = BuildMenu();
        menu.Press(i => i.InjectKey(Key.Down));
        Assert.NotNull(menu.highlighted);

        // The drag runs at y 1200, below the shop button that ends at 920, so it touches no button
        // and only the pointer's movement counts.
        menu.Press(i => i.InjectDrag(new Vector2(10, 1200), new Vector2(20, 1200), 1));
        Assert.Null(menu.highlighted);
        menu.Press(i => i.InjectKey(Key.Space));

        Assert.Empty(menu.clicks);
        // With no highlight there is nothing to click, so the key reaches the game.
        Assert.Equal(1, menu.game.taps);
    }

    [Fact]
    public void Only_the_buttons_of_the_top_most_dialog_can_be_reached()
    {
        using var menu = BuildMenu();
        var dialog = UiTest.Canvas(10);
        UiTest.Panel("cover", dialog, 0, 0, 720, 1280);
        UiTest.Button("close", dialog, 600, 40, 80, 80).onClick.AddListener(() => menu.clicks.Add("close"));
        menu.engine.Frames(1);

        menu.Press(i => i.InjectKey(Key.Down));
        Assert.Equal("close", menu.highlighted?.name);
        // The settings button lies to the left at about the same height, but it belongs to the
        // menu under the dialog, so the highlight stays where it is.
        menu.Press(i => i.InjectKey(Key.Left));
        Assert.Equal("close", menu.highlighted?.name);
        menu.Press(i => i.InjectKey(Key.Enter));
        Assert.Equal(["close"], menu.clicks);

        dialog.gameObject.SetActive(false);
        // One frame has to pass for the highlight to go. It then disappears and does not jump to a
        // button of the menu.
        menu.engine.Frames(1);
        Assert.Null(menu.highlighted);
    }

    [Fact]
    public void The_highlight_is_a_ring_drawn_around_its_button_above_everything()
    {
        var log = new DrawLog();
        using var menu = BuildMenu(log);
        menu.Press(i => i.InjectKey(Key.Down));

        var margin = FocusNavigator.HighlightMargin;
        // The margin lies on all four sides, so the corner moves out by one margin and each size
        // grows by two. Being the last line of the frame, the ring is drawn over everything else.
        Assert.Equal($"outline {160 - margin},{500 - margin} {400 + 2 * margin}x{160 + 2 * margin}", log.lines[^1]);
    }
}
