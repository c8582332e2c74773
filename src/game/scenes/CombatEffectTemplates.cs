/*
 * Defines the objects that a shot throws into the scene as templates whose copies are reused. Each
 * public method pairs a private builder with a name, registers the template under its path in
 * TemplatePaths and returns it. The muzzle flash has to be made before the bullet, which carries
 * that template along. The builders put scripts, bodies and colliders on the root and draw the
 * look with child sprites, so the animations can scale or fade the children without touching the
 * root. Those clips find the children by name.
 */
using System.Numerics;
using Stairshot.Combat;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes;

/// <summary>The short-lived objects of a shot: bullets, the muzzle flash and the coin.</summary>
public static class CombatEffectTemplates
{
    private const float FlashTime = 0.12f;
    private const float CoinSpinTime = 0.6f;

    public static Template MuzzleFlash() => TemplatePaths.Register(TemplatePaths.MuzzleFlash, new Template("MuzzleFlash", BuildMuzzleFlash, reuseCopies: true));

    public static Template Bullet(Template muzzleFlash)
        => TemplatePaths.Register(TemplatePaths.Bullet, new Template("Bullet", () => BuildBullet(muzzleFlash), reuseCopies: true));

    public static Template EnemyBullet() => TemplatePaths.Register(TemplatePaths.EnemyBullet, new Template("EnemyBullet", BuildEnemyBullet, reuseCopies: true));

    public static Template Casing() => TemplatePaths.Register(TemplatePaths.Casing, new Template("Casing", BuildCasing, reuseCopies: true));

    public static Template Coin() => TemplatePaths.Register(TemplatePaths.Coin, new Template("Coin", BuildCoin, reuseCopies: true));

    /// <summary>A white-yellow burst pointing along +x that swells and fades.</summary>
    private static GameObject BuildMuzzleFlash()
    {
        var root = new GameObject("MuzzleFlash");
        root.AddComponent<GunShotParticle>();
        // The boxes sit under a child of their own so that the clip can scale them together while
        // the root's scale stays free for whoever places the flash.
        var burst = WorldShapes.Child("Burst", root.transform, Vector3.Zero).transform;
        // Centred at half its length, the box spans x from 0 to 0.34. Scaling happens around the
        // burst's origin, so the flash grows forward from the muzzle and not back into the gun.
        WorldShapes.Box("Outer", burst, new Vector2(0.17f, 0f), new Vector2(0.34f, 0.2f), Palette.flashOuter, WorldLook.BulletOrder);
        var star = WorldShapes.Box("Star", burst, new Vector2(0.1f, 0f), new Vector2(0.2f, 0.2f), Palette.flashOuter, WorldLook.BulletOrder);
        star.transform.localEulerAngles = new Vector3(0f, 0f, 45f);
        WorldShapes.Box("Core", burst, new Vector2(0.12f, 0f), new Vector2(0.22f, 0.09f), Palette.flashCore, WorldLook.BulletOrder + 1);
        // The paths must match the child names given above, so rename both together. Over the 0.12
        // seconds the outer box grows from about 0.24 to 0.51 long while all three sprites fade
        // from opaque to clear.
        var clip = new AnimationClip("Flash", FlashTime)
            .AddLocalScale("Burst", (0f, new Vector3(0.7f, 0.7f, 1f)), (FlashTime, new Vector3(1.5f, 1.5f, 1f)))
            .AddSpriteAlpha("Burst/Outer", (0f, 1f), (FlashTime, 0f))
            .AddSpriteAlpha("Burst/Star", (0f, 1f), (FlashTime, 0f))
            .AddSpriteAlpha("Burst/Core", (0f, 1f), (FlashTime, 0f));
        root.AddComponent<Animation>().AddClip(clip);
        return root;
    }

    private static GameObject BuildBullet(Template muzzleFlash)
    {
        var root = new GameObject("Bullet") { layer = PhysicsLayers.Layer(PhysicsLayers.Bullets) };
        var bullet = root.AddComponent<Bullet>();
        bullet.GunshotParticle = muzzleFlash;
        var body = root.AddComponent<Rigidbody2D>();
        // Without gravity or rotation the bullet keeps a straight, level-headed course. Continuous
        // detection is there because a small, fast body could otherwise pass through a thin
        // collider between two physics steps.
        body.gravityScale = 0f;
        body.freezeRotation = true;
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        bullet.rigid = body;
        // The collider has the size of the core alone; the glow drawn around it does not widen
        // what the bullet hits.
        root.AddComponent<BoxCollider2D>().size = WorldLook.BulletSize;
        AddBulletLook(root.transform, Palette.bulletGlow, Palette.bullet);
        return root;
    }

    private static GameObject BuildEnemyBullet()
    {
        // Gets the look only: with no body, collider or script added here, physics neither moves
        // it nor reports hits for it.
        var root = new GameObject("EnemyBullet");
        AddBulletLook(root.transform, Palette.enemyBullet, Palette.bullet);
        return root;
    }

    private static void AddBulletLook(Transform root, Color glow, Color core)
    {
        var size = WorldLook.BulletSize;
        // The 0.06 is added to the full width and height, which leaves a glow 0.03 wide on each
        // side. The core's higher order draws it on top.
        WorldShapes.Box("Glow", root, Vector2.Zero, size + new Vector2(0.06f), glow, WorldLook.BulletOrder);
        WorldShapes.Box("Core", root, Vector2.Zero, size, core, WorldLook.BulletOrder + 1);
    }

    /// <summary>A small brass shell with a darker base and a dark rim that reads on any stair, on a light body that falls onto the stairs and stays.</summary>
    private static GameObject BuildCasing()
    {
        var root = new GameObject("Casing") { layer = PhysicsLayers.Layer(PhysicsLayers.Effects) };
        var casing = root.AddComponent<Casing>();
        var body = root.AddComponent<Rigidbody2D>();
        body.mass = 0.05f;
        casing.rigid = body;
        root.AddComponent<BoxCollider2D>().size = WorldLook.CasingSize;
        var size = WorldLook.CasingSize;
        // Three layers drawn in rising order; the rim shows 0.015 beyond the shell on each side.
        WorldShapes.Box("Rim", root.transform, Vector2.Zero, size + new Vector2(0.03f), Palette.ink, WorldLook.EffectOrder);
        WorldShapes.Box("Shell", root.transform, Vector2.Zero, size, Palette.casing, WorldLook.EffectOrder + 1);
        // Centred at -0.35 of the length and 0.3 of it wide, the base covers -0.5 to -0.2, flush
        // with the shell's rear end.
        WorldShapes.Box("Base", root.transform, new Vector2(-size.X * 0.35f, 0f), new Vector2(size.X * 0.3f, size.Y), Palette.casingBase, WorldLook.EffectOrder + 2);
        return root;
    }

    /// <summary>A gold disc on a light body that falls onto the stairs, turning as it flies.</summary>
    private static GameObject BuildCoin()
    {
        var root = new GameObject("Coin") { layer = PhysicsLayers.Layer(PhysicsLayers.Effects) };
        var coin = root.AddComponent<Coin>();
        coin.rigid = root.AddComponent<Rigidbody2D>();
        // A square as wide as the disc, set on the root and not on the face, so the collider keeps
        // its size while the spin narrows the picture.
        root.AddComponent<BoxCollider2D>().size = new Vector2(WorldLook.CoinRadius * 2f);
        var face = WorldShapes.Child("Face", root.transform, Vector3.Zero).transform;
        Disc("Rim", face, WorldLook.CoinRadius * 2f, Palette.coinRim, WorldLook.EffectOrder);
        // Three quarters of the rim's diameter, leaving a ring a quarter of the radius wide.
        Disc("Inner", face, WorldLook.CoinRadius * 1.5f, Palette.coinFace, WorldLook.EffectOrder + 1);
        WorldShapes.Box("Shine", face, new Vector2(-0.03f, 0.03f), new Vector2(0.04f, 0.1f), Palette.paper, WorldLook.EffectOrder + 2);
        // Narrowing the face to a quarter of its width at 0.3 seconds and widening it again looks
        // like a turn. The first and last keys are equal, so the loop repeats without a jump, and
        // the width never reaches 0, so the coin stays visible.
        var spin = new AnimationClip("Spin", CoinSpinTime, loop: true)
            .AddLocalScale("Face", (0f, Vector3.One), (CoinSpinTime / 2f, new Vector3(0.25f, 1f, 1f)), (CoinSpinTime, Vector3.One));
        root.AddComponent<Animation>().AddClip(spin);
        return root;
    }

    /// <summary>A textured disc, so that it narrows with its object's x scale as the coin turns.</summary>
    private static void Disc(string name, Transform parent, float diameter, Color color, int order)
        => WorldShapes.Picture(name, parent, Vector2.Zero, EffectArt.Disc(), color, order).transform.localScale = new Vector3(diameter, diameter, 1f);
}
