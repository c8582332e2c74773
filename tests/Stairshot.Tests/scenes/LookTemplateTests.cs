/*
 * Checks how enemies, bosses and the player are put together in the loaded main scene. The looks
 * come from the template arrays of CharacterManager and BossManager, the enemy figure from
 * EnemySpawner, and the player from the scene itself. Tags, layers and colliders matter most,
 * since they decide what a bullet can hit, and the references between components must point into
 * the same figure.
 */
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Physics;
using Stairshot.Scenes;
using static Stairshot.Tests.Scenes.MainSceneFixture;

namespace Stairshot.Tests.Scenes;

public class LookTemplateTests
{
    [Fact]
    public void Enemy_and_boss_looks_are_many_named_and_hittable_on_head_and_body()
    {
        using var run = LoadMain();
        var enemies = Single<CharacterManager>().CharactersGraphics;
        var bosses = Single<BossManager>().bossGraphics;

        Assert.True(enemies.Length >= 8);
        Assert.True(bosses.Length >= 4);
        var looks = enemies.Concat(bosses).Select(t => Inspect(t).GetComponent<CharacterGraphics>()!).ToList();
        // Enemies and bosses are counted together, so a boss may not share its name with an enemy
        // either.
        Assert.Equal(looks.Count, looks.Select(l => l.enemyName).Distinct().Count());
        var enemyLayer = PhysicsLayers.Layer(PhysicsLayers.Enemies);
        foreach (var look in looks)
        {
            Assert.NotEqual("Unnamed", look.enemyName);
            Assert.Equal(1f, look.bloodColor.a);
            // Head and body share the enemy layer and differ in their tag, which is what tells a
            // head hit from a body hit.
            Assert.Equal((Bullet.EnemyHeadTag, enemyLayer), (look.head!.tag, look.head.layer));
            Assert.Equal((Bullet.EnemyBodyTag, enemyLayer), (look.body!.tag, look.body.layer));
            Assert.NotNull(look.head.GetComponent<BoxCollider2D>());
            Assert.NotNull(look.body.GetComponent<BoxCollider2D>());
            Assert.True(look.head.transform.localPosition.Y > look.body.transform.localPosition.Y);
            // The body is present but switched off, so physics does not move the look while it is
            // merely worn.
            Assert.False(look.GetComponent<Rigidbody3D>()!.enabled);
        }
    }

    [Fact]
    public void Bosses_stand_larger_than_normal_enemies()
    {
        using var run = LoadMain();
        // The largest enemy is the measure, so even the smallest boss has to be taller than every
        // normal one.
        var enemyScale = Single<CharacterManager>().CharactersGraphics.Max(t => Inspect(t).transform.localScale.Y);

        Assert.All(Single<BossManager>().bossGraphics, t => Assert.True(Inspect(t).transform.localScale.Y > enemyScale));
    }

    [Fact]
    public void The_enemy_figure_carries_a_turning_gun_with_a_muzzle_and_its_shot_sound_and_no_look_before_it_spawns()
    {
        using var run = LoadMain();
        var enemy = Inspect(Single<EnemySpawner>().CharTemplate!);
        var character = enemy.GetComponent<Character>()!;
        var shooter = enemy.GetComponent<EnemyShooter>()!;

        Assert.False(character.isPlayer);
        Assert.True(character.RandomizeGraphics);
        Assert.True(character.life >= 0);
        // The template carries no look of its own; with RandomizeGraphics set, the look is left
        // open until the figure spawns.
        Assert.Null(character.Graphics);
        // The muzzle must hang below the gun in the tree, so that it follows when the gun turns.
        Assert.True(shooter.EnemyGunTip!.IsChildOf(shooter.EnemyGun!));
        Assert.Same(shooter.EnemyGun!.gameObject, character.GunGraphics);
        // The gun's physics body starts switched off; left on, gravity or contacts could pull the
        // gun away from the hand.
        Assert.False(shooter.EnemyGun.GetComponent<Rigidbody2D>()!.enabled);
        Assert.False(shooter.ShooterAnim!.playAutomatically);
        Assert.NotNull(enemy.GetComponent<AudioSource>()!.clip);
        Assert.Same(character, enemy.GetComponent<CharactersSpawnEffect>()!.currentChar);
    }

    [Fact]
    public void The_player_has_no_hittable_parts_and_a_record_of_its_own_for_the_blood_colour()
    {
        using var run = LoadMain();
        var player = Find("Player");
        var character = player.GetComponent<Character>()!;

        Assert.True(character.isPlayer);
        Assert.Equal(Character.PlayerStartLife, character.life);
        // The record with the blood colour stands outside the visible look, so replacing the look
        // does not take it away.
        Assert.False(character.graphicsProperty!.transform.IsChildOf(character.Graphics!.transform));
        Assert.Equal(FigureLooks.Player.blood, character.graphicsProperty.bloodColor);
        // The whole tree is searched, so a head or body tag or a 2D collider on any child would
        // fail too.
        Assert.DoesNotContain(Tree(player), o => o.tag is Bullet.EnemyHeadTag or Bullet.EnemyBodyTag || o.GetComponent<Collider2D>() is not null);
        Assert.Same(character.Graphics.transform, player.GetComponent<Stairshot.Shop.PlayerBody>()!.bodyTransform);
    }
}
