using Stairshot.Engine.Clocks;
using Stairshot.Engine.Storage;
using Stairshot.Flow;
using static Stairshot.Tests.Screens.ScreensScene;

namespace Stairshot.Tests.Screens;

public class TutorialGUITests
{
    /// <summary>
    /// Spelled out here so that a changed key fails the tests; players' stored flags depend on it.
    /// </summary>
    private const string ShownKey = "TUTORIALSHOWN";

    [Fact]
    public void Opening_the_tutorial_records_it_and_freezes_time_and_closing_restores_normal_speed()
    {
        var scene = new ScreensScene(InGame);
        using var run = scene.Start();
        // Half speed tells the two outcomes apart: restoring the old value would give 0.5, not 1.
        Time.timeScale = 0.5f;

        scene.tutorial.Activate();
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(1, PlayerPrefs.GetInt(ShownKey));
        Assert.True(scene.tutorial.tutorialShown());

        scene.tutorial.OnCloseButtonClick();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(scene.tutorial.gameObject.activeSelf);
    }

    [Fact]
    public void The_tutorial_appears_by_itself_only_once()
    {
        var scene = new ScreensScene(InGame);
        using var run = scene.Start();
        Assert.False(scene.tutorial.tutorialShown());

        scene.tutorial.ShowIfNeverAppeared();
        Assert.True(scene.tutorial.gameObject.activeSelf);
        scene.tutorial.Deactivate();
        scene.tutorial.ShowIfNeverAppeared();

        Assert.False(scene.tutorial.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// A stored value other than 0 counts as shown, so 7 behaves like 1. In the 0 row the call
    /// opens the tutorial and records it, so tutorialShown is true at the end of each row.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(7, false)]
    [InlineData(0, true)]
    public void A_later_run_shows_the_tutorial_only_if_it_was_never_recorded(int stored, bool shown)
    {
        var scene = new ScreensScene(InGame);
        // The settings file is written before the engine starts, as if an earlier run had left it.
        using var run = new GameRun(prepareDataFolder: folder => File.WriteAllText(Path.Combine(folder, "settings.json"),
            "{\"version\":1,\"values\":{\"" + ShownKey + "\":{\"type\":\"int\",\"value\":" + stored + "}}}")).Load(scene.Build);

        scene.tutorial.ShowIfNeverAppeared();

        Assert.Equal(shown, scene.tutorial.gameObject.activeSelf);
        Assert.True(scene.tutorial.tutorialShown());
    }

    [Fact]
    public void Home_reloads_the_scene_at_normal_speed_and_asks_the_next_round_to_start_from_0()
    {
        var scene = new ScreensScene(InGame);
        using var run = scene.Start();
        scene.tutorial.Activate();

        scene.tutorial.onHomeButtonClick();
        run.Frames(1);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(2, scene.builds);
        Assert.True(ScoreHandler.resetScore);
    }

    [Fact]
    public void The_pause_over_the_tutorial_leaves_the_game_frozen_until_the_tutorial_closes()
    {
        var scene = new ScreensScene(InGame);
        using var run = scene.Start();
        scene.tutorial.Activate();
        scene.pause.Activate();

        // The pause finds 0 and gives 0 back. Restoring 1 would set the game moving behind the
        // open tutorial.
        Assert.Equal(0f, scene.pause.timeScaleBeforePause);
        scene.pause.OnCloseButtonClick();
        run.Frames(1);
        Assert.Equal(0f, Time.deltaTime);

        scene.tutorial.OnCloseButtonClick();
        run.Frames(1);
        Assert.Equal(GameRun.FrameTime, Time.deltaTime, 5);
    }
}
