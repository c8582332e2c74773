/*
 * Checks the round as the game manager runs it: its start, the counters kept across rounds, the
 * calls made to the host, and the delayed game-over screen. ManagerScene gives a small scene with
 * the round's spine and whatever a test adds to it. Tests that need real screens, level reloads or
 * dialogs load the main scene instead. What the host was told is read back through HostCalls.
 */
using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Loading;
using Stairshot.Engine.Storage;
using Stairshot.Flow;
using Stairshot.Platform;
using Stairshot.Progress;
using Stairshot.Scenes;
using Stairshot.Dialogs;
using Stairshot.Screens;
using Stairshot.Tests.Scenes;
using GameState = Stairshot.Flow.TarvelGameManager.GameState;

namespace Stairshot.Tests.FlowRound;

public class RoundLifecycleTests
{
    private static GameRun ManagerScene(Action? more = null) => FlowObjects.Start(() =>
    {
        FlowObjects.Spine();
        more?.Invoke();
    });

    [Fact]
    public void Each_scene_start_shows_the_banner_and_the_entry_is_announced_once_a_run()
    {
        // The rate is lowered while the scene is being built, so the 60 found afterwards must have
        // been set by the scene's start and cannot be a leftover.
        using var run = ManagerScene(() => Time.targetFrameRate = 30);
        Assert.Equal(60, Time.targetFrameRate);

        SceneManager.ReloadActiveScene();
        run.Frames(2);

        var calls = HostCalls.Of(run);
        // The first start and the reload give two banner calls, but the entry call must not be
        // repeated.
        Assert.Equal(2, calls.Count(c => c == "setBannerActive(true)"));
        Assert.Equal(1, calls.Count(c => c == "onGameEntered()"));
        Assert.False(AppUtils.instance!.isFirstEnterApp);
    }

    [Fact]
    public void Starting_a_round_counts_it_enters_the_game_and_tells_the_host_in_order()
    {
        using var run = MainSceneFixture.LoadMain(prepare: () => PlayerPrefs.SetInt(TarvelGameManager.NumberOfGamesKey, 9));
        run.Frames(1);
        ExpLevelManager.level = 4;
        var manager = TarvelGameManager.instance;
        // Set beforehand so that the false below proves StartGame clears it.
        manager.oneMoreChanceUsed = true;

        manager.StartGame();

        Assert.Equal(GameState.game, manager.gameState);
        Assert.Equal(10, TarvelGameManager.numberOfGames);
        Assert.False(manager.oneMoreChanceUsed);
        var calls = HostCalls.Of(run);
        // Loading the scene makes host calls of its own, so those before onRoundStart() are
        // dropped. The rest must match in full and in order, with the level, 4, inside the
        // statistic.
        Assert.Equal(["onRoundStart()", "uploadStatistic(tovek_game_click|normal|4|)"], calls.SkipWhile(c => c != "onRoundStart()"));
    }

    [Fact]
    public void The_game_count_and_the_level_stop_at_the_int_limit_instead_of_wrapping()
    {
        // Both numbers already stand at int.MaxValue, where one more would wrap to a negative
        // value. StartGame would raise the count and OnLevelCompleted the level, and each must
        // stay put.
        using var run = MainSceneFixture.LoadMain(prepare: () => PlayerPrefs.SetInt(TarvelGameManager.NumberOfGamesKey, int.MaxValue));
        run.Frames(1);
        ExpLevelManager.level = int.MaxValue;

        TarvelGameManager.instance.StartGame();
        GameEngine.instance.OnLevelCompleted();

        Assert.Equal((int.MaxValue, int.MaxValue), (TarvelGameManager.numberOfGames, ExpLevelManager.level));
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 0)]
    public void The_next_round_keeps_the_score_after_a_level_and_starts_from_zero_after_play_again(bool playAgain, int expectedScore)
    {
        using var run = MainSceneFixture.LoadMain();
        run.Frames(1);
        TarvelGameManager.instance.StartGame();
        GameEventsCollection.instance.IncreaseScore(12);

        if (playAgain)
        {
            // The flag has to outlive the reload. Once the next round has started, it must have
            // taken the score from 12 to 0 and been cleared, or later rounds would lose their
            // score too.
            ScoreHandler.resetScore = true;
            SceneManager.ReloadActiveScene();
            run.Frames(2);
        }
        else
        {
            GameEventsCollection.instance.GameFinished(false);
            // One second before the fade, the clip's own length, 0.75 seconds after it and 0.1 to
            // spare, so the reload is over before the next round starts.
            run.Seconds(1f + GameEventsCollection.instance.screenFadeToBlackAnimation!.clip!.length + 0.75f + 0.1f);
        }
        TarvelGameManager.instance.StartGame();

        Assert.Equal(expectedScore, ScoreHandler.instance.score);
        Assert.False(ScoreHandler.resetScore);
        Assert.Equal(2, TarvelGameManager.numberOfGames);
    }

    [Theory]
    [InlineData(-1, 1, 1)]
    [InlineData(-1, 2, 2)]
    [InlineData(3, 1, 4)]
    public void Game_overs_in_a_row_are_counted_from_one(int before, int gameOvers, int after)
    {
        using var run = ManagerScene();
        // From -1 the first game over gives 1 and not 0, so the negative value is no count to add
        // to; from 3 it is plain addition and gives 4.
        TarvelGameManager.ContinuousFailureCounts = before;

        for (var i = 0; i < gameOvers; i++) TarvelGameManager.instance.GameOver(0f);

        Assert.Equal(after, TarvelGameManager.ContinuousFailureCounts);
    }

    [Theory]
    [InlineData(true, 3, "boss")]
    [InlineData(false, 3, "3")]
    [InlineData(false, 0, "0")]
    public void Every_game_over_tells_the_host_once_asks_for_the_advert_and_sends_the_failure(bool againstBoss, int enemyCount, string remake)
    {
        using var run = ManagerScene();
        BossManager.instance.enemyCount = enemyCount;
        ExpLevelManager.level = 2;
        // The enemy decides the last field of the failure statistic: a boss gives the word boss
        // even with an enemy count of 3, any other enemy gives the count itself, 0 included.
        Character.enemy = new Character { isBoss = againstBoss };

        TarvelGameManager.instance.GameOver(0f);

        var calls = HostCalls.Of(run).SkipWhile(c => c != "onRoundOver()").ToList();
        Assert.Equal(["onRoundOver()", "showRoundOverInterstitialAd()", $"uploadStatistic(tovek_game_failure|normal|2|{remake})"], calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_game_over_enters_its_state_at_once_and_shows_the_screen_after_the_delay(float delay)
    {
        GameObject? inGame = null;
        using var run = ManagerScene(() =>
        {
            inGame = FlowObjects.Add<InGameGUI>().gameObject;
            FlowObjects.Add<GUIManager>();
            InScene.Use(FlowObjects.Dormant<GameEngine>());
            var sounds = FlowObjects.Add<SoundsManager>();
            sounds.baseSource = new GameObject("Base").AddComponent<AudioSource>();
            sounds.gameSounds = [Resources.Find<AudioClip>("Sounds/MenuButton")!, Resources.Find<AudioClip>("Sounds/GameOver")!];
        });
        // A delay of 0 still needs one frame before the screen shows, hence the minimum of 1; a
        // delay of one second comes to 60 frames.
        var framesOfDelay = Math.Max(1, (int)Math.Round(delay / GameRun.FrameTime));

        TarvelGameManager.instance.GameOver(delay);
        Assert.Equal(GameState.gameover, TarvelGameManager.instance.gameState);
        // Stops one frame short of the change, which for a delay of 0 means running no frame at
        // all. The in-game screen must still be on, and the single frame that follows must switch
        // it off and start the sound.
        run.Frames(framesOfDelay - 1);
        Assert.True(inGame!.activeSelf);
        Assert.Null(GameObject.Find("SoundsManager/GameOver_AudioSource"));

        run.Frames(1);
        Assert.False(inGame.activeSelf);
        Assert.NotNull(GameObject.Find("SoundsManager/GameOver_AudioSource"));
    }

    [Fact]
    public void The_back_key_that_neither_a_screen_nor_a_dialog_takes_opens_the_exit_dialog()
    {
        using var run = MainSceneFixture.LoadMain();
        run.Frames(1);
        var exit = DialogManager.instance!.exitDialog!.gameObject;
        Assert.False(exit.activeSelf);

        // An injected key takes effect when a frame runs, so one must pass before the dialog can
        // open. The game state has to stay at menu throughout.
        run.engine.input.InjectKey(Key.Escape);
        run.Frames(1);

        Assert.True(exit.activeSelf);
        Assert.Equal(GameState.menu, TarvelGameManager.instance.gameState);
    }
}
