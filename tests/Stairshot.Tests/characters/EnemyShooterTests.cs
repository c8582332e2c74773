/*
 * Follows an enemy's shot from the aim through the bullet's flight to the life point it costs the
 * player. Tests place an enemy with EnemyAt, start the shot through Character.enemy, which is the
 * figure just created, and step time to moments inside the aim, inside the flight or after the
 * arrival. The stage is stripped of the player's gun first, so only the shot's own effects are
 * seen. The player begins with 2 life points unless a test sets another number.
 */
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Tests;

namespace Stairshot.Tests.Characters;

public class EnemyShooterTests
{
    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    public void The_aim_direction_is_negated_for_an_enemy_in_the_right_half(float enemyX, float sign)
    {
        using var run = StageWithoutGun();
        var shooter = EnemyAt(new Vector3(enemyX, 1f, 0f));
        // The player stands in the opposite half, so each case aims across the centre.
        Character.player!.transform.position = new Vector3(-enemyX, 0f, 0f);

        // Measured from the gun, not from the enemy's own position, which may differ from it.
        var toPlayer = Character.player.transform.position - shooter.EnemyGun!.position;

        Assert.Equal(toPlayer * sign, shooter.GetCharacterDirection());
    }

    [Fact]
    public void A_miss_at_life_2_costs_one_life_point_after_the_aim_and_the_flight()
    {
        using var run = StageWithoutGun();
        run.Frames(1);
        var shooter = EnemyAt(CharacterStage.TopOf(1));
        // Taken before the shot, and brought to length 1 because it is compared with the gun's
        // right axis, a unit vector.
        var aim = Vector3.Normalize(shooter.GetCharacterDirection());

        Character.enemy!.ShootPlayer();
        // The samples fall 0.55, 0.65, 0.9 and 2.9 s after the call: still aiming, bullet and
        // flash out, bullet arrived and life taken, flash gone as well.
        run.Seconds(0.55f);
        Assert.Equal(2, Character.player!.life);
        Assert.DoesNotContain(run.engine.AllObjects(), o => o.name == "EnemyBullet");
        run.Seconds(0.1f);
        Assert.Contains(run.engine.AllObjects(), o => o.name == "EnemyBullet");
        Assert.Contains(run.engine.AllObjects(), o => o.name == "EnemyFlash");
        AssertClose(aim, shooter.EnemyGun!.right);
        run.Seconds(0.25f);

        Assert.Equal(1, Character.player.life);
        Assert.DoesNotContain(run.engine.AllObjects(), o => o.name == "EnemyBullet");
        run.Seconds(2f);
        Assert.DoesNotContain(run.engine.AllObjects(), o => o.name == "EnemyFlash");
    }

    [Fact]
    public void A_miss_at_life_1_leaves_the_player_down_at_life_0()
    {
        using var run = StageWithoutGun();
        run.Frames(1);
        EnemyAt(CharacterStage.TopOf(1));
        // One point is left, so the miss ends at 0 and not at -1, the value these tests give to a
        // dead enemy.
        Character.player!.life = 1;

        Character.enemy!.ShootPlayer();
        run.Seconds(1f);

        Assert.Equal(0, Character.player.life);
    }

    [Fact]
    public void Each_miss_in_a_row_is_answered_by_its_own_aim_and_flight_and_later_ones_allocate_nothing()
    {
        using var run = StageWithoutGun();
        run.Frames(1);
        var shooter = EnemyAt(CharacterStage.TopOf(1));
        // Reused bullets and no flash keep object creation out of the measured shots; the first
        // shot, fired before the meter starts, builds the one copy needed.
        shooter.EnemyBullet = new Template("EnemyBullet", () => new GameObject("EnemyBullet"), reuseCopies: true);
        shooter.GunShotParticle = null;
        // Life goes 4, 3, 2, 1 over three shots, so the player is still standing after the last
        // one.
        Character.player!.life = 4;
        Character.enemy!.ShootPlayer();
        run.Seconds(1f);

        var meter = AllocationMeter.Start();
        Character.enemy.ShootPlayer();
        run.Seconds(0.55f);
        // Kept in a local and checked later, since an assertion here would allocate inside the
        // measured span. The value 3 shows that the second shot costs nothing before its own
        // flight.
        var lifeWhileAiming = Character.player.life;
        run.Seconds(0.45f);
        Character.enemy.ShootPlayer();
        run.Seconds(1f);
        var allocated = meter.allocated;

        Assert.Equal(3, lifeWhileAiming);
        Assert.Equal(1, Character.player.life);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_dead_enemy_fires_nothing()
    {
        using var run = StageWithoutGun();
        run.Frames(1);
        var shooter = EnemyAt(CharacterStage.TopOf(1));
        // An unchanged rotation at the end shows that a dead enemy does not even start to aim.
        var aimBefore = shooter.EnemyGun!.rotation;
        Character.enemy!.life = -1;

        Character.enemy.ShootPlayer();
        run.Seconds(1f);

        Assert.Equal(2, Character.player!.life);
        Assert.Equal(aimBefore, shooter.EnemyGun.rotation);
        Assert.DoesNotContain(run.engine.AllObjects(), o => o.name is "EnemyBullet" or "EnemyFlash");
    }

    [Fact]
    public void An_enemy_killed_while_its_bullet_flies_does_not_hurt_the_player()
    {
        using var run = StageWithoutGun();
        run.Frames(1);
        EnemyAt(CharacterStage.TopOf(1));

        Character.enemy!.ShootPlayer();
        // At 0.7 s the bullet is in the air, between its appearance by 0.65 s and its arrival by
        // 0.9 s.
        run.Seconds(0.7f);
        Character.enemy.life = -1;
        run.Seconds(0.3f);

        Assert.Equal(2, Character.player!.life);
        // The bullet is still removed on time; only the loss of life is dropped.
        Assert.DoesNotContain(run.engine.AllObjects(), o => o.name == "EnemyBullet");
    }

    [Fact]
    public void The_bullet_follows_the_players_look_to_wherever_it_is_on_arrival()
    {
        using var run = StageWithoutGun();
        run.Frames(1);
        var shooter = EnemyAt(CharacterStage.TopOf(1));
        // Created outside the factory so that the test still holds it once the bullet is gone. A
        // component belongs to one object, so this template suits a single shot.
        var recorder = new PathRecorder();
        shooter.EnemyBullet = new Template("EnemyBullet", () =>
        {
            var bullet = new GameObject("EnemyBullet");
            bullet.AddComponent(recorder);
            return bullet;
        });

        Character.enemy!.ShootPlayer();
        run.Seconds(0.7f);
        var look = Character.player!.Graphics!.transform;
        // Only the look is moved, in mid-flight. A bullet sent to the place fixed at firing, or to
        // the player's root, would end half a unit too low.
        look.position += new Vector3(0f, 0.5f, 0f);
        run.Seconds(0.3f);

        // lastPosition is written when the bullet is destroyed, so this is the exact point of
        // arrival.
        Assert.Equal(look.position, recorder.lastPosition);
    }

    /// <summary>The gun's own reaction to the hit belongs to the gun, so the scene has none.</summary>
    private static GameRun StageWithoutGun()
    {
        var run = CharacterStage.Start();
        // Done after Start, because the stage brings a gun of its own.
        InScene.Use<PlayerGun>(null);
        return run;
    }

    private static EnemyShooter EnemyAt(Vector3 position)
    {
        var enemy = Component.Instantiate(CharacterStage.EnemyTemplate());
        // Switched off before any frame runs, so the enemy stays where it is put instead of
        // sliding in.
        enemy.GetComponent<CharactersSpawnEffect>()!.enabled = false;
        enemy.transform.position = position;
        return enemy.GetComponent<EnemyShooter>()!;
    }

    /// <summary>
    /// Compares to 4 decimals for each axis, because a direction read back from a rotation carries
    /// rounding errors.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
