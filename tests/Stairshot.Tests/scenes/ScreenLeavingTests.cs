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

    [Theory]
    [InlineData("MainMenuGUI", "", "MainMenuGUI/PlayButton", 1f)]
    [InlineData("PauseGUI", "MainMenuGUI/PlayButton,InGameGUI/PauseButton", "PauseGUI/ResumeButton", 1f)]
    [InlineData("SettingsGUI", "MainMenuGUI/PlayButton,InGameGUI/PauseButton,PauseGUI/SettingsButton", "SettingsGUI/CloseButton", 0f)]
    public void A_leaving_screen_takes_no_input_at_once_shrinks_and_is_switched_off_when_its_exit_ends(string screen, string opening, string leave,
        float timeScaleWhileLeaving)
    {
        using var run = MainSceneFixture.LoadMain();
        run.Seconds(SettleSeconds);
        foreach (var step in opening.Split(',', StringSplitOptions.RemoveEmptyEntries)) Tap(run, "Canvas/" + step);
        var part = MainSceneFixture.Find("Canvas/" + leave).transform;
        Assert.Equal(1f, part.localScale.X, 3);

        run.engine.input.InjectTap(part.gameObject.rectTransform.GetCanvasRect().center);
        run.Frames(2);
        Assert.Equal(timeScaleWhileLeaving, Time.timeScale);
        Assert.True(Screen(screen).activeSelf, $"{screen} vanished at once instead of playing its exit");
        Assert.All(Buttons(screen), button => Assert.False(button.isClickable, $"{button.name} still takes taps while {screen} leaves"));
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
        Tap(run, "Canvas/InGameGUI/PauseButton");

        Assert.True(Screen("PauseGUI").activeSelf, "the pause screen's old exit switched it off");
        Assert.All(Buttons("PauseGUI"), button => Assert.True(button.isClickable, $"{button.name} takes no taps"));
        Assert.Equal(0f, Time.timeScale);
    }
}
