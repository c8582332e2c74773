using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;
using Stairshot.Engine.Loading;
using Stairshot.Flow;
using Stairshot.Screens;
using Status = Stairshot.Flow.PlayerStatusHandler.Status;

namespace Stairshot.Tests.FlowRound;

/// <summary>
/// The duel's hub against figure records that are not placed in the scene: the turn's choices show in
/// the status, the numbers, the statistics and the log lines of the steps whose objects are absent.
/// </summary>
public class TurnSequenceTests
{
    private const string SpawnSkipped = "no EnemySpawner in the scene";
    private const string PlayerClimbSkipped = "the player has no movement";
    private const string BossClimbSkipped = "the boss has no movement";

    private static GameRun DuelScene(Status status, int level = 1)
    {
        var run = FlowObjects.Start(() =>
        {
            FlowObjects.Add<ScoreHandler>();
            FlowObjects.Add<PlayerStatusHandler>().status = status;
            FlowObjects.Add<TarvelGameManager>();
            FlowObjects.Add<GameEventsCollection>();
            FlowObjects.Add<GameEngine>();
            var coinSound = new GameObject("CoinSound").AddComponent<AudioSource>();
            coinSound.clip = Resources.Find<AudioClip>("Sounds/Coin");
            FlowObjects.Add<SoundsManager>().CoinSound = coinSound;
        });
        ExpLevelManager.level = level;
        Character.player = new Character { isPlayer = true, life = Character.PlayerStartLife };
        return run;
    }

    private static Status CurrentStatus => PlayerStatusHandler.instance!.status;

    private static List<string> SuccessStatistics(GameRun run)
        => HostCalls.Statistics(run).Where(s => s.StartsWith(Constant.TOVEK_GAME_SUCCESS, StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(3, false, 3, 3, 3)]
    [InlineData(3, true, 3, 6, 6)]
    [InlineData(1, true, 5, 2, 10)]
    [InlineData(1 << 30, true, 1 << 30, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, true, int.MaxValue, int.MaxValue, int.MaxValue)]
    public void A_hit_scores_the_level_and_deals_the_gun_damage_both_doubled_by_a_headshot(int level, bool headshot, int bulletDamage, int score, int damage)
    {
        using var run = DuelScene(Status.shooting, level);
        InScene.Use<PlayerGun>(new PlayerGun { shooter = new GunShooter { bulletDamage = bulletDamage } });

        GameEngine.instance!.OnEnemyHit(new Bullet(), headshot);

        Assert.Equal(score, ScoreHandler.instance!.score);
        Assert.True(FlowObjects.Logged(run, $"{damage} damage is not applied"));
    }

    [Fact]
    public void Every_hitting_bullet_of_a_volley_scores_on_its_own()
    {
        using var run = DuelScene(Status.shooting, level: 2);
        InScene.Use<PlayerGun>(new PlayerGun { shooter = new GunShooter() });

        GameEngine.instance!.OnEnemyHit(new Bullet(), false);
        GameEngine.instance.OnEnemyHit(new Bullet(), true);

        Assert.Equal(2 + 4, ScoreHandler.instance!.score);
    }

    [Theory]
    [InlineData("begin", Status.aiming)]
    [InlineData("shot", Status.shooting)]
    [InlineData("miss", Status.waitingDeath)]
    [InlineData("climbing", Status.climbing)]
    public void Each_report_sets_the_player_status(string report, Status expected)
    {
        using var run = DuelScene(Status.standing);
        var engine = GameEngine.instance!;
        Action answer = report switch
        {
            "begin" => engine.OnBeginGame,
            "shot" => engine.OnCharacterShot,
            "miss" => engine.OnPlayerMiss,
            _ => engine.OnPlayerClimbing,
        };

        answer();

        Assert.Equal(expected, CurrentStatus);
    }

    [Fact]
    public void Killing_the_boss_completes_the_level_once_even_when_the_volley_reports_twice()
    {
        using var run = DuelScene(Status.shooting, level: 3);
        Character.enemy = new Character { isBoss = true, life = -3 };
        TarvelGameManager.ContinuousFailureCounts = TarvelGameManager.NoFailureSinceHit;

        GameEngine.instance!.OnPlayerCompletedShots();
        GameEngine.instance.OnPlayerCompletedShots();

        Assert.Equal(["tovek_game_success|normal|3|"], SuccessStatistics(run));
        Assert.Equal(4, ExpLevelManager.level);
        Assert.True(GameEngine.instance.levelCompleted);
        Assert.True(MainMenuGUI.isFromOldLevel);
        Assert.True(SoundsManager.instance!.CoinSound!.isPlaying);
        Assert.Equal(Status.shooting, CurrentStatus);
        Assert.False(FlowObjects.Logged(run, SpawnSkipped));
        Assert.False(FlowObjects.Logged(run, PlayerClimbSkipped));
    }

    [Theory]
    [InlineData(true, 0, false, true)]
    [InlineData(false, -1, true, false)]
    [InlineData(false, 2, false, false)]
    public void A_hit_that_does_not_end_the_level_moves_the_figures_on(bool isBoss, int life, bool spawns, bool bossClimbs)
    {
        using var run = DuelScene(Status.shooting, level: 1);
        Character.enemy = new Character { isBoss = isBoss, life = life };
        TarvelGameManager.ContinuousFailureCounts = 2;

        GameEngine.instance!.OnPlayerCompletedShots();

        Assert.Equal(Status.standing, CurrentStatus);
        Assert.Equal(spawns, FlowObjects.Logged(run, SpawnSkipped));
        Assert.Equal(bossClimbs, FlowObjects.Logged(run, BossClimbSkipped));
        Assert.True(FlowObjects.Logged(run, PlayerClimbSkipped));
        Assert.Equal(TarvelGameManager.NoFailureSinceHit, TarvelGameManager.ContinuousFailureCounts);
        Assert.Empty(SuccessStatistics(run));
        Assert.Equal(1, ExpLevelManager.level);
    }

    [Theory]
    [InlineData(false, 1, false, true, Status.aiming)]
    [InlineData(true, 0, false, true, Status.aiming)]
    [InlineData(false, -1, false, false, Status.aiming)]
    [InlineData(true, -1, false, false, Status.climbing)]
    [InlineData(false, 1, true, false, Status.climbing)]
    public void The_end_of_a_climb_readies_the_next_duel_unless_the_level_is_over(bool isBoss, int life, bool levelCompleted, bool continueLine, Status expected)
    {
        using var run = DuelScene(Status.climbing);
        Character.enemy = new Character { isBoss = isBoss, life = life };
        GameEngine.instance!.levelCompleted = levelCompleted;

        GameEngine.instance.OnPlayerFinishedClimbing();

        Assert.Equal(expected, CurrentStatus);
        Assert.Equal(continueLine, run.logLines.Contains("boss not dead, continue"));
    }
}
