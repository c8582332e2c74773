/*
 * Plays climbs on a test staircase and checks the route, the end state and the side effects. The
 * climb tests open a stage, pick the player or spawn an enemy, call ClimbStairs and then step
 * simulated time, because the climb advances over frames. PathRecorder supplies the place at every
 * update, so a test can judge the route as well as the landing. The current player and the stair
 * list are static, so tests change them only after starting their own run. Stairs are indexed from
 * 0, and currentStair moves on by one when a climb starts.
 */
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Core;
using Stairshot.Engine.Tests;

namespace Stairshot.Tests.Characters;

public class ClimbTests
{
    /// <summary>
    /// Height of a hop's peak over the point it is measured from. The peaks built from it are
    /// looked up in the recorded path by exact equality, so it has to equal the height the climb
    /// itself uses.
    /// </summary>
    private const float JumpHeight = 0.7f;

    private static Vector3 Up(float height) => new(0f, height, 0f);

    /// <summary>
    /// The two levels differ in where a figure stands on a stair: on the top point at level 3, on
    /// the last step at level 4. The same rule decides the start on stair 0 and the landing on
    /// stair 1.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_player_is_placed_on_the_first_stair_and_its_climb_hops_over_the_step_points_and_lands_by_the_level_rule(int level, bool onLastStep)
    {
        using var run = CharacterStage.Start(level: level);
        CharacterStage.Status(PlayerStatusHandler.Status.standing);
        run.Frames(1);
        var player = Character.player!;
        // The recorder has to be on the figure before the climb starts, or the frames held at the
        // start would be missing from the path.
        var recorder = player.gameObject.AddComponent<PathRecorder>();
        var start = player.transform.position;
        var first = CharacterStage.stairs[0];
        Assert.Equal(onLastStep ? first.steps[^1].position : first.topPoint!.position, start);
        var stair = CharacterStage.stairs[1];
        var (step0, step1, top) = (stair.steps[0].position, stair.steps[1].position, stair.topPoint!.position);

        player.movement!.ClimbStairs();
        run.Seconds(1f);

        var path = recorder.path;
        // Peak of the last hop. At level 4 it lies 0.7 above the second step. At level 3 it
        // already has the X of the top point, while its height is still measured from the second
        // step.
        var rise = onLastStep ? step1 + Up(JumpHeight) : new Vector3(top.X, step1.Y + JumpHeight, 0f);
        var landing = onLastStep ? step1 : top;
        // Finding the exact point means a hop ends precisely on it in some frame, with no
        // overshoot or rounding left over.
        Assert.Contains(step0, path);
        Assert.Contains(rise, path);
        var fall = path.Skip(path.IndexOf(rise) + 1).ToList();
        var fallTop = onLastStep ? rise : top + Up(JumpHeight);
        Assert.All(fall, p => Assert.InRange(p.Y, landing.Y, fallTop.Y));
        // The landing and the upper bound share one X in both cases, so this range has no width:
        // after the peak the figure may move only vertically.
        Assert.All(fall, p => Assert.InRange(p.X, MathF.Min(landing.X, fallTop.X), MathF.Max(landing.X, fallTop.X)));
        Assert.Equal(landing, path[^1]);
        // IndexOf gives -1 for a missing point, which would pass this comparison; the Contains
        // checks above rule that out.
        Assert.True(path.IndexOf(step0) < path.IndexOf(rise));
        Assert.All(path.TakeWhile(p => p == start), p => Assert.Equal(start, p));
        Assert.True(path.Count(p => p == start) >= 5, "the first hop holds the figure in place for about one jump time");
        // The player starts with currentStair 1 and stands on stair 0. Climbing to stair 1 raises
        // the counter to 2, so it names the next stair to climb, not the one under the player.
        Assert.Equal(2, player.movement.currentStair);
        Assert.False(player.movement.isClimbing);
        Assert.Equal(-1f, player.transform.localScale.X);
    }

    [Fact]
    public void A_climb_leaves_a_walk_puff_at_every_landing_for_3_seconds()
    {
        // Level 4 makes the climb end on the last step, so the landings are exactly the steps of
        // stair 1.
        using var run = CharacterStage.Start(level: 4);
        CharacterStage.Status(PlayerStatusHandler.Status.standing);
        run.Frames(1);

        Character.player!.movement!.ClimbStairs();
        run.Seconds(1f);

        var puffs = run.engine.AllObjects().Where(o => o.name == "WalkPuff").ToList();
        // The comparison covers order and count: one puff for each step, lowest first, and none at
        // the starting place.
        Assert.Equal(CharacterStage.stairs[1].steps.Select(s => s.position), puffs.Select(p => p.transform.position));
        // This makes 3.5 s since the call. A puff that lasts 3 s is gone by now only if it was
        // left in the first half second, so the whole climb has to be that short.
        run.Seconds(2.5f);
        Assert.DoesNotContain(run.engine.AllObjects(), o => o.name == "WalkPuff");
    }

    /// <summary>Who is asked to climb when the climb cannot go.</summary>
    public enum Stuck { PlayerAiming, PlayerShooting, PlayerClimbing, PlayerWaitingDeath, EnemyDeadBeforeItsClimb, EnemyOnTheLastBuiltStair }

    /// <summary>
    /// stairAfter shows whether the counter moved. The player stays at 1 and the dead enemy at 2,
    /// as they started. The boss on the last stair goes from StairCount - 1 to StairCount although
    /// it does not move.
    /// </summary>
    [Theory]
    [InlineData(Stuck.PlayerAiming, 1, false)]
    [InlineData(Stuck.PlayerShooting, 1, false)]
    [InlineData(Stuck.PlayerClimbing, 1, false)]
    [InlineData(Stuck.PlayerWaitingDeath, 1, false)]
    // A figure dead before its climb stays marked as climbing.
    [InlineData(Stuck.EnemyDeadBeforeItsClimb, 2, true)]
    [InlineData(Stuck.EnemyOnTheLastBuiltStair, CharacterStage.StairCount, false)]
    public void A_figure_that_cannot_climb_stays_put_the_player_climbing_only_while_standing(Stuck who, int stairAfter, bool markedAsClimbing)
    {
        using var run = CharacterStage.Start();
        var figure = Figure(run, who);
        var start = figure.transform.position;

        figure.movement!.ClimbStairs();
        run.Seconds(1f);

        Assert.Equal(start, figure.transform.position);
        Assert.Equal(stairAfter, figure.movement.currentStair);
        Assert.Equal(markedAsClimbing, figure.movement.isClimbing);
        // Indexes run from 0 to StairCount - 1, so a target equal to StairCount is already one too
        // far and is logged.
        if (who == Stuck.EnemyOnTheLastBuiltStair)
            Assert.Contains(run.logLines, l => l.Contains($"stair {CharacterStage.StairCount} is past the {CharacterStage.StairCount} built stairs"));
    }

    /// <summary>
    /// Enemy cases get a spawned enemy. The others get the player, with the blocking status set
    /// before the frame runs.
    /// </summary>
    private static Character Figure(GameRun run, Stuck who)
    {
        if (who is Stuck.EnemyDeadBeforeItsClimb or Stuck.EnemyOnTheLastBuiltStair)
        {
            run.Frames(1);
            var enemy = SpawnedEnemyOn(stair: who == Stuck.EnemyDeadBeforeItsClimb ? 2 : CharacterStage.StairCount - 1);
            // A negative life marks the figure as dead. The other enemy has to be a boss: a normal
            // one climbs to its own stair, which exists, while a boss aims one stair higher.
            if (who == Stuck.EnemyDeadBeforeItsClimb) enemy.life = -1;
            else enemy.isBoss = true;
            return enemy;
        }
        // PlayerWaitingDeath is handled by the last arm, and so would be any member added to Stuck
        // without an arm of its own.
        CharacterStage.Status(who switch
        {
            Stuck.PlayerAiming => PlayerStatusHandler.Status.aiming,
            Stuck.PlayerShooting => PlayerStatusHandler.Status.shooting,
            Stuck.PlayerClimbing => PlayerStatusHandler.Status.climbing,
            _ => PlayerStatusHandler.Status.waitingDeath,
        });
        run.Frames(1);
        return Character.player!;
    }

    [Fact]
    public void A_second_climb_call_during_a_climb_does_nothing()
    {
        using var run = CharacterStage.Start();
        CharacterStage.Status(PlayerStatusHandler.Status.standing);
        run.Frames(1);
        var movement = Character.player!.movement!;

        movement.ClimbStairs();
        // Three frames fall inside the first hop, which holds the figure for at least five, so the
        // second call meets a climb still in progress.
        run.Frames(3);
        movement.ClimbStairs();
        run.Seconds(2f);

        // A second climb that was accepted would have raised this to 3, and two seconds are enough
        // for it to have finished.
        Assert.Equal(2, movement.currentStair);
        Assert.Equal(CharacterStage.TopOf(1), Character.player.transform.position);
    }

    /// <summary>
    /// Both enemies start on stair 3 with currentStair 3 and end with 4. The boss goes to stair 4,
    /// the counter's new value; the normal enemy goes to stair 3, the old one.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void A_boss_climbs_to_the_stair_after_its_own_and_a_normal_enemy_to_its_own(bool boss, int targetStair)
    {
        using var run = CharacterStage.Start(level: 5);
        run.Frames(1);
        var enemy = SpawnedEnemyOn(stair: 3);
        enemy.isBoss = boss;
        enemy.life = 2;

        enemy.movement!.ClimbStairs();
        run.Seconds(1.5f);

        Assert.Equal(CharacterStage.TopOf(targetStair), enemy.transform.position);
        Assert.Equal(4, enemy.movement.currentStair);
    }

    [Fact]
    public void On_a_single_step_stair_an_enemy_waits_in_place_flips_and_slides_onto_the_top_point()
    {
        using var run = CharacterStage.Start(level: 4);
        // Appended to the built stairs, it gets the index StairCount, which is where a boss
        // standing on StairCount - 1 climbs to.
        var single = CharacterStage.Stair(CharacterStage.StairCount, stepCount: 1);
        CharacterStage.stairs.Add(single);
        run.Frames(1);
        var enemy = SpawnedEnemyOn(stair: CharacterStage.StairCount - 1);
        enemy.isBoss = true;
        var start = enemy.transform.position;
        var recorder = enemy.gameObject.AddComponent<PathRecorder>();
        var scaleBefore = enemy.transform.localScale.X;

        enemy.movement!.ClimbStairs();
        run.Seconds(1f);

        var path = recorder.path;
        // Counts only the unbroken run of frames at the start, so the slide is everything after
        // it.
        var held = path.TakeWhile(p => p == start).Count();
        Assert.InRange(held, 5, 8);
        // Checks the straight line from the start to the top point: halfway along X the figure
        // must be halfway up, to 4 decimals. This rules out a hop, and it needs the two points to
        // differ in X.
        Assert.All(path.Skip(held), p => Assert.Equal(start.Y + (p.X - start.X) / (single.topPoint!.position.X - start.X) * (single.topPoint.position.Y - start.Y), p.Y, 4));
        Assert.Equal(single.topPoint!.position, path[^1]);
        Assert.Equal(-scaleBefore, enemy.transform.localScale.X);
    }

    [Fact]
    public void A_figure_that_dies_during_its_climb_stops_where_it_is_and_the_climb_ends()
    {
        using var run = CharacterStage.Start();
        run.Frames(1);
        var enemy = SpawnedEnemyOn(stair: 2);
        enemy.isBoss = true;

        enemy.movement!.ClimbStairs();
        // Twenty frames have to end before the landing; the NotEqual check below fails if the
        // climb ever becomes fast enough to finish by then.
        run.Frames(20);
        enemy.life = -1;
        var stopped = enemy.transform.position;
        run.Seconds(1f);

        Assert.Equal(stopped, enemy.transform.position);
        Assert.NotEqual(CharacterStage.TopOf(3), stopped);
        Assert.False(enemy.movement.isClimbing);
        // The counter was raised when the climb began and is not taken back, so it reads 3
        // although stair 3 was not reached.
        Assert.Equal(3, enemy.movement.currentStair);
    }

    [Fact]
    public void A_boss_climbs_stair_after_stair_and_climbs_after_its_first_allocate_nothing()
    {
        using var run = CharacterStage.Start(level: 5);
        // Without a template no puffs are created, so the measurement covers the climb alone.
        CharacterManager.instance.walkparticleTemplate = null;
        run.Frames(1);
        var boss = SpawnedEnemyOn(stair: 2);
        boss.isBoss = true;
        boss.movement!.ClimbStairs();
        // The first climb stays outside the measurement and must be over before the next call,
        // since a call during a climb is ignored. It leads to stair 3, the measured ones to 4 and
        // 5.
        run.Seconds(1f);

        var meter = AllocationMeter.Start();
        for (var climb = 0; climb < 2; climb++)
        {
            boss.movement.ClimbStairs();
            run.Seconds(1f);
        }
        // Read before the assertions, whose own allocations would otherwise be counted.
        var allocated = meter.allocated;

        Assert.Equal(CharacterStage.TopOf(5), boss.transform.position);
        Assert.Equal(5, boss.movement.currentStair);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_reused_enemy_removed_in_the_middle_of_its_climb_climbs_whole_in_its_next_life()
    {
        using var run = CharacterStage.Start(level: 5);
        // One template serves both lives. With reuseCopies a removed copy is handed out again
        // instead of a new one being built.
        var enemies = new Template("ReusedEnemy", () => CharacterStage.EnemyTemplate().Instantiate(null), reuseCopies: true);
        run.Frames(1);
        var first = SpawnedEnemyOn(stair: 2, enemies);
        first.isBoss = true;
        first.movement!.ClimbStairs();
        run.Frames(10);
        Component.Destroy(first.gameObject);
        // The removal needs a frame to go through before the copy can be taken again.
        run.Frames(1);

        var again = SpawnedEnemyOn(stair: 2, enemies);
        again.isBoss = true;
        var start = again.transform.position;
        var path = again.gameObject.AddComponent<PathRecorder>().path;
        again.movement!.ClimbStairs();
        run.Seconds(1f);

        Assert.Same(first, again);
        // A climb resumed from the first life would skip this hold, so five frames at the start
        // show that it began anew.
        Assert.True(path.TakeWhile(p => p == start).Count() >= 5, "the climb begins with the first hop, held in place");
        Assert.Contains(CharacterStage.stairs[3].steps[0].position, path);
        Assert.Equal(CharacterStage.TopOf(3), again.transform.position);
        Assert.Equal(3, again.movement.currentStair);
        Assert.False(again.movement.isClimbing);
    }

    [Fact]
    public void Flipping_mirrors_the_figure_and_flipping_again_restores_it()
    {
        using var run = CharacterStage.Start();
        var movement = Character.player!.movement!;
        // Sizes other than 1 show that a flip changes only the sign of X and keeps the figure's
        // proportions.
        Character.player.transform.localScale = new Vector3(1.5f, 2f, 1f);

        movement.FlipCharacter();
        Assert.Equal(new Vector3(-1.5f, 2f, 1f), Character.player.transform.localScale);
        movement.FlipCharacter();
        Assert.Equal(new Vector3(1.5f, 2f, 1f), Character.player.transform.localScale);
    }

    /// <summary>An enemy standing on the stair, set up and past its slide-in.</summary>
    private static Character SpawnedEnemyOn(int stair, Template? template = null)
    {
        // Set before the enemy is created, because a new enemy counts one more than the player:
        // for stair 3 the player gets 2 and the enemy starts with 3.
        Character.player!.movement!.currentStair = stair - 1;
        var enemy = Component.Instantiate(template ?? CharacterStage.EnemyTemplate()).GetComponent<Character>()!;
        // Left enabled, the slide-in would move the figure away from the stair during the first
        // frames.
        enemy.GetComponent<CharactersSpawnEffect>()!.enabled = false;
        enemy.transform.position = CharacterStage.TopOf(stair);
        // Callers start the climb with no frame in between, so the movement must already know its
        // figure when this returns.
        enemy.movement!.currentChar = enemy;
        return enemy;
    }
}
