using System.Numerics;
using Stairshot.Combat;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;
using Stairshot.Engine.Loading;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Shop;

/// <summary>
/// Builds gun objects from a gun file. The pictures, the recoil clip and the shot sound are made
/// once; every copy shares them, and a gun left by a removed figure is used again. A gun object:
/// <code>
/// name      GunShooter, Animation (recoil), AudioSource (shot sound, when the file names one)
///   Graphics  SpriteRenderer: the gun's picture, its grip on the origin; Rigidbody2D (switched off until the figure dies)
///   Tip       SpriteRenderer: the muzzle marker, hidden by the player's gun
///   Line      SpriteRenderer: the dotted aim line from the muzzle along the barrel
///   GunPoint  where the aim indicator sits
/// </code>
/// </summary>
public sealed class GunBuilder
{
    public const string GraphicsName = "Graphics";
    public const string TipName = "Tip";
    public const string LineName = "Line";
    public const string GunPointName = "GunPoint";

    private readonly GunTemplateFile _file;
    private readonly Sprite _picture;
    private readonly Sprite _tip;
    private readonly Sprite _line;
    private readonly AnimationClip _recoil;
    private readonly AudioClip? _sound;

    public GunBuilder(GunTemplateFile file)
    {
        _file = file;
        var image = file.picture;
        _picture = Sprite.FromPixels(file.name, image.width, image.height, image.rgba, file.pixelsPerUnit, file.pivot);
        _tip = Sprite.Solid(file.name + " tip", Vector2.One / file.pixelsPerUnit, Sprite.Centre);
        var line = file.aimLine.Draw(file.pixelsPerUnit);
        _line = Sprite.FromPixels(file.name + " aim line", line.width, line.height, line.rgba, file.pixelsPerUnit, new Vector2(0f, 0.5f));
        _recoil = file.recoil.Clip(GraphicsName, file.pixelsPerUnit);
        _sound = LoadSound(file);
        template = new Template(file.name, Build, reuseCopies: true);
    }

    /// <summary>The template that builds a fresh copy of this gun.</summary>
    public Template template { get; }

    private GameObject Build()
    {
        var gun = new GameObject(_file.name);
        var shooter = gun.AddComponent<GunShooter>();
        shooter.graphics = Picture(GraphicsName, gun.transform, Vector3.Zero, _picture, _file.sortingOrder);
        shooter.graphics.gameObject.AddComponent<Rigidbody2D>().enabled = false;
        shooter.tip = Picture(TipName, gun.transform, _file.LocalPosition(_file.muzzle), _tip, _file.sortingOrder);
        shooter.line = Picture(LineName, gun.transform, _file.LocalPosition(_file.muzzle), _line, _file.sortingOrder - 1);
        new GameObject(GunPointName, gun.transform).transform.localPosition = _file.LocalPosition(_file.gunPoint);
        shooter.recoilAnim = Recoil(gun);
        shooter.bulletTemplate = Bullet();
        _file.fire.ApplyTo(shooter);
        if (_sound is not null) gun.AddComponent<AudioSource>().clip = _sound;
        return gun;
    }

    private static SpriteRenderer Picture(string name, Transform parent, Vector3 at, Sprite sprite, int sortingOrder)
    {
        var part = new GameObject(name, parent);
        part.transform.localPosition = at;
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = sortingOrder;
        return renderer;
    }

    private Animation Recoil(GameObject gun)
    {
        var animation = gun.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.AddClip(_recoil);
        return animation;
    }

    private Template? Bullet()
    {
        var bullet = CharacterTemplates.bulletTemplate;
        if (bullet is null) Debug.Log($"gun '{_file.name}' is built before the scene set CharacterTemplates.bulletTemplate; it has no bullet to fire");
        return bullet;
    }

    private static AudioClip? LoadSound(GunTemplateFile file)
    {
        if (file.soundPath is null) return null;
        var clip = Resources.Find<AudioClip>(file.soundPath);
        if (clip is null) Debug.Log($"gun file '{file.name}': sound \"{file.soundPath}\" is not among the sounds; the gun fires silently");
        return clip;
    }
}
