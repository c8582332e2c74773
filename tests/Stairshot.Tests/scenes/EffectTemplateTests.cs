/*
 * Checks the templates of short-lived effects in the loaded main scene: bullet, muzzle flash,
 * coin, blood splash, bursts and damage number. Registered finds a template by its path; some
 * tests read its parts through Inspect, others place real copies with Instantiate. A destroyed
 * copy is handed out again by the next Instantiate, so the tests of reuse check that no state of
 * its first life is left.
 */
using System.Numerics;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;
using Stairshot.Flow;
using Stairshot.Scenes;
using static Stairshot.Tests.Scenes.MainSceneFixture;

namespace Stairshot.Tests.Scenes;

public class EffectTemplateTests
{
    [Fact]
    public void The_bullet_is_a_fast_weightless_body_on_the_bullet_layer_that_leaves_a_muzzle_flash()
    {
        using var run = LoadMain();
        var bullet = Inspect(Registered(TemplatePaths.Bullet));
        var component = bullet.GetComponent<Bullet>()!;

        Assert.Equal(PhysicsLayers.Layer(PhysicsLayers.Bullets), bullet.layer);
        Assert.Same(bullet.GetComponent<Rigidbody2D>(), component.rigid);
        Assert.Equal(0f, component.rigid!.gravityScale);
        // Continuous detection sweeps the path between physics steps, so a fast bullet cannot jump
        // over a thin collider.
        Assert.Equal(CollisionDetectionMode2D.Continuous, component.rigid.collisionDetectionMode);
        Assert.NotNull(bullet.GetComponent<BoxCollider2D>());
        Assert.NotNull(Inspect(component.GunshotParticle!).GetComponent<GunShotParticle>());
    }

    [Fact]
    public void A_muzzle_flash_used_again_on_the_left_after_the_right_is_not_mirrored()
    {
        using var run = LoadMain();
        var template = Registered(TemplatePaths.MuzzleFlash);
        var right = template.Instantiate(null, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        run.Frames(2);
        // A flash at positive x is flipped by a negative X scale, and that is the state which must
        // not carry over to the next use.
        Assert.True(right.transform.localScale.X < 0f);
        Component.Destroy(right);
        run.Frames(1);

        var left = template.Instantiate(null, new Vector3(-1f, 0f, 0f), Quaternion.Identity);
        run.Frames(2);

        // Without this check the test would also pass on a brand-new object and prove nothing
        // about reuse.
        Assert.Same(right, left);
        Assert.True(left.transform.localScale.X > 0f);
    }

    [Fact]
    public void A_coin_used_again_is_credited_thrown_and_removed_as_a_new_one()
    {
        using var run = LoadMain();
        var template = Registered(TemplatePaths.Coin);
        var first = template.Instantiate(null, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        // A second of play gives the coin an age and a changed speed, so leftovers from this life
        // can show in the next.
        run.Seconds(1f);
        Component.Destroy(first);
        run.Frames(1);
        var creditedBefore = ScoreHandler.specialPoints;

        var again = template.Instantiate(null, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        run.Frames(1);

        Assert.Same(first, again);
        // The credit comes with the coin's appearance, within one frame, and must come again on
        // reuse.
        Assert.Equal(creditedBefore + 1, ScoreHandler.specialPoints);
        Assert.True(again.GetComponent<Rigidbody2D>()!.velocity.Y > 0f);
        // The coin must live its full time again. Had the first second been counted, its age here
        // would be Lifetime + 0.5 and it would be gone; half a second beyond Lifetime it must be.
        run.Seconds(Coin.Lifetime - 0.5f);
        // An engine object converts to false once it is destroyed, so this asks whether the coin
        // still exists.
        Assert.True(again);
        run.Seconds(1f);
        Assert.False(again);
    }

    [Fact]
    public void Coins_and_droplets_fall_as_bodies_on_the_effects_layer()
    {
        using var run = LoadMain();
        var coin = Inspect(Registered(TemplatePaths.Coin));
        var splash = Inspect(Registered(TemplatePaths.BloodSplash)).GetComponent<HitPlayerParticle>()!;
        var effects = PhysicsLayers.Layer(PhysicsLayers.Effects);

        Assert.Same(coin.GetComponent<Rigidbody2D>(), coin.GetComponent<Coin>()!.rigid);
        Assert.Equal(effects, coin.layer);
        Assert.True(splash.particles.Length >= 8);
        // The array must hold the tree's droplets, complete and in tree order; a droplet left out
        // of it would fail here.
        Assert.Equal(splash.particles, Tree(splash.gameObject).Select(o => o.GetComponent<SingleParticle>()).OfType<SingleParticle>());
        Assert.All(splash.particles, p =>
        {
            Assert.Equal(effects, p.gameObject.layer);
            Assert.Same(p.GetComponent<Rigidbody2D>(), p.rigid);
            Assert.Same(p.GetComponent<SpriteRenderer>(), p.sprite);
            Assert.Equal(p.sprite!.sprite!.size.X, p.sprite.sprite.size.Y);
        });
        Assert.NotNull(splash.expandCircle!.sprite);
    }

    [Theory]
    [InlineData(TemplatePaths.Impact)]
    [InlineData(TemplatePaths.WalkPuff)]
    public void Impact_and_walk_puff_are_short_bursts(string path)
    {
        using var run = LoadMain();
        var particles = Inspect(Registered(path)).GetComponent<ParticleSystem>()!;

        Assert.False(particles.looping);
        Assert.True(particles.burstCount > 0);
        // The upper end of the lifetime range is tested, so every particle of the burst is gone
        // within a second.
        Assert.True(particles.startLifetime.max < 1f);
    }

    [Fact]
    public void The_damage_number_is_world_text_above_the_figures()
    {
        using var run = LoadMain();
        var number = Inspect(Registered(TemplatePaths.DamageText)).GetComponent<DamageText>()!;

        Assert.True(number.textMesh!.sortingOrder > WorldLook.FigureOrder);
        Assert.True(number.textMesh.transform.IsChildOf(number.transform));
    }
}
