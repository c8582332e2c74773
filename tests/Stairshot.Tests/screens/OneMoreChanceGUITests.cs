using Stairshot.Characters;
using Stairshot.Engine.Core;
using Stairshot.Engine.Hosting;
using Stairshot.Flow;
using Stairshot.Platform;
using Stairshot.Progress;
using Stairshot.Screens;
using static Stairshot.Tests.Screens.ScreensScene;

namespace Stairshot.Tests.Screens;

public class OneMoreChanceGUITests
{
    /// <summary>
    /// The revive adds one life and does not set it to one, so a player at -1 ends at 0. The last
    /// column is the fourth statistics field: the enemy count as text, or "boss" in its place,
    /// which is why the second row reports "boss" although the count is 3.
    /// </summary>
    [Theory]
    [InlineData(0, false, 3, "3")]
    [InlineData(0, true, 3, "boss")]
    [InlineData(-1, false, 0, "0")]
    public void A_revive_gives_one_life_resumes_aiming_and_reports_the_enemy(int lifeAtDeath, bool boss, int enemyCount, string remake)
    {
        var scene = new ScreensScene(InGame, OneMoreChance);
        using var run = scene.Start();
        var round = Round.Add(enemyCount, boss);
        Character.player!.life = lifeAtDeath;
        ExpLevelManager.level = 4;

        scene.oneMoreChance.OnOneMoreChanceButtonClick();

        Assert.Equal(lifeAtDeath + 1, Character.player.life);
        Assert.Equal(PlayerStatusHandler.Status.aiming, round.status.status);
        Assert.False(scene.oneMoreChance.gameObject.activeSelf);
        // The whole list is compared, so a second statistic sent by the same click would fail
        // here. The "4" is the level set above.
        Assert.Equal([["tovek_game_revive", "normal", "4", remake]], HostRecord.Statistics(run));
    }

    [Fact]
    public void The_player_may_revive_after_every_death_of_a_round()
    {
        var scene = new ScreensScene(InGame);
        using var run = scene.Start();
        Round.Add(enemyCount: 1, boss: false);

        // The screen is opened again after each revive, which shows that no once-per-round limit
        // applies. Life goes back to 0 on each pass because the revive adds to it: without that
        // the second pass would end at 2.
        for (var death = 1; death <= 3; death++)
        {
            Character.player!.life = 0;
            scene.gui.ShowOneMoreChanceGUI();
            Assert.True(scene.oneMoreChance.gameObject.activeSelf);
            scene.oneMoreChance.OnOneMoreChanceButtonClick();
            Assert.Equal(1, Character.player.life);
        }
        Assert.Equal(3, HostRecord.Statistics(run).Count(s => s[0] == "tovek_game_revive"));
    }

    [Fact]
    public void The_revive_video_is_asked_as_type_2_and_a_watched_video_revives()
    {
        var scene = new ScreensScene(InGame, OneMoreChance);
        using var run = scene.Start();
        Round.Add(enemyCount: 2, boss: false);
        // The host's answer has to be chosen before the video is asked for, as the request reads
        // it.
        run.engine.host.options[HostChannel.VideoOutcomeOption] = "true";

        scene.oneMoreChance.watchVideoAd();
        // Only the ad view is recorded at this point. The exact comparison shows that the revive
        // waits for the host's answer, which comes with the next frame.
        Assert.Equal([["tovek_ad_view", "revive", "", ""]], HostRecord.Statistics(run));
        Assert.Contains("激励视频：2", run.logLines);
        run.Frames(1);

        Assert.Equal(1, Character.player!.life);
        Assert.False(scene.oneMoreChance.gameObject.activeSelf);
        Assert.Equal("tovek_game_revive", HostRecord.Statistics(run)[^1][0]);
    }

    [Fact]
    public void Giving_up_marks_the_chance_as_declined_and_ends_the_round_at_once()
    {
        var scene = new ScreensScene(InGame, OneMoreChance);
        using var run = scene.Start();
        Round.Add(enemyCount: 2, boss: false);
        scene.gameManager.gameState = TarvelGameManager.GameState.game;

        scene.oneMoreChance.OnGameOverButtonClick();

        Assert.False(scene.oneMoreChance.gameObject.activeSelf);
        Assert.True(scene.gameManager.oneMoreChanceUsed);
        Assert.Equal(TarvelGameManager.GameState.gameover, scene.gameManager.gameState);
    }

    [Fact]
    public void A_revive_video_that_was_not_watched_gives_up_the_round()
    {
        var scene = new ScreensScene(InGame, OneMoreChance);
        using var run = scene.Start();
        Round.Add(enemyCount: 2, boss: false);
        scene.gameManager.gameState = TarvelGameManager.GameState.game;

        scene.oneMoreChance.WatchVideoCallBack(false);

        Assert.False(scene.oneMoreChance.gameObject.activeSelf);
        Assert.True(scene.gameManager.oneMoreChanceUsed);
        Assert.Equal(TarvelGameManager.GameState.gameover, scene.gameManager.gameState);
        Assert.DoesNotContain(HostRecord.Statistics(run), s => s[0] == "tovek_game_revive");
    }

    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void A_video_answer_after_the_back_key_declined_changes_nothing_and_is_logged(string answer)
    {
        var scene = new ScreensScene(InGame, OneMoreChance);
        using var run = scene.Start();
        Round.Add(enemyCount: 2, boss: false);
        scene.gameManager.gameState = TarvelGameManager.GameState.game;
        run.engine.host.options[HostChannel.VideoOutcomeOption] = "never";
        scene.oneMoreChance.watchVideoAd();
        run.Frames(1);
        Assert.True(scene.gui.backClickLisnter());
        var lifeAfterDecline = Character.player!.life;

        PlatformToGame.instance.VideoReward(answer);
        run.Frames(1);

        Assert.Equal(lifeAfterDecline, Character.player.life);
        Assert.False(scene.oneMoreChance.gameObject.activeSelf);
        Assert.Equal(TarvelGameManager.GameState.gameover, scene.gameManager.gameState);
        Assert.Single(HostRecord.Statistics(run), s => s[0] == "tovek_game_failure");
        Assert.DoesNotContain(HostRecord.Statistics(run), s => s[0] == "tovek_game_revive");
        Assert.Equal(1, TarvelGameManager.ContinuousFailureCounts);
        Assert.Contains(run.logLines, l => l.Contains($"OneMoreChanceGUI: the video answer ({answer}) came after the screen closed"));
    }

    /// <summary>The round objects a revive touches, switched off so that only their data takes part.</summary>
    private sealed record Round(PlayerStatusHandler status)
    {
        /// <summary>
        /// Leaves the round at the moment a revive is offered: the player at life 0 and the status
        /// at waitingDeath. The enemy's isBoss and the manager's enemyCount feed the revive
        /// statistic.
        /// </summary>
        public static Round Add(int enemyCount, bool boss)
        {
            Character.player = Switched<Character>("Player");
            Character.player.isPlayer = true;
            Character.player.life = 0;
            Character.enemy = Switched<Character>("Enemy");
            Character.enemy.isBoss = boss;
            Switched<BossManager>("BossManager").enemyCount = enemyCount;
            Switched<GameEngine>("GameEngine");
            var status = Switched<PlayerStatusHandler>("PlayerStatusHandler");
            status.status = PlayerStatusHandler.Status.waitingDeath;
            return new Round(status);
        }

        /// <summary>
        /// The component is added to an inactive object and disabled before the object is
        /// activated, so it is at no point enabled on an active object here. Activating first would
        /// let its own start-up and frame code take part in the test.
        /// </summary>
        private static T Switched<T>(string name) where T : Behaviour, new()
        {
            var holder = new GameObject(name);
            holder.SetActive(false);
            var component = holder.AddComponent<T>();
            component.enabled = false;
            holder.SetActive(true);
            return component;
        }
    }
}
