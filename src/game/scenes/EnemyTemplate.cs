using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine;

namespace Stairshot.Scenes;

/// <summary>The enemy figure: a look, a gun that turns toward the player, its shot sound and its slide-in.</summary>
public static class EnemyTemplate
{
    /// <summary>A normal enemy dies at any hit: the weakest hit takes more than this.</summary>
    public const int NormalLife = 2;
    private const float RecoilTime = 0.18f;
    private const float RecoilDistance = 0.07f;

    public static Template Create(Template enemyBullet, Template muzzleFlash)
        => TemplatePaths.Register(TemplatePaths.Enemy, new Template("Enemy", () => Build(enemyBullet, muzzleFlash)));

    private static GameObject Build(Template enemyBullet, Template muzzleFlash)
    {
        var root = new GameObject("Enemy");
        var look = FigureBuilder.Build(FigureLooks.Enemies[0], hittable: true);
        look.transform.SetParent(root.transform, false);
        var character = root.AddComponent<Character>();
        character.RandomizeGraphics = true;
        character.life = NormalLife;
        character.Graphics = look;
        character.graphicsProperty = look.GetComponent<CharacterGraphics>();
        character.movement = root.AddComponent<CharacterMovement>();
        character.movement.currentChar = character;
        root.AddComponent<CharactersSpawnEffect>().currentChar = character;
        var shooter = root.AddComponent<EnemyShooter>();
        shooter.EnemyGun = BuildGun(root.transform);
        shooter.EnemyGunTip = shooter.EnemyGun.Find("Tip");
        shooter.EnemyBullet = enemyBullet;
        shooter.GunShotParticle = muzzleFlash;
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
