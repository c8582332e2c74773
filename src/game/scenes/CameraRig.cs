/*
 * Assembles the scene's camera object and everything attached to it. Build places the camera,
 * gives CameraFollow a shake animation that waits to be played, then hangs the backdrop, dust and
 * bounds below the camera's transform. As children they follow each camera move, the shake
 * included, and need no code of their own to keep up. Their sizes are worked out from the view's
 * half extents in WorldLook, so a change of view size carries through to them.
 */
using System.Numerics;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;
using Stairshot.World;

namespace Stairshot.Scenes;

/// <summary>
/// The camera and what travels with it: the backdrop, drifting dust in the level colour, the bounds
/// around the view that end stray bullets, and the shake played on a headshot.
/// </summary>
public static class CameraRig
{
    public const float ShakeTime = 0.3f;
    /// <summary>
    /// Times in seconds, rising, with the sideways swing shrinking from 0.09 to 0.02. The last
    /// offset has to be zero, because whatever offset the clip ends on stays added to the camera.
    /// </summary>
    private static readonly (float time, Vector3 offset)[] ShakeKeys =
    [
        (0f, Vector3.Zero), (0.04f, new(0.09f, 0.06f, 0f)), (0.09f, new(-0.08f, -0.05f, 0f)), (0.15f, new(0.06f, -0.04f, 0f)),
        (0.21f, new(-0.04f, 0.03f, 0f)), (0.26f, new(0.02f, -0.01f, 0f)), (ShakeTime, Vector3.Zero),
    ];

    public static Camera Build()
    {
        var obj = new GameObject("Main Camera");
        obj.transform.position = new Vector3(0f, WorldLook.CameraY, WorldLook.CameraZ);
        var camera = obj.AddComponent<Camera>();
        camera.orthographicSize = WorldLook.ViewHalfHeight;
        camera.backgroundColor = Palette.ink;
        obj.AddComponent<CameraFollow>().vibrationAnimation = Shake(obj);
        BuildBackdrop(obj.transform);
        BuildDust(obj.transform);
        BuildBounds(obj.transform);
        return camera;
    }

    /// <summary>The shake moves the camera by offsets from where it stands, so it works at any height.</summary>
    private static Animation Shake(GameObject camera)
    {
        var applied = Vector3.Zero;
        var transform = camera.transform;
        var clip = new AnimationClip("Shake", ShakeTime).AddTrack(offset =>
        {
            // Only the difference to the offset already applied is added, which leaves movement by
            // other code intact. Going from the key (0.09, 0.06) to (-0.08, -0.05) moves the
            // camera by (-0.17, -0.11) in total. A replay that cuts in halfway also takes back the
            // leftover offset, since applied outlives each play.
            transform.position += offset - applied;
            applied = offset;
        }, ShakeKeys);
        var animation = camera.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.AddClip(clip);
        return animation;
    }

    private static void BuildBackdrop(Transform camera)
    {
        // The negated camera z cancels the camera's own, which puts the bands at depth 0 in the
        // world.
        var backdrop = WorldShapes.Child("Backdrop", camera, new Vector3(0f, 0f, -WorldLook.CameraZ));
        var tint = backdrop.AddComponent<BackdropTint>();
        var count = WorldLook.BackdropBands;
        var height = WorldLook.ViewHalfHeight * 2f / count;
        var size = new Vector2(WorldLook.BackdropHalfWidth * 2f, height + 0.02f);
        for (var i = 0; i < count; i++)
        {
            // Centres run from the top down, the order BackdropTint relies on when it shades by
            // index. With a half height of 5 and 4 bands, each is 2.5 high and the centres are
            // 3.75, 1.25, -1.25 and -3.75; the extra 0.02 in size makes neighbours overlap so no
            // seam shows. The colour share divides by count - 1, so at least two bands are needed.
            var y = WorldLook.ViewHalfHeight - height * (i + 0.5f);
            tint.bands.Add(WorldShapes.Box($"Band{i}", backdrop.transform, new Vector2(0f, y), size, Color.Lerp(Palette.night, Palette.dusk, i / (count - 1f)), WorldLook.BackdropOrder));
        }
    }

    private static void BuildDust(Transform camera)
    {
        var dust = WorldShapes.Child("Dust", camera, new Vector3(0f, -WorldLook.ViewHalfHeight, -WorldLook.CameraZ));
        var particles = dust.AddComponent<ParticleSystem>();
        particles.startColor = Palette.dust;
        particles.startSize = new FloatRange(0.03f, 0.07f);
        particles.startLifetime = new FloatRange(4f, 7f);
        particles.startSpeed = new FloatRange(0.15f, 0.4f);
        particles.coneAngle = 20f;
        particles.emitterSize = new Vector2(WorldLook.ViewHalfWidth * 2f, 0.5f);
        particles.burstCount = 0;
        // Four motes a second living 4 to 7 seconds keep roughly 16 to 28 in view at a time.
        particles.rateOverTime = 4f;
        particles.looping = true;
        particles.fadeOut = true;
        particles.sortingOrder = WorldLook.DustOrder;
        dust.AddComponent<ParticleStairColor>().particle = particles;
    }

    private static void BuildBounds(Transform camera)
    {
        // Half the thickness is added because an edge is placed by its centre; its inner face then
        // lies exactly the margin outside the view. With inner faces at 10 and a thickness of 1,
        // centres are at 10.5 and the crossing edges are 22 long, reaching the outer faces at 11,
        // so the corners are closed.
        var halfWidth = WorldLook.ViewHalfWidth + WorldLook.BoundsMargin + WorldLook.BoundsThickness / 2f;
        var halfHeight = WorldLook.ViewHalfHeight + WorldLook.BoundsMargin + WorldLook.BoundsThickness / 2f;
        var across = new Vector2(halfWidth * 2f + WorldLook.BoundsThickness, WorldLook.BoundsThickness);
        var upright = new Vector2(WorldLook.BoundsThickness, halfHeight * 2f + WorldLook.BoundsThickness);
        var bounds = WorldShapes.Child("Bounds", camera, new Vector3(0f, 0f, -WorldLook.CameraZ)).transform;
        Edge(bounds, "Left", new Vector2(-halfWidth, 0f), upright);
        Edge(bounds, "Right", new Vector2(halfWidth, 0f), upright);
        Edge(bounds, "Top", new Vector2(0f, halfHeight), across);
        Edge(bounds, "Bottom", new Vector2(0f, -halfHeight), across);
    }

    private static void Edge(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var edge = WorldShapes.Child(name, parent, new Vector3(position, 0f));
        edge.tag = Stairshot.Combat.Bullet.BoundsTag;
        edge.layer = PhysicsLayers.Layer(PhysicsLayers.Bounds);
        edge.AddComponent<BoxCollider2D>().size = size;
    }
}
