/*
 * Exercises GUIManager's show and hide requests and its back key handler, which returns true when
 * a screen took the key and false when it is left to others. Most tests start a ScreensScene with
 * the named screens shown, call the manager and then read each screen's own activeSelf. Pausing
 * works through the global Time.timeScale, so tests that care about the speed set it before the
 * pause opens. The last test leaves the manager without screens to see how it copes.
 */
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Flow;
using Stairshot.Progress;
using Stairshot.Scenes;
using Stairshot.Screens;
using static Stairshot.Tests.Screens.ScreensScene;

namespace Stairshot.Tests.Screens;

public class GUIManagerTests
{
    /// <summary>
    /// The first three rows each drop the previous winner, which gives the order pause, game over,
    /// one more chance, in-game. A shown tutorial does not take the key from the in-game screen.
    /// </summary>
    [Theory]
    [InlineData(new[] { InGame, Pause, GameOver, OneMoreChance }, Pause)]
    [InlineData(new[] { InGame, GameOver, OneMoreChance }, GameOver)]
    [InlineData(new[] { InGame, OneMoreChance }, OneMoreChance)]
    [InlineData(new[] { InGame, Tutorial }, InGame)]
    [InlineData(new[] { InGame }, InGame)]
    public void The_back_key_goes_to_the_first_shown_screen_in_fixed_order(string[] shown, string takenBy)
    {
        var scene = new ScreensScene(shown);
        using var run = scene.Start();
        // Half speed differs from both the frozen 0 and the normal 1, so a restored speed can be
        // recognised.
        Time.timeScale = 0.5f;
        var pausedBefore = shown.Contains(Pause);
        // Activate notes the speed to return to, so it has to follow the line that sets the speed.
        if (pausedBefore) scene.pause.Activate();

        Assert.True(scene.gui.backClickLisnter());

        // Each check compares "this screen should take the key" with the effect only that screen
        // has, so it also proves that the others did nothing. When the pause takes it, it closes
        // at speed 0.5, the score reset stays unset and the one-more-chance screen stays open.
        Assert.Equal(takenBy == Pause, pausedBefore && !scene.pause.gameObject.activeSelf && Time.timeScale == 0.5f);
        Assert.Equal(takenBy == GameOver, ScoreHandler.resetScore);
        Assert.Equal(takenBy == OneMoreChance, shown.Contains(OneMoreChance) && !scene.oneMoreChance.gameObject.activeSelf);
        Assert.Equal(takenBy == InGame, scene.pause.gameObject.activeSelf && Time.timeScale == 0f);
    }

    [Theory]
    [InlineData("")]
    [InlineData(Menu)]
    [InlineData(Tutorial)]
    public void The_back_key_on_the_menu_or_with_no_round_screen_is_left_to_the_dialogs(string shownScreen)
    {
        // An empty name in a row means that no screen is shown.
        var shown = shownScreen.Length == 0 ? [] : new[] { shownScreen };
        var scene = new ScreensScene(shown);
        using var run = scene.Start();

        Assert.False(scene.gui.backClickLisnter());
        Assert.Equal(shown, ShownScreens(scene));
    }

    [Fact]
    public void A_screen_counts_as_shown_by_its_own_switch_even_under_a_hidden_parent()
    {
        var scene = new ScreensScene(InGame);
        using var run = scene.Start();
        // Hiding the parent leaves the screen's activeSelf true, and that switch is what the
        // manager must go by.
        scene.inGame.transform.parent!.gameObject.SetActive(false);

        Assert.True(scene.gui.backClickLisnter());
        Assert.True(scene.pause.gameObject.activeSelf);
    }

    [Fact]
    public void Back_during_a_round_pauses_and_a_second_back_resumes_at_the_speed_before_the_pause()
    {
        var scene = new ScreensScene(InGame);
        using var run = scene.Start();
        Time.timeScale = 0.75f;

        scene.gui.backClickLisnter();
        run.Frames(2);
        Assert.Equal(0f, Time.timeScale);
        // The frame time is worked out as frames run, hence the two frames before this check.
        Assert.Equal(0f, Time.deltaTime);

        scene.gui.backClickLisnter();
        Assert.Equal(0.75f, Time.timeScale);
        Assert.False(scene.pause.gameObject.activeSelf);
        Assert.True(scene.inGame.gameObject.activeSelf);
    }

    [Fact]
    public void Back_on_the_game_over_screen_plays_again_with_a_fresh_score()
    {
        var scene = new ScreensScene(GameOver);
        using var run = scene.Start();

        scene.gui.backClickLisnter();
        // The reload is carried out in the next frame, not inside the click.
        run.Frames(1);

        Assert.True(ScoreHandler.resetScore);
        // The first build came from Start, so 2 means one reload.
        Assert.Equal(2, scene.builds);
    }

    [Fact]
    public void The_show_and_hide_requests_switch_the_screens()
    {
        var scene = new ScreensScene(Menu);
        using var run = scene.Start();
        // Starting from gameover makes the final check meaningful: only ShowMainMenuGUI can have
        // set the state to menu.
        scene.gameManager.gameState = TarvelGameManager.GameState.gameover;

        // The test hides the menu itself, as it does the in-game screen later, so each request
        // answers only for its own screen.
        scene.menu.gameObject.SetActive(false);
        scene.gui.ShowInGameGUI();
        scene.gui.ShowOneMoreChanceGUI();
        Assert.Equal([InGame, OneMoreChance], ShownScreens(scene));
        scene.gui.HideOneMoreChanceGUI();
        scene.gui.ShowGameOverGUI();
        Assert.Equal([InGame, GameOver], ShownScreens(scene));
        scene.gui.HideGameOverGUI();
        scene.inGame.gameObject.SetActive(false);
        scene.gui.ShowMainMenuGUI();

        Assert.Equal([Menu], ShownScreens(scene));
        Assert.Equal(TarvelGameManager.GameState.menu, scene.gameManager.gameState);
    }

    [Fact]
    public void The_tutorial_and_pause_requests_freeze_time_and_closing_the_tutorial_restores_it()
    {
        var scene = new ScreensScene(InGame);
        using var run = scene.Start();

        scene.gui.ShowTutorialGUI();
        scene.gui.ShowPauseGUI();
        Assert.Equal([InGame, Pause, Tutorial], ShownScreens(scene));
        // The tutorial had already stopped time when the pause opened, so closing the pause gives
        // back 0. Normal speed returns only when the tutorial closes too.
        scene.pause.OnCloseButtonClick();
        Assert.Equal(0f, Time.timeScale);

        scene.gui.HideTutorialGUI();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal([InGame], ShownScreens(scene));
    }

    [Fact]
    public void Requests_for_screens_that_are_not_set_are_logged_and_skipped()
    {
        TarvelGameManager round = null!;
        using var run = new GameRun().Load(() =>
        {
            var records = new GameObject("RoundRecords");
            // The holder is switched off before the components are added, so they sit on an
            // inactive object and only supply the round's state.
            records.SetActive(false);
            InScene.Use(records.AddComponent<GameEngine>());
            round = InScene.Use(records.AddComponent<TarvelGameManager>())!;
            // No screen is assigned to this manager, so each request below meets an empty slot.
            new GameObject("GUIManager").AddComponent<GUIManager>();
            LeaderboardBuilder.Screen(GameObject.CreateUI("Canvas").transform);
            DailyClimbBuilder.Build();
        });
        var gui = GUIManager.instance;
        round.gameState = TarvelGameManager.GameState.gameover;

        gui.ShowInGameGUI();
        gui.ShowGameOverGUI();
        gui.HideGameOverGUI();
        gui.ShowTutorialGUI();
        gui.HideTutorialGUI();
        gui.ShowPauseGUI();
        gui.ShowOneMoreChanceGUI();
        gui.HideOneMoreChanceGUI();
        gui.ShowMainMenuGUI();

        Assert.False(gui.backClickLisnter());
        Assert.Contains("GUIManager: no in-game screen is set", run.logLines);
        Assert.Contains("GUIManager: no main menu is set", run.logLines);
        // The state still changes to menu although there is no menu to show.
        Assert.Equal(TarvelGameManager.GameState.menu, round.gameState);
        // Nine requests give nine messages, so the back key above adds none of its own.
        Assert.Equal(9, run.logLines.Count(line => line.StartsWith("GUIManager:", StringComparison.Ordinal)));
        // Neither the tutorial nor the pause request may freeze time when its screen is missing,
        // as nothing could then be closed to restart it.
        Assert.Equal(1f, Time.timeScale);
    }

    private static string[] ShownScreens(ScreensScene scene)
    {
        // The order here is the order of the result, whatever order the screens were opened in, so
        // expected lists have to follow it: the tutorial comes after the pause even if it opened
        // first.
        var screens = new (string name, Behaviour screen)[]
        {
            (Menu, scene.menu), (InGame, scene.inGame), (Pause, scene.pause), (Tutorial, scene.tutorial),
            (OneMoreChance, scene.oneMoreChance), (GameOver, scene.gameOver),
        };
        return screens.Where(s => s.screen.gameObject.activeSelf).Select(s => s.name).ToArray();
    }
}
