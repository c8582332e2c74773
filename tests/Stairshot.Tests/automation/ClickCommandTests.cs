/*
 * Runs script commands against a small interface and checks which handlers were called. A
 * command's TryRun returns false while its target is missing or not fully shown, and true once it
 * has sent its press; the press itself arrives through the input in the frames that follow, so
 * each check comes after some frames. Screens builds the canvas and records clicks through the
 * Menu and Shop components. Two further tests watch memory: one that finished clicks let go of
 * their scenes, one that a waiting click allocates nothing.
 */
using Stairshot.Engine.Inputs;
using Stairshot.Automation;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Tests.Automation;

public sealed class ClickCommandTests
{
    /// <summary>
    /// A separate class from Shop, so that a target such as Menu.OnClose names a known class and a
    /// known method that do not belong together.
    /// </summary>
    private sealed class Menu : Behaviour
    {
        public readonly List<string> clicks = new();

        public void OnPlay() => clicks.Add("play");
        public void OnShop() => clicks.Add("shop");
    }

    private sealed class Shop : Behaviour
    {
        public readonly List<string> clicks = new();

        public void OnClose() => clicks.Add("close");
    }

    /// <summary>Canvas/Menu/Play (Menu.OnPlay), Canvas/Menu/ShopButton (Menu.OnShop) and Canvas/Shop/Close (Shop.OnClose).</summary>
    private sealed class Screens : IDisposable
    {
        public readonly GameRun run;
        /// <summary>
        /// These fields are filled by the load callback and filled again each time the scene is
        /// rebuilt, so they refer to the newest build.
        /// </summary>
        public Menu menu = null!;
        public Shop shop = null!;
        public Button play = null!;

        public Screens()
        {
            run = new GameRun().Load(() =>
            {
                var canvas = TestInterface.Canvas();
                var menuGroup = TestInterface.Group("Menu", canvas);
                menu = menuGroup.gameObject.AddComponent<Menu>();
                play = TestInterface.Button("Play", menuGroup, 100, 900, 200, 100);
                play.onClick.AddListener(menu.OnPlay);
                TestInterface.Button("ShopButton", menuGroup, 400, 900, 200, 100).onClick.AddListener(menu.OnShop);
                var shopGroup = TestInterface.Group("Shop", canvas);
                shop = shopGroup.gameObject.AddComponent<Shop>();
                TestInterface.Button("Close", shopGroup, 600, 40, 80, 80).onClick.AddListener(shop.OnClose);
            });
        }

        /// <summary>
        /// Menu clicks come first whatever the real order was, so this list shows which handlers
        /// ran but not their sequence across the two.
        /// </summary>
        public List<string> allClicks => [.. menu.clicks, .. shop.clicks];

        /// <summary>Runs the click and the two frames of its press and release; false when it had to wait.</summary>
        public bool Click(string target)
        {
            var ran = new ClickCommand(target).TryRun(new ScriptContext { engine = run.engine, dataFolder = run.dataFolder });
            run.Frames(2);
            return ran;
        }

        public void Dispose() => run.Dispose();
    }

    /// <summary>
    /// A target is either Class.Method of a bound handler or a path of object names. The path may
    /// start at the root or at any later name, as Shop/Close and Close do.
    /// </summary>
    [Theory]
    [InlineData("Menu.OnPlay", "play")]
    [InlineData("Menu.OnShop", "shop")]
    [InlineData("Shop.OnClose", "close")]
    [InlineData("Canvas/Shop/Close", "close")]
    [InlineData("Shop/Close", "close")]
    [InlineData("Close", "close")]
    [InlineData("Canvas/Menu/Play", "play")]
    public void A_button_is_found_by_its_handler_or_its_path_and_pressed_once(string target, string expected)
    {
        using var screens = new Screens();
        Assert.True(screens.Click(target));
        Assert.Equal([expected], screens.allClicks);
    }

    /// <summary>
    /// The rows cover a method of the other class, a path that begins in the middle of a name, a
    /// path that ends on a group and one that goes on below the button.
    /// </summary>
    [Theory]
    [InlineData("Menu.OnClose")]
    [InlineData("Shop.OnPlay")]
    [InlineData("hop/Close")]
    [InlineData("Canvas/Shop")]
    [InlineData("Canvas/Menu/Play/Label")]
    public void A_target_that_names_no_button_waits_and_presses_nothing(string target)
    {
        using var screens = new Screens();
        Assert.False(screens.Click(target));
        Assert.Empty(screens.allClicks);
    }

    [Fact]
    public void Of_two_buttons_bound_to_one_handler_the_clickable_one_is_pressed()
    {
        using var screens = new Screens();
        screens.play.interactable = false;
        var second = TestInterface.Button("PlayAgain", screens.menu.transform, 100, 1100, 200, 100);
        second.onClick.AddListener(screens.menu.OnPlay);
        var secondClicks = 0;
        // Both buttons call the same OnPlay, so a second listener is needed to tell which of them
        // was pressed.
        second.onClick.AddListener(() => secondClicks++);

        Assert.True(screens.Click("Menu.OnPlay"));
        Assert.Equal(["play"], screens.menu.clicks);
        Assert.Equal(1, secondClicks);
    }

    [Fact]
    public void A_click_goes_through_the_real_input_so_a_picture_over_the_button_takes_it()
    {
        using var screens = new Screens();
        // The higher sorting order puts this canvas in front, and its panel covers the Play
        // button.
        var cover = TestInterface.Canvas("Dialog", sortingOrder: 5);
        TestInterface.Panel("Dim", cover, 0, 0, 720, 1280);

        // True means only that the press was sent. It landed on the panel, so no handler ran.
        Assert.True(screens.Click("Menu.OnPlay"));
        Assert.Empty(screens.allClicks);

        cover.gameObject.SetActive(false);
        Assert.True(screens.Click("Menu.OnPlay"));
        Assert.Equal(["play"], screens.allClicks);
    }

    [Theory]
    [InlineData("scale")]
    [InlineData("alpha")]
    [InlineData("entrance")]
    public void A_button_still_popping_in_is_waited_for_and_pressed_once_it_is_fully_shown(string showing)
    {
        using var screens = new Screens();
        var picture = screens.play.GetComponent<Image>()!;
        // The element is added in all three cases, but its entrance is started in only one; the
        // other two hold the button back by scale or alpha alone.
        var element = screens.play.gameObject.AddComponent<Stairshot.Effects.GUIElement>();
        if (showing == "scale") screens.play.transform.localScale = System.Numerics.Vector3.Zero;
        if (showing == "alpha") picture.color = picture.color.WithAlpha(0.4f);
        if (showing == "entrance")
        {
            element.secondsToWaitToStart = 0.5f;
            element.spawn();
        }

        Assert.False(screens.Click("Menu.OnPlay"));
        Assert.Empty(screens.allClicks);

        // Scale and alpha are restored in every case, and half a second covers the entrance's
        // delay of 0.5. What held the button back is gone whichever row is running.
        screens.play.transform.localScale = System.Numerics.Vector3.One;
        picture.color = picture.color.WithAlpha(1f);
        screens.run.Seconds(0.5f);
        Assert.True(screens.Click("Menu.OnPlay"));
        Assert.Equal(["play"], screens.allClicks);
    }

    [Fact]
    public void Clicks_that_landed_hold_none_of_the_scenes_they_pressed_in()
    {
        using var screens = new Screens();
        // Kept as the runner keeps every line until the run ends.
        var lines = new List<ClickCommand>();
        var pressed = PressInFreshScenes(screens, lines, 4);

        // The second collection takes objects that had to wait for their finalizer in the first.
        // The list of commands is read again below, so it stays reachable throughout and would
        // keep alive any scene a command still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The input keeps the object under its last press until the next one: that button's scene at most.
        Assert.Equal(4, lines.Count);
        Assert.InRange(pressed.Count(button => button.IsAlive), 0, 1);
    }

    /// <summary>Clicks Play in each of several builds of the scene, the last one replaced too; out of the caller's frame, so
    /// that no local of it keeps a button.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static List<WeakReference> PressInFreshScenes(Screens screens, List<ClickCommand> lines, int scenes)
    {
        var pressed = new List<WeakReference>();
        for (var scene = 0; scene < scenes; scene++)
        {
            var line = new ClickCommand("Menu.OnPlay");
            lines.Add(line);
            Assert.True(line.TryRun(new ScriptContext { engine = screens.run.engine, dataFolder = screens.run.dataFolder }));
            screens.run.Frames(2);
            // Only a weak reference is kept. The load that follows puts a new button into
            // screens.play, which drops the strong reference held there.
            pressed.Add(new WeakReference(screens.play));
            SceneManager.LoadScene("test");
            screens.run.Frames(2);
        }
        return pressed;
    }

    [Fact]
    public void A_waiting_click_searches_the_scene_without_making_garbage()
    {
        using var round = new RealRound();
        round.run.Seconds(5f);
        var context = new ScriptContext { engine = round.run.engine, dataFolder = round.run.dataFolder };
        var waiting = new ClickCommand("OneMoreChanceGUI.OnGameOverButtonClick");
        var byPath = new ClickCommand("Canvas/NoSuchScreen/Button");
        // Sixty unmeasured frames come first, so that work done only once is not counted. Both
        // commands must return false, which also means that the right side of the || is reached
        // each time.
        for (var frame = 0; frame < 60; frame++) Assert.False(waiting.TryRun(context) || byPath.TryRun(context));

        var meter = Stairshot.Engine.Tests.AllocationMeter.Start();
        // The same searches again without an assertion, so that only the commands' own allocations
        // are measured. Any byte at all fails the test.
        for (var frame = 0; frame < 60; frame++) _ = waiting.TryRun(context) || byPath.TryRun(context);

        Assert.Equal(0, meter.allocated);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    public void A_press_key_aimed_at_a_highlighted_button_still_popping_in_waits_until_it_is_fully_shown(string device)
    {
        using var screens = new Screens();
        var context = new ScriptContext { engine = screens.run.engine, dataFolder = screens.run.dataFolder };
        // A direction key gives the focus a highlighted button. Without it there would be nothing
        // for Enter or the pad button to aim at.
        new KeyCommand(Key.Right).TryRun(context);
        screens.run.Frames(2);
        var aimed = EventSystem.current!.focus.highlighted!;
        ScriptCommand press = device == "key" ? new KeyCommand(Key.Enter) : new PadCommand(PadButton.A);

        // At zero scale the highlighted button counts as still appearing, so the press has to wait
        // although the key itself could be sent.
        aimed.transform.localScale = System.Numerics.Vector3.Zero;
        Assert.False(press.TryRun(context));
        aimed.transform.localScale = System.Numerics.Vector3.One;
        Assert.True(press.TryRun(context));
        screens.run.Frames(2);

        // Whichever button was highlighted, exactly one click must arrive: the refused attempt may
        // not leave a press behind.
        Assert.Single(screens.allClicks);
    }
}
