/*
 * Calls GameEngine's reports of hits, misses, finished volleys and finished climbs by hand and
 * checks what the turn leads to. Each test begins with FlowObjects.RoundUnderWay, and most then
 * force the enemy's life, its boss flag or the player's status into the case they want. The
 * outcome is read from the score, the status, the climbing figures, the current enemy and the
 * statistics sent to the host. Bullets are made directly with their damage and level, so no shot
 * has to be aimed.
 */
using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Flow;
using Stairshot.Platform;
using Stairshot.Progress;
using Stairshot.Screens;
using Status = Stairshot.Characters.PlayerStatusHandler.Status;

namespace Stairshot.Tests.FlowRound;

/// <summary>
/// The duel's owner in the game's own scene, its first enemy standing ready: the turn's choices show in the
/// status, the numbers, the statistics, the figures that climb and the enemy that comes next.
/// </summary>
public class TurnSequenceTests
{
    private static Status CurrentStatus => PlayerStatusHandler.instance.status;

    private static Character Enemy => Character.enemy!;

    private static bool Climbing(Character figure) => figure.movement!.isClimbing;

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
        using var run = FlowObjects.RoundUnderWay();
        // The largest possible life lets the damage be read as the drop from it, even when the
        // damage is int.MaxValue and leaves 0.
        Enemy.life = int.MaxValue;

        // At level 1 with a damage of 5, a headshot scores 2 and deals 10. Doubling 1 << 30 would
        // give one more than an int can hold, so both results must stop at int.MaxValue instead of
        // wrapping.
        GameEngine.instance.OnEnemyHit(new Bullet { volley = new VolleyValues(bulletDamage, level) }, headshot);

        Assert.Equal(score, ScoreHandler.instance.score);
        Assert.Equal(int.MaxValue - damage, Enemy.life);
    }

    [Fact]
    public void Every_hitting_bullet_of_a_volley_scores_on_its_own()
    {
        using var run = FlowObjects.RoundUnderWay();
        Enemy.life = int.MaxValue;
        var volley = new VolleyValues(3, 2);

        GameEngine.instance.OnEnemyHit(new Bullet { volley = volley }, false);
        GameEngine.instance.OnEnemyHit(new Bullet { volley = volley }, true);

        // At level 2 the body hit gives 2 and the headshot 4; sharing one volley must not merge
        // them.
        Assert.Equal(2 + 4, ScoreHandler.instance.score);
    }

    [Theory]
    [InlineData("begin", Status.aiming)]
    [InlineData("shot", Status.shooting)]
    [InlineData("miss", Status.waitingDeath)]
    [InlineData("climbing", Status.climbing)]
    public void Each_report_sets_the_player_status(string report, Status expected)
    {
        using var run = FlowObjects.RoundUnderWay();
        // Standing is none of the expected statuses, so a report that changes nothing cannot pass.
        PlayerStatusHandler.instance.ChangeStatus(Status.standing);
        var engine = GameEngine.instance;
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
        using var run = FlowObjects.RoundUnderWay(level: 3);
        var boss = Enemy;
        (boss.isBoss, boss.life) = (true, -3);
        // Puts the turn where a volley has just been fired; the status must still be shooting at
        // the end, since a completed level starts no climb.
        PlayerStatusHandler.instance.ChangeStatus(Status.shooting);

        GameEngine.instance.OnPlayerCompletedShots();
        // The repeated report must neither send a second statistic nor raise the level from 4 to
        // 5.
        GameEngine.instance.OnPlayerCompletedShots();

        Assert.Equal(["tovek_game_success|normal|3|"], SuccessStatistics(run));
        Assert.Equal(4, ExpLevelManager.level);
        Assert.True(GameEngine.instance.levelCompleted);
        Assert.True(MainMenuGUI.isFromOldLevel);
        Assert.True(SoundsManager.instance.CoinSound!.isPlaying);
        Assert.Equal(Status.shooting, CurrentStatus);
        Assert.Same(boss, Enemy);
        Assert.False(Climbing(Character.player!));
    }

    [Theory]
    [InlineData(true, 0, false, true)]
    [InlineData(false, -1, true, false)]
    [InlineData(false, 2, false, false)]
    public void A_hit_that_does_not_end_the_level_moves_the_figures_on(bool isBoss, int life, bool spawns, bool bossClimbs)
    {
        using var run = FlowObjects.RoundUnderWay();
        var enemy = Enemy;
        (enemy.isBoss, enemy.life) = (isBoss, life);
        PlayerStatusHandler.instance.ChangeStatus(Status.shooting);
        // Starts from a real count, so that the return to NoFailureSinceHit can be seen.
        TarvelGameManager.ContinuousFailureCounts = 2;

        // An enemy is dead only below zero life. A boss at exactly 0 is therefore still alive and
        // climbs on, an ordinary enemy at -1 is replaced by a new one, and one at 2 stays where it
        // is. The player climbs in all three cases.
        GameEngine.instance.OnPlayerCompletedShots();

        Assert.Equal(spawns, !ReferenceEquals(enemy, Enemy));
        Assert.Equal(bossClimbs, Climbing(enemy));
        Assert.True(Climbing(Character.player!));
        Assert.Equal(Status.climbing, CurrentStatus);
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
        using var run = FlowObjects.RoundUnderWay();
        (Enemy.isBoss, Enemy.life) = (isBoss, life);
        GameEngine.instance.levelCompleted = levelCompleted;
        PlayerStatusHandler.instance.ChangeStatus(Status.climbing);
        // Starting the round may already have logged the line, so only what the call below adds is
        // searched.
        var linesBefore = run.logLines.Count;

        // A living enemy, 0 life included, brings back aiming and logs the line. A dead ordinary
        // enemy brings back aiming without it, as the next duel is against a new one. With a dead
        // boss or a completed level the status must stay at climbing, since no duel follows.
        GameEngine.instance.OnPlayerFinishedClimbing();

        Assert.Equal(expected, CurrentStatus);
        Assert.Equal(continueLine, run.logLines.Skip(linesBefore).Contains(GameEngine.EnemyAliveAfterClimbLine));
    }
}
