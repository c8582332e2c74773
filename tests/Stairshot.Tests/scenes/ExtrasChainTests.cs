/*
 * Tests the main menu's fan of small buttons, which lie folded on the extras button until it is
 * pressed. Real taps open and close it, hiding and showing the menu must not bring folded buttons
 * within reach, and a script click has to open the fan by itself. Each test first waits for the
 * menu's entrance, because buttons that are still popping in are not in their final state.
 */
using System.Numerics;
using Stairshot.Automation;
using Stairshot.Effects;
using Stairshot.Engine.UI;

namespace Stairshot.Tests.Scenes;

public sealed class ExtrasChainTests
{
    /// <summary>The main menu's buttons pop in one after another; after this they stand at full size.</summary>
    private const float MenuEntranceSeconds = 1f;

    /// <summary>
    /// The order matters: it is the order from left to right in which the opened buttons are
    /// expected.
    /// </summary>
    private static readonly string[] SmallButtons = ["SoundButton", "RateButton", "ChallengeButton", "SettingsButton"];

    private static Button Menu(string name) => MainSceneFixture.Find("Canvas/MainMenuGUI/" + name).GetComponent<Button>()!;

    /// <summary>
    /// Reads the three things that tell folded from open: a folded button sits on the extras button
    /// with alpha 0 and takes no clicks, an open one has alpha 1 and does.
    /// </summary>
    private static (Vector2 place, float alpha, bool clickable) State(string name)
    {
        var button = Menu(name);
        return (button.gameObject.rectTransform.anchoredPosition, ((Image)button.targetGraphic!).color.a, button.isClickable);
    }

    private static void Tap(GameRun run, string name) => run.engine.input.InjectTap(Menu(name).gameObject.rectTransform.GetCanvasRect().center);

    [Fact]
    public void The_small_buttons_start_folded_on_the_extras_button_and_fan_out_in_a_row_when_it_is_pressed()
    {
        using var run = MainSceneFixture.LoadMain();
        run.Seconds(MenuEntranceSeconds);
        var extras = Menu("ExtrasButton").gameObject.rectTransform;
        Assert.All(SmallButtons, name => Assert.Equal((extras.anchoredPosition, 0f, false), State(name)));

        Tap(run, "ExtrasButton");
        run.Seconds(0.5f);

        var opened = SmallButtons.Select(State).ToList();
        Assert.All(opened, state => Assert.Equal((1f, true), (state.alpha, state.clickable)));
        Assert.All(opened, state => Assert.Equal(extras.anchoredPosition.Y, state.place.Y, 3));
        // Comparing the places with their sorted copy checks that they run from left to right.
        Assert.Equal(opened.Select(s => s.place.X).Order(), opened.Select(s => s.place.X));
        // The first button has to stand more than the extras button's whole width to the right of
        // it.
        Assert.True(opened[0].place.X > extras.anchoredPosition.X + extras.sizeDelta.X, "the fan overlaps its button");
        Assert.Equal(90f, extras.localEulerAngles.Z, 3);

        Tap(run, "ExtrasButton");
        run.Seconds(0.5f);
        Assert.All(SmallButtons, name => Assert.Equal((extras.anchoredPosition, 0f, false), State(name)));
    }

    [Fact]
    public void A_menu_shown_again_keeps_its_folded_buttons_out_of_reach()
    {
        using var run = MainSceneFixture.LoadMain();
        run.Seconds(MenuEntranceSeconds);
        var menu = MainSceneFixture.Find("Canvas/MainMenuGUI");

        menu.SetActive(false);
        run.Frames(1);
        // Showing the menu runs its entrance again, and that must not make the folded buttons
        // clickable along with the rest.
        menu.SetActive(true);
        run.Seconds(MenuEntranceSeconds);

        // This proves that the entrance has finished, so the folded buttons are not out of reach
        // merely because it is still running.
        Assert.True(Menu("PlayButton").isClickable);
        Assert.All(SmallButtons, name => Assert.False(Menu(name).isClickable, $"{name} is clickable while folded"));
    }

    /// <summary>
    /// The same button is named once by its handler and once by its path in the scene; both forms
    /// must open the fan.
    /// </summary>
    [Theory]
    [InlineData("MainMenuGUI.OnSettingsButtonClick", "Canvas/SettingsGUI")]
    [InlineData("Canvas/MainMenuGUI/SettingsButton", "Canvas/SettingsGUI")]
    public void A_script_click_on_a_folded_button_opens_the_fan_first_then_presses_the_button(string target, string opens)
    {
        using var run = MainSceneFixture.LoadMain();
        run.Seconds(MenuEntranceSeconds);
        var click = new ClickCommand(target);
        var context = new ScriptContext { engine = run.engine, dataFolder = run.dataFolder };

        var tries = 1;
        // TryRun answers false until the click has landed, so it is tried once a frame, up to 120
        // times.
        for (; !click.TryRun(context) && tries < 120; tries++) run.Frames(1);
        run.Seconds(0.5f);

        // At 60 frames a second the animation takes AnimationSeconds * 60 frames. A click that
        // ignored the folded state would land on the first try and fail here.
        Assert.True(tries > ChainMenu.AnimationSeconds * 60, $"the click landed after {tries} frames, before the fan had opened");
        Assert.True(MainSceneFixture.Find(opens).activeInHierarchy, $"{opens} did not open");
    }
}
