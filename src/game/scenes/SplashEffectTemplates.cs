/*
 * Registers a template for each effect under its TemplatePaths key, with reuse of copies switched
 * on. The public methods pass a build method rather than a finished object, and each run of one
 * makes a new object tree with its own components. The splash and the damage number get an
 * AnimationClip that finds its target by child name, and their HitPlayerParticle and DamageText
 * components hold references to the parts made here. The impact and the walk puff are a single
 * particle system each, set to one short burst.
 */
using System.Numerics;
using Stairshot.Combat;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes;

/// <summary>The effects of a landing: blood splash, bullet impact, walk puff and the floating damage number.</summary>
public static class SplashEffectTemplates
{
    private const float RingTime = 0.35f;
    private const float DamageRiseTime = 0.9f;
    private const float DamageCharacterSize = 0.4f;

    public static Template BloodSplash() => TemplatePaths.Register(TemplatePaths.BloodSplash, new Template("BloodSplash", BuildBloodSplash, reuseCopies: true));

    public static Template Impact() => TemplatePaths.Register(TemplatePaths.Impact, new Template("Impact", BuildImpact, reuseCopies: true));

    public static Template WalkPuff() => TemplatePaths.Register(TemplatePaths.WalkPuff, new Template("WalkPuff", BuildWalkPuff, reuseCopies: true));

    public static Template DamageText() => TemplatePaths.Register(TemplatePaths.DamageText, new Template("DamageText", BuildDamageText, reuseCopies: true));

    /// <summary>Square droplets thrown out along the hit, a ring that swells and fades, both in the splash colour, and sparks flying on along the hit.</summary>
    private static GameObject BuildBloodSplash()
    {
        var root = new GameObject("BloodSplash");
        var splash = root.AddComponent<HitPlayerParticle>();
        splash.expandCircle = WorldShapes.Picture("Ring", root.transform, Vector2.Zero, EffectArt.Disc(), Color.white, WorldLook.EffectOrder);
        splash.particles = Enumerable.Range(0, WorldLook.DropletCount).Select(i => Droplet(root.transform, i)).ToArray();
        splash.sparks = HitSparks(root.transform);
        // The tracks reach the child by the name "Ring", so it must match the name given to the
        // picture above. In 0.35 s the scale grows from 0.15 to 0.9 while alpha falls from 0.85 to
        // 0, so the ring vanishes just as it is widest.
        var clip = new AnimationClip("Ring", RingTime)
            .AddLocalScale("Ring", (0f, new Vector3(0.15f, 0.15f, 1f)), (RingTime, new Vector3(0.9f, 0.9f, 1f)))
            .AddSpriteAlpha("Ring", (0f, 0.85f), (RingTime, 0f));
        root.AddComponent<Animation>().AddClip(clip);
        return root;
    }

    private static SingleParticle Droplet(Transform parent, int index)
    {
        // Equal steps round a full circle, starting to the right at index 0. The start points lie
        // 0.05 from the centre, so the bodies do not all begin on one spot.
        var angle = index * MathF.Tau / WorldLook.DropletCount;
        var start = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.05f;
        // Indices 0, 3, 6 and so on are 1.4 times as large, which breaks up the even ring. The
        // collider below takes the same size and must follow any change here.
        var size = WorldLook.DropletSize * (index % 3 == 0 ? 1.4f : 1f);
        var sprite = WorldShapes.Box($"Droplet{index}", parent, start, new Vector2(size), Color.white, WorldLook.EffectOrder + 1);
        var obj = sprite.gameObject;
        obj.layer = PhysicsLayers.Layer(PhysicsLayers.Effects);
        var droplet = obj.AddComponent<SingleParticle>();
        droplet.sprite = sprite;
        droplet.rigid = obj.AddComponent<Rigidbody2D>();
        droplet.rigid.mass = 0.2f;
        obj.AddComponent<BoxCollider2D>().size = new Vector2(size);
        return droplet;
    }

    /// <summary>A quick spray of sparks in a narrow cone, aimed along the hit when the splash starts.</summary>
    private static ParticleSystem HitSparks(Transform parent)
    {
        var sparks = WorldShapes.Child("Sparks", parent, Vector3.Zero).AddComponent<ParticleSystem>();
        // The sparks wait for the splash to start them, because their aim is known only once there
        // is a hit.
        sparks.playOnAwake = false;
        sparks.drawsForLooks = true;
        sparks.startColor = Palette.spark;
        sparks.startSize = new FloatRange(0.03f, 0.07f);
        sparks.startLifetime = new FloatRange(0.1f, 0.22f);
        // Speed times lifetime gives the reach: from 4 * 0.1 = 0.4 to 8 * 0.22 = 1.76 units,
        // before gravity bends the path.
        sparks.startSpeed = new FloatRange(4f, 8f);
        sparks.coneAngle = 28f;
        sparks.gravityModifier = 0.4f;
        sparks.burstCount = 9;
        sparks.duration = 0.05f;
        sparks.fadeOut = true;
        sparks.sortingOrder = WorldLook.BulletOrder;
        return sparks;
    }

    private static GameObject BuildImpact()
    {
        var root = new GameObject("Impact");
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.startColor = Palette.spark;
        sparks.startSize = new FloatRange(0.04f, 0.09f);
        sparks.startLifetime = new FloatRange(0.15f, 0.35f);
        sparks.startSpeed = new FloatRange(1.5f, 4f);
        // No direction is set, so the sparks leave to all sides. They reach from about 0.23 (1.5 *
        // 0.15) to 1.4 units (4 * 0.35), less than the sparks of a splash.
        sparks.shape = ParticleShape.Sphere;
        sparks.gravityModifier = 0.6f;
        sparks.burstCount = 10;
        sparks.duration = 0.1f;
        sparks.fadeOut = true;
        sparks.sortingOrder = WorldLook.EffectOrder;
        return root;
    }

    private static GameObject BuildWalkPuff()
    {
        var root = new GameObject("WalkPuff");
        var puff = root.AddComponent<ParticleSystem>();
        puff.startColor = Palette.puff;
        puff.startSize = new FloatRange(0.05f, 0.11f);
        puff.startLifetime = new FloatRange(0.25f, 0.45f);
        puff.startSpeed = new FloatRange(0.4f, 1.1f);
        // Upwards, but with a cone wide enough to send the dust out to both sides. The fastest,
        // longest-lived grain covers only about 0.5 units (1.1 * 0.45), so the puff stays near the
        // foot.
        puff.direction = Vector2.UnitY;
        puff.coneAngle = 75f;
        puff.burstCount = 6;
        puff.duration = 0.1f;
        puff.fadeOut = true;
        puff.sortingOrder = WorldLook.EffectOrder;
        return root;
    }

    /// <summary>A bold number that rises and fades over a boss.</summary>
    private static GameObject BuildDamageText()
    {
        var root = new GameObject("DamageText");
        var number = root.AddComponent<DamageText>();
        var label = WorldShapes.Child("Label", root.transform, Vector3.Zero).AddComponent<TextMesh>();
        label.characterSize = DamageCharacterSize;
        label.color = Palette.damage;
        label.sortingOrder = WorldLook.TextOrder;
        number.textMesh = label;
        // The label climbs from 0.5 to 1.2 above the root in 0.9 s. Alpha holds at 1 until 0.54 s
        // (0.9 * 0.6) and then drops to 0, so the number stays readable for the first part of the
        // climb. The alpha track captures the label of this run and replaces only its alpha, so a
        // colour given to the label later survives the fade.
        var clip = new AnimationClip("Rise", DamageRiseTime)
            .AddLocalPosition("Label", (0f, new Vector3(0f, 0.5f, 0f)), (DamageRiseTime, new Vector3(0f, 1.2f, 0f)))
            .AddTrack(alpha => label.color = label.color.WithAlpha(alpha), (0f, 1f), (DamageRiseTime * 0.6f, 1f), (DamageRiseTime, 0f));
        root.AddComponent<Animation>().AddClip(clip);
        return root;
    }
}
