using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Screens;

namespace Stairshot.Scenes;

/// <summary>
/// The enemy figure: a gun that turns toward the player, its shot sound and its slide-in. The figure is built
/// without a look: it takes one of the look templates when it spawns, and the look goes back to its template
/// when the figure is removed. The gun's body, which throws it off at death, is built switched off, so the
/// figure's tree stays as built over its life and the template reuses its copies. Outside its own tree only the
/// scene's record of the last enemy holds a figure, and a removed figure comes back only as the new last enemy.
/// </summary>
public static class EnemyTemplate
{
    /// <summary>A normal enemy dies at any hit: the weakest hit takes more than this.</summary>
    public const int NormalLife = 2;
    private const float RecoilTime = 0.18f;
    private const float RecoilDistance = 0.07f;

    public static Template Create(Template enemyBullet, Template muzzleFlash)
        => TemplatePaths.Register(TemplatePaths.Enemy, new Template("Enemy", () => Build(enemyBullet, muzzleFlash), reuseCopies: true));

    private static GameObject Build(Template enemyBullet, Template muzzleFlash)
    {
        var root = new GameObject("Enemy");
        root.AddComponent<DailyClimbEnemy>();
        var character = root.AddComponent<Character>();
        character.RandomizeGraphics = true;
        character.life = NormalLife;
        character.movement = root.AddComponent<CharacterMovement>();
        character.movement.currentChar = character;
        root.AddComponent<CharactersSpawnEffect>().currentChar = character;
        var shooter = root.AddComponent<EnemyShooter>();
        shooter.EnemyGun = BuildGun(root.transform);
        shooter.EnemyGunTip = shooter.EnemyGun.Find("Tip");
        shooter.EnemyBullet = enemyBullet;
        shooter.muzzleFlash = muzzleFlash;
        shooter.ShooterAnim = Recoil(shooter.EnemyGun.gameObject);
        character.GunGraphics = shooter.EnemyGun.gameObject;
        SceneSounds.Source(root, SceneSounds.EnemyShot);
        return root;
    }

    private static Transform BuildGun(Transform parent)
    {
        var gun = WorldShapes.Child("EnemyGun", parent, WorldLook.HandPosition).transform;
        var length = WorldLook.EnemyGunLength;
        WorldShapes.Box("Barrel", gun, new Vector2(length / 2f, 0f), new Vector2(length, WorldLook.EnemyGunHeight), Palette.gunMetal, WorldLook.GunOrder);
        WorldShapes.Box("Grip", gun, new Vector2(0.04f, -0.07f), new Vector2(0.07f, 0.12f), Palette.gunMetal, WorldLook.GunOrder);
        WorldShapes.Child("Tip", gun, new Vector3(length, 0.01f, 0f));
        gun.gameObject.AddComponent<Rigidbody2D>().enabled = false;
        return gun;
    }

    /// <summary>The gun kicks back along its own axis and returns.</summary>
    private static Animation Recoil(GameObject gun)
    {
        var rest = WorldLook.HandPosition;
        var kicked = rest - new Vector3(RecoilDistance, 0f, 0f);
        var animation = gun.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.AddClip(new AnimationClip("Recoil", RecoilTime).AddLocalPosition("", (0f, rest), (RecoilTime * 0.3f, kicked), (RecoilTime, rest)));
        return animation;
    }
}
