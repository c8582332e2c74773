/*
 * Checks what a hit does to a character: life, coins, damage number, the throw of a killed figure
 * and the short hold of the world clock. Each test gets its scene from Duel, with a player on the
 * left, an enemy or boss on the right and one bullet near the enemy. It then calls DamageEnemy or
 * KillCharacter on CharacterHitsManager directly, so no bullet has to fly and collide. Later
 * effects are read after moving the run forward by frames or seconds.
 */
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;
using Stairshot.Flow;
using static Stairshot.Tests.Combat.CombatFixture;

namespace Stairshot.Tests.Combat;

public sealed class HitsTests
{
    /// <summary>
    /// The bullet stands apart from the enemy, so a test can tell an effect placed at the bullet
    /// from one placed at the enemy.
    /// </summary>
    private static readonly Vector3 EnemyAt = new(1f, 1f, 0f);
    private static readonly Vector3 BulletAt = new(0.8f, 1.5f, 0f);

    /// <summary>
    /// Builds the scene inside Load and passes the bullet out through a local, since a lambda
    /// cannot assign an out parameter. The caller owns the returned run and has to dispose it.
    /// </summary>
    private static GameRun Duel(int life, bool boss, out Bullet bullet)
    {
        Bullet? made = null;
        var run = new GameRun().Load(() =>
        {
            var hits = new GameObject("CharacterHitsManager").AddComponent<CharacterHitsManager>();
            hits.coin = Marker("coin");
            hits.damageTextEffect = new Template("damage", () =>
            {
                var obj = new GameObject("damage");
                obj.AddComponent<DamageText>().textMesh = obj.AddComponent<TextMesh>();
                return obj;
            });
            var engineHolder = new GameObject("GameEngine");
            // The holder is made inactive before GameEngine is added, and the component is then
            // handed to InScene.Use explicitly.
            engineHolder.SetActive(false);
            InScene.Use(engineHolder.AddComponent<GameEngine>());
            Bookkeeping();
            Player(-1f);
            Enemy(EnemyAt, life, boss);
            made = BulletTemplate().Instantiate(null, BulletAt, Quaternion.Identity).GetComponent<Bullet>();
        });
        bullet = made!;
        return run;
    }

    /// <summary>
    /// A character dies when its life falls below zero, not at zero: a boss with life 3 that takes
    /// 3 stays at 0 and drops nothing. A boss kill drops five coins, a normal enemy drops one for a
    /// head kill and none for a body kill. In the last row life is already -1, so the hit changes
    /// nothing and shows no number.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 3, false, -3, 0, false)]
    [InlineData(false, 0, 6, true, -6, 1, false)]
    [InlineData(false, 2, 3, false, -1, 0, false)]
    [InlineData(true, 3, 3, false, 0, 0, true)]
    [InlineData(true, 0, 3, false, -3, 5, true)]
    [InlineData(true, 3, 6, true, -3, 5, true)]
    [InlineData(true, -1, 6, true, -1, 0, false)]
    public void Damage_lowers_life_shows_a_number_over_bosses_and_a_kill_drops_its_coins(
        bool boss, int life, int damage, bool headshot, int lifeAfter, int coins, bool numberShown)
    {
        using var run = Duel(life, boss, out var bullet);

        CharacterHitsManager.instance.DamageEnemy(bullet, damage, headshot);

        Assert.Equal(lifeAfter, Character.enemy!.life);
        var dropped = run.engine.AllObjects().Where(o => o.name == "coin").ToList();
        Assert.Equal(coins, dropped.Count);
        // Coins appear where the bullet was, not at the middle of the enemy.
        Assert.All(dropped, coin => Assert.Equal(BulletAt, coin.transform.position));
        Assert.Equal(numberShown ? 1 : 0, Count(run, "damage"));
        if (numberShown) Assert.Equal("-" + damage, DamageText.instance!.textMesh!.text);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void A_kill_makes_the_pieces_unhittable_and_throws_look_and_gun_and_the_figure_goes_five_seconds_later(int life, bool dies)
    {
        using var run = Duel(life, boss: false, out var bullet);
        var enemy = Character.enemy!;
        var pieces = new[] { enemy.graphicsProperty!.head!, enemy.graphicsProperty.body! };

        CharacterHitsManager.instance.DamageEnemy(bullet, 3, headshot: false);

        // A kill gives both pieces the ground tag and switches off their colliders. With life 5
        // and damage 3 the enemy survives at 2, and tags and colliders stay as they were.
        string[] tags = dies ? [Bullet.GroundTag, Bullet.GroundTag] : [Bullet.EnemyHeadTag, Bullet.EnemyBodyTag];
        Assert.Equal(tags, pieces.Select(p => p.tag));
        Assert.All(pieces, p => Assert.Equal(!dies, p.GetComponent<BoxCollider2D>()!.enabled));
        Assert.Equal(dies, enemy.Graphics!.GetComponent<Rigidbody3D>() is not null);
        Assert.Equal(dies, enemy.GunGraphics!.GetComponent<Rigidbody2D>() is not null);
        // The waits of 4.9 and 0.2 seconds enclose the five second delay. The survivor goes
        // through the same waits and must still be there.
        run.Seconds(4.9f);
        Assert.False(enemy.gameObject.isDestroyed);
        run.Seconds(0.2f);
        Assert.Equal(dies, enemy.gameObject.isDestroyed);
    }

    /// <summary>The sideways speeds a knocked look may take: the knock-back along the shot and a quarter of a throw of -3 to 2.</summary>
    private static float[] KnockedAlong(float along) => [.. Enumerable.Range(-3, 6).Select(k => along * CharacterHitsManager.KnockBack + k * CharacterHitsManager.ThrowSpreadShare)];

    [Fact]
    public void The_player_s_knocked_look_flies_up_and_away_from_the_enemy_tumbling_back_while_the_gun_is_thrown_in_2D_and_the_fallen_figure_itself_goes()
    {
        using var run = Duel(0, boss: false, out _);
        var player = Character.player!;
        // The kill also throws the gun's look, so the player is given an object for it here.
        player.GunGraphics = new GameObject("playerGun");

        CharacterHitsManager.instance.KillCharacter(player);

        var look = player.Graphics!.GetComponent<Rigidbody3D>()!;
        Assert.Equal(5f, look.velocity.Y);
        // The player stands to the left of the enemy, so the knock-back has the sign -1. The
        // random share comes in whole steps, which is why the speed is looked up in a short list
        // instead of a range.
        Assert.Contains(look.velocity.X, KnockedAlong(-1f));
        Assert.Equal(0f, look.velocity.Z);
        // The look flies toward negative x and turns the positive way about z, so the spin has the
        // opposite sign to the flight.
        Assert.True(look.angularVelocity.Z > 0f);
        var gun = player.GunGraphics.GetComponent<Rigidbody2D>()!;
        Assert.Equal(1f, gun.velocity.Y);
        Assert.Contains(gun.velocity.X, new[] { -2f, -1f, 0f, 1f });
        var start = player.Graphics.transform.position.Y;
        run.Seconds(2f);
        // The look starts upward at 5, so ending more than five units below its start shows that
        // it falls freely and no stair catches it.
        Assert.True(player.Graphics.transform.position.Y < start - 5f);
        run.Seconds(3.1f);
        Assert.True(player.gameObject.isDestroyed);
        Assert.False(Character.enemy!.gameObject.isDestroyed);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_killed_enemy_is_knocked_along_the_bullet_s_path_and_tumbles_back_from_it(float along)
    {
        using var run = Duel(0, boss: false, out var bullet);
        // Only the sideways sign of the path decides the expected knock and spin. The rows use 1
        // and -1 with the enemy in the same place, so the direction must come from the bullet and
        // not from where the characters stand.
        bullet.direction = new Vector3(along, 0.3f, 0f);

        CharacterHitsManager.instance.DamageEnemy(bullet, 3, headshot: false);

        var look = Character.enemy!.Graphics!.GetComponent<Rigidbody3D>()!;
        Assert.Contains(look.velocity.X, KnockedAlong(along));
        Assert.Equal(-along, MathF.Sign(look.angularVelocity.Z));
    }

    /// <summary>
    /// A boss kill holds the world for the same number of frames whether or not it was a head hit.
    /// A body kill of a normal enemy does not hold it at all.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, true, HitStop.HeadKillFrames)]
    [InlineData(true, false, HitStop.BossKillFrames)]
    [InlineData(true, true, HitStop.BossKillFrames)]
    public void A_kill_holds_the_world_a_few_frames_by_how_hard_it_lands_while_the_interface_clock_runs_on(bool boss, bool headshot, int frames)
    {
        using var run = Duel(0, boss, out var bullet);
        var enemy = Character.enemy!;
        // Both lives are low enough for 6 damage to kill: 0 falls to -6 and the boss's 1 falls to
        // -5.
        enemy.life = boss ? 1 : 0;

        CharacterHitsManager.instance.DamageEnemy(bullet, 6, headshot);

        Assert.True(enemy.isDead());
        // The start is read after the hit and before any frame. With zero frames the loop is
        // skipped, and the single frame after it must already move the world clock.
        var start = Time.time;
        for (var frame = 0; frame < frames; frame++)
        {
            run.Frames(1);
            Assert.Equal(start, Time.time);
            Assert.Equal(GameRun.FrameTime, Time.interfaceDeltaTime);
        }
        run.Frames(1);
        Assert.True(Time.time > start);
    }

    [Fact]
    public void A_damage_number_appears_a_fifth_of_a_unit_from_the_boss_and_goes_after_three_seconds()
    {
        using var run = Duel(10, boss: true, out var bullet);

        CharacterHitsManager.instance.DamageEnemy(bullet, 6, headshot: true);

        var number = DamageText.instance!;
        // The distance is measured from the enemy's own position, not from the bullet that caused
        // the number. The boss has life 10 and keeps 4, so the number does not depend on a kill.
        Assert.Equal(DamageText.Scatter, Vector3.Distance(EnemyAt, number.transform.position), 0.0001f);
        Assert.Equal("-6", number.textMesh!.text);
        run.Seconds(2.9f);
        Assert.False(number.gameObject.isDestroyed);
        run.Seconds(0.2f);
        Assert.True(number.gameObject.isDestroyed);
    }
}
