using Stairshot.Automation;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Tests.Automation;

public sealed class ClickCommandTests
{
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
        second.onClick.AddListener(() => secondClicks++);

        Assert.True(screens.Click("Menu.OnPlay"));
        Assert.Equal(["play"], screens.menu.clicks);
        Assert.Equal(1, secondClicks);
    }

    [Fact]
    public void A_click_goes_through_the_real_input_so_a_picture_over_the_button_takes_it()
    {
        using var screens = new Screens();
        var cover = TestInterface.Canvas("Dialog", sortingOrder: 5);
        TestInterface.Panel("Dim", cover, 0, 0, 720, 1280);

        Assert.True(screens.Click("Menu.OnPlay"));
        Assert.Empty(screens.allClicks);

        cover.gameObject.SetActive(false);
        Assert.True(screens.Click("Menu.OnPlay"));
        Assert.Equal(["play"], screens.allClicks);
    }
}
