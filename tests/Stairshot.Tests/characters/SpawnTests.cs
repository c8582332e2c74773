/*
 * Checks how enemies arrive: which one is the boss, how its life and panel behave, where a new
 * figure stands and how it slides in. Tests of the count drive BossManager directly through
 * CountNext, while the others go through EnemySpawner or a template and read the result from
 * Character.enemy or the returned object. Time is then stepped to moments on either side of an
 * expected end. The gun's isEnemyReady flag links the parts: it stays false during a slide-in and,
 * for a boss, until the announcement is over. Entries are random, so tests that depend on them fix
 * the seed.
 */
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Core;

namespace Stairshot.Tests.Characters;

public class SpawnTests
{
    /// <summary>
    /// The boss is enemy number level + 3, but at most 15: level 11 gives 14, level 12 gives 15,
    /// and level 13 stays there. The largest int checks that the addition does not wrap round.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 5)]
    [InlineData(11, 14)]
    [InlineData(12, 15)]
    [InlineData(13, 15)]
    [InlineData(int.MaxValue, 15)]
    public void Each_level_ends_with_a_boss_as_its_Nth_enemy(int level, int n)
    {
        using var run = CharacterStage.Start(level: level);
        run.Frames(1);
        var bosses = BossManager.instance;

        // ToList runs the counting exactly once. Left lazy, each later pass over the sequence
        // would count more enemies.
        var kinds = Enumerable.Range(0, n).Select(_ => CountNext(bosses)).ToList();

        Assert.Equal(Enumerable.Repeat(false, n - 1).Append(true), kinds);
        // Choosing the boss starts the count again, ready for the next one.
        Assert.Equal(0, bosses.enemyCount);
    }

    /// <summary>Level 1: every enemy counted gives the bar's value, whether its fill shows, and whether it is the boss.</summary>
    public static TheoryData<int?, (float value, bool shown, bool boss)[]> Bars => new()
    {
        { null, [(0f, false, false), (2f / 3f, true, false), (1f, true, false), (1f, true, true)] },
        { 2, [(0f, false, false), (1f, true, true)] },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void At_level_1_the_progress_bar_fills_enemy_by_enemy_up_to_the_boss(int? enemiesPerBoss, (float value, bool shown, bool boss)[] readings)
    {
        using var run = CharacterStage.Start(level: 1);
        run.Frames(1);
        var bosses = BossManager.instance;
        // Set after the first frame, replacing the limit the level gave. Null keeps that limit,
        // which is 4 at level 1.
        if (enemiesPerBoss is { } most) bosses.maxEnemyCount = most;
        var fill = bosses.slider!.fillRect!.gameObject;
        Assert.False(fill.activeSelf);

        // The enemy is counted before the bar is read, so each reading shows the state after that
        // enemy. With a limit of 4 the second reads 2/3 and the third 3/3, so the bar is full just
        // before the boss. The first reads 0 with the fill hidden.
        var seen = readings.Select(_ =>
        {
            var boss = CountNext(bosses);
            return (bosses.slider.value, fill.activeSelf, boss);
        }).ToArray();

        Assert.Equal(readings, seen);
    }

    [Fact]
    public void Choosing_the_boss_shows_the_boss_panel_and_hides_the_level_display()
    {
        using var run = CharacterStage.Start(level: 1);
        run.Frames(1);
        var bosses = BossManager.instance;
        // Three enemies already counted make the next one the fourth, which is the boss at level
        // 1.
        bosses.enemyCount = 3;

        Assert.True(CountNext(bosses));

        Assert.True(bosses.bossSignCanvas!.activeSelf);
        Assert.False(bosses.charLevelObject!.activeSelf);
    }

    /// <summary>
    /// With a base of 5 the life is level + 2: 3 at level 1 and 100 at level 98, where the cap
    /// takes over. A cap below the base also wins, as in the row ending in 8. The rows with the
    /// largest int require a sum that does not overflow into a negative life.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 100, 3)]
    [InlineData(2, 5, 100, 4)]
    [InlineData(98, 5, 100, 100)]
    [InlineData(150, 5, 100, 100)]
    [InlineData(4, 10, 8, 8)]
    [InlineData(int.MaxValue, 5, 100, 100)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue)]
    public void Boss_life_grows_by_one_a_level_up_to_its_cap(int level, int baseLife, int cap, int life)
    {
        Assert.Equal(life, BossManager.BossLife(level, baseLife, cap));
    }

    /// <summary>
    /// The player's next stair is 1. The offset is added to it for the place, giving stair 1 or 2,
    /// but it does not affect the enemy's counter, which is 2 in both rows.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void A_new_enemy_stands_on_the_stair_the_offset_names_and_counts_the_stair_after_the_players_next(int moveFirst, int stair)
    {
        using var run = CharacterStage.Start();
        run.Frames(1);

        var enemy = EnemySpawner.instance.SpawnNormalEnemy(moveFirst).GetComponent<Character>()!;

        Assert.Same(enemy, Character.enemy);
        Assert.Equal(CharacterStage.TopOf(stair), enemy.transform.position);
        Assert.Equal(2, enemy.movement!.currentStair);
    }

    [Fact]
    public void An_enemy_due_past_the_last_built_stair_is_logged_and_stands_on_the_last_one()
    {
        using var run = CharacterStage.Start();
        run.Frames(1);
        // With an offset of 1 the enemy is due on StairCount + 1, while the last index is
        // StairCount - 1, so it is put back there.
        Character.player!.movement!.currentStair = CharacterStage.StairCount;

        var enemy = EnemySpawner.instance.SpawnNormalEnemy(1);

        Assert.Equal(CharacterStage.TopOf(CharacterStage.StairCount - 1), enemy.transform.position);
        Assert.Contains(run.logLines, l => l.Contains($"stair {CharacterStage.StairCount + 1} is past the {CharacterStage.StairCount} built stairs"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_new_enemy_faces_the_centre_of_the_staircase_from_either_side(int moveFirst)
    {
        using var run = CharacterStage.Start();
        run.Frames(1);

        // Neighbouring stairs lie on opposite sides, so three in a row test both directions for
        // each offset.
        foreach (var stair in new[] { 1, 2, 3 })
        {
            Character.player!.movement!.currentStair = stair;
            var enemy = EnemySpawner.instance.SpawnNormalEnemy(moveFirst);
            var facesRight = enemy.transform.localScale.X > 0f;
            // A positive X scale means facing right. An enemy exactly at X 0 counts as being on
            // the left and must face right.
            Assert.Equal(enemy.transform.position.X <= 0f, facesRight);
        }
    }

    [Fact]
    public void A_normal_enemy_keeps_its_own_look_and_life()
    {
        using var run = CharacterStage.Start();
        run.Frames(1);

        // SpawnEnemy counts the figure and chooses between a normal enemy and a boss; this first
        // one is below the limit.
        EnemySpawner.instance.SpawnEnemy(0);

        Assert.False(Character.enemy!.isBoss);
        Assert.Equal(1, Character.enemy.life);
        Assert.Equal("EnemyLook", Character.enemy.Graphics!.name);
        Assert.False(BossManager.instance.bossSignCanvas!.activeSelf);
    }

    [Fact]
    public void The_fourth_enemy_of_level_1_is_announced_as_a_boss_with_life_3()
    {
        using var run = CharacterStage.Start(level: 1);
        run.Frames(1);
        var sign = BossManager.instance.bossSignCanvas!.GetComponent<BossSign>()!;
        // Uses up the three normal enemies of level 1, so that the next call has to produce the
        // boss.
        for (var i = 0; i < 3; i++) EnemySpawner.instance.SpawnEnemy(i == 0 ? 0 : 1);
        // Longer than the slowest slide-in of 0.7 s, so the gun is held below because of the boss
        // and not of the enemy before it.
        run.Seconds(1f);

        EnemySpawner.instance.SpawnEnemy(1);

        Assert.True(Character.enemy!.isBoss);
        Assert.Equal(3, Character.enemy.life);
        // No frame has run since the spawn: the panel is still blank, but the gun is already held.
        Assert.Equal("", sign.bossName!.text);
        Assert.False(sign.healthBar!.activeSelf);
        Assert.False(PlayerGun.instance!.isEnemyReady);
        run.Frames(1);
        Assert.Equal("King Crown", sign.bossName.text);
        Assert.Equal(0f, sign.startValue);
        // About 0.9 s after the spawn the announcement is still running; 0.2 s later it is over.
        // Only then does startValue take the boss's life, which the bar needs as its full mark.
        run.Seconds(0.9f);
        Assert.Equal(0f, sign.startValue);
        Assert.False(sign.healthBar.activeSelf);
        Assert.False(PlayerGun.instance.isEnemyReady, "the boss's slide-in has ended, but the gun stays held until the announcement ends");
        run.Seconds(0.2f);
        Assert.Equal(3f, sign.startValue);
        Assert.True(sign.healthBar.activeSelf);
        Assert.True(PlayerGun.instance.isEnemyReady);
    }

    [Theory]
    [InlineData(3, 1f)]
    [InlineData(0, 0f)]
    [InlineData(-1, 0f)]
    public void After_the_announcement_the_health_bar_shows_the_bosss_share_of_its_announced_life(int life, float reading)
    {
        using var run = CharacterStage.Start(level: 1);
        run.Frames(1);
        BossManager.instance.enemyCount = 3;
        EnemySpawner.instance.SpawnEnemy(0);
        var sign = BossManager.instance.bossSignCanvas!.GetComponent<BossSign>()!;
        // Past the announcement, so the full mark is fixed at 3 before the life changes. The
        // readings are then 3/3 and 0/3, and a life of -1 is held at 0 instead of giving a
        // negative share.
        run.Seconds(1.2f);

        Character.enemy!.life = life;
        run.Frames(1);

        Assert.Equal(reading, sign.slider!.value);
    }

    /// <summary>
    /// The panel is hidden once after its announcement has ended and once in the middle of it.
    /// </summary>
    [Theory]
    [InlineData(1.2f)]
    [InlineData(0.5f)]
    public void Each_time_the_boss_panel_shows_again_the_boss_is_announced_whole(float firstShownFor)
    {
        using var run = CharacterStage.Start(level: 1);
        run.Frames(1);
        BossManager.instance.enemyCount = 3;
        EnemySpawner.instance.SpawnEnemy(0);
        var panel = BossManager.instance.bossSignCanvas!;
        var sign = panel.GetComponent<BossSign>()!;
        run.Seconds(firstShownFor);
        // Cleared so that finding the name again proves that it was written anew.
        sign.bossName!.text = "";

        // Off and on with no frame in between: showing the panel has to restart the announcement
        // at once.
        panel.SetActive(false);
        panel.SetActive(true);

        Assert.True(sign.isAnnouncing);
        Assert.False(sign.healthBar!.activeSelf);
        // Timed from the second showing. In the 0.5 s case a resumed announcement would be over by
        // now, so still announcing means it started from the beginning.
        run.Seconds(0.9f);
        Assert.Equal("King Crown", sign.bossName.text);
        Assert.True(sign.isAnnouncing);
        Assert.False(sign.healthBar.activeSelf);
        run.Seconds(0.2f);
        Assert.False(sign.isAnnouncing);
        Assert.True(sign.healthBar.activeSelf);
    }

    [Fact]
    public void A_reused_enemy_removed_during_its_slide_in_slides_in_whole_in_its_next_life()
    {
        using var run = CharacterStage.Start(seed: 5);
        run.Frames(1);
        var enemies = new Template("ReusedEnemy", () => CharacterStage.EnemyTemplate().Instantiate(null), reuseCopies: true);
        var first = Component.Instantiate(enemies);
        var target = new Vector3(1f, 2f, 0f);
        first.transform.position = target;
        // The shortest entry takes 0.35 s, so the enemy is removed while it is still sliding.
        run.Seconds(0.2f);
        Component.Destroy(first);
        run.Frames(1);

        var again = Component.Instantiate(enemies);
        // Set before the next frame, so that the slide-in takes this place as its goal.
        again.transform.position = target;
        var path = again.AddComponent<PathRecorder>().path;
        run.Seconds(1f);

        Assert.Same(first, again);
        // A place within 0.5 of the entry edge so early in the path shows a full slide and not the
        // rest of the interrupted one.
        Assert.InRange(path[1].X, CharactersSpawnEffect.EntryX - 0.5f, CharactersSpawnEffect.EntryX);
        Assert.Equal(target, again.transform.position);
    }

    [Fact]
    public void The_players_own_slide_in_releases_the_gun_at_once_and_moves_nothing()
    {
        using var run = CharacterStage.Start(extra: () =>
        {
            var player = CharacterStage.Player(x: 0.5f);
            player.gameObject.AddComponent<CharactersSpawnEffect>();
        });
        // Held by hand so that the release can be seen.
        PlayerGun.instance!.isEnemyReady = false;
        var start = Character.player!.transform.position;
        // The movement is switched off so that it cannot move the player in the first frame; any
        // change of place would come from the slide-in.
        Character.player.GetComponent<CharacterMovement>()!.enabled = false;

        run.Frames(1);

        Assert.True(PlayerGun.instance.isEnemyReady);
        Assert.Equal(start, Character.player.transform.position);
    }

    /// <summary>
    /// Offset 0 puts the enemy on stair 1, on the right, and offset 1 on stair 2, on the left.
    /// Different seeds vary the kind of entry.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1f)]
    [InlineData(1, 1, -1f)]
    [InlineData(5, 0, 1f)]
    [InlineData(5, 1, -1f)]
    [InlineData(11, 0, 1f)]
    [InlineData(11, 1, -1f)]
    public void A_new_enemy_slides_in_from_its_own_side_and_holds_the_gun_until_it_arrives(int seed, int moveFirst, float side)
    {
        using var run = CharacterStage.Start(seed: seed);
        run.Frames(1);
        var gun = PlayerGun.instance!;

        var enemy = EnemySpawner.instance.SpawnNormalEnemy(moveFirst);
        var target = enemy.transform.position;
        Assert.Equal(side, MathF.Sign(target.X));
        var recorder = enemy.AddComponent<PathRecorder>();
        var heldFrames = 0;
        // The first frame runs whatever the flag says, because the gun may count as ready until
        // the slide-in has begun. After that the loop ends when the gun is released, or at 60
        // frames if it never is.
        for (var frame = 0; frame < 60 && (frame == 0 || !gun.isEnemyReady); frame++)
        {
            run.Frames(1);
            if (!gun.isEnemyReady) heldFrames++;
        }

        var path = recorder.path;
        var first = path[1];
        Assert.Equal(target, enemy.transform.position);
        // The enemy starts between its goal and 5 units out, on the goal's own side, so it does
        // not cross the centre.
        Assert.InRange(MathF.Abs(first.X), MathF.Abs(target.X), 5f);
        Assert.Equal(side, MathF.Sign(first.X));
        var fromAbove = first.Y > target.Y;
        var seconds = heldFrames * GameRun.FrameTime;
        // An entry from above has one duration, about 0.35 s. A sideways one has two, so values
        // between them, such as 0.5 s, must fail.
        if (fromAbove) Assert.InRange(seconds, 0.3f, 0.4f);
        else Assert.True(seconds is > 0.3f and < 0.4f or > 0.65f and < 0.75f, $"a sideways entry takes 0.35 or 0.7 s, not {seconds}");
    }

    [Fact]
    public void Over_many_enemies_all_three_entries_occur()
    {
        var kinds = new HashSet<string>();
        for (var seed = 1; seed <= 12; seed++)
        {
            // Declared inside the loop, so each run is disposed before the next seed starts its
            // own.
            using var run = CharacterStage.Start(seed: seed);
            run.Frames(1);
            var enemy = EnemySpawner.instance.SpawnNormalEnemy(0);
            var target = enemy.transform.position;
            run.Frames(1);
            var fromAbove = enemy.transform.position.Y > target.Y;
            // Half a second separates the sideways entries: the 0.35 s one has reached its goal,
            // the 0.7 s one has not.
            run.Seconds(0.5f);
            kinds.Add(fromAbove ? "diagonal" : enemy.transform.position == target ? "quick" : "slow");
        }

        // Sorted, because the order in which the seeds produce the kinds does not matter, only
        // that each of the three occurs.
        Assert.Equal(["diagonal", "quick", "slow"], kinds.Order());
    }

    /// <summary>Counts one more enemy as the spawner does and asks whether it is the boss.</summary>
    private static bool CountNext(BossManager bosses)
    {
        // Counting comes before the question, so the enemy being asked about is included. A yes
        // also shows the boss panel, so ask once for each enemy.
        bosses.IncreaseEnemyCount();
        return bosses.haveToSpawnBoss();
    }
}
