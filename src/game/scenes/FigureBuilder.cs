/*
 * Builds a figure from flat boxes under one root whose origin lies at the soles of its feet. The
 * body and the head are separate objects, each carrying its own details as children, so that legs
 * and belt move with the body, and eyes and headgear with the head. Build records both parts in a
 * CharacterGraphics component, and for a hittable figure then adds tags, layer, colliders and a
 * disabled Rigidbody3D. All sizes come from WorldLook, and the style's scale is applied once, on
 * the root.
 */
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Scenes;

/// <summary>
/// Builds a look: crisp rectangles for legs, body and a square head with eyes, facing +x, standing
/// on the look's origin. Enemy looks make head and body hittable: tagged, with box colliders; they also carry
/// the body that knocks them away at death, switched off until then.
/// </summary>
public static class FigureBuilder
{
    /// <summary>
    /// The draw orders are consecutive, so each layer covers the one before it: legs, body, head,
    /// then belt and eyes. HeadgearArt takes the next one up, so a new layer here has to shift that
    /// too.
    /// </summary>
    private const int LegsOrder = WorldLook.FigureOrder;
    private const int BodyOrder = WorldLook.FigureOrder + 1;
    private const int HeadOrder = WorldLook.FigureOrder + 2;
    public const int DetailOrder = WorldLook.FigureOrder + 3;

    /// <summary>
    /// Heights are stacked from the ground: the full legs, then half the body to reach its centre.
    /// The head's centre adds the whole body and half a head.
    /// </summary>
    private static float bodyCentreY => WorldLook.LegHeight + WorldLook.BodyHeight / 2f;
    public static float headCentreY => WorldLook.LegHeight + WorldLook.BodyHeight + WorldLook.HeadSize / 2f;

    public static GameObject Build(FigureStyle style, bool hittable)
    {
        var root = new GameObject(style.name);
        root.transform.localScale = new Vector3(style.scale, style.scale, 1f);
        var look = root.AddComponent<CharacterGraphics>();
        look.enemyName = style.name;
        look.bloodColor = style.blood;
        look.body = BuildBody(root.transform, style);
        look.head = BuildHead(root.transform, style);
        if (hittable)
        {
            // Needs both parts already stored in the look, as it reads them from there.
            MakeHittable(look);
            root.AddComponent<Rigidbody3D>().enabled = false;
        }
        return root;
    }

    private static GameObject BuildBody(Transform parent, FigureStyle style)
    {
        var body = WorldShapes.Box("Body", parent, new Vector2(0f, bodyCentreY), new Vector2(WorldLook.BodyWidth, WorldLook.BodyHeight), style.body, BodyOrder).gameObject;
        // Leaves exactly LegGap between the legs: each inner edge lies at the offset less half a
        // leg, which is LegGap / 2 from the middle.
        var legOffset = (WorldLook.LegGap + WorldLook.LegWidth) / 2f;
        // The legs are children of the body, so their height is measured from the body's centre.
        // It comes to -(LegHeight + BodyHeight) / 2, which puts the soles at the figure's origin.
        var legY = WorldLook.LegHeight / 2f - bodyCentreY;
        var legSize = new Vector2(WorldLook.LegWidth, WorldLook.LegHeight);
        WorldShapes.Box("BackLeg", body.transform, new Vector2(-legOffset, legY), legSize, style.legs, LegsOrder);
        WorldShapes.Box("FrontLeg", body.transform, new Vector2(legOffset, legY), legSize, style.legs, LegsOrder);
        // The belt is 0.05 high and centred 0.03 above the body's lower edge, so it ends 0.005
        // inside it.
        WorldShapes.Box("Belt", body.transform, new Vector2(0f, -WorldLook.BodyHeight / 2f + 0.03f), new Vector2(WorldLook.BodyWidth, 0.05f), style.legs, DetailOrder);
        return body;
    }

    private static GameObject BuildHead(Transform parent, FigureStyle style)
    {
        var size = WorldLook.HeadSize;
        var head = WorldShapes.Box("Head", parent, new Vector2(0f, headCentreY), new Vector2(size), style.skin, HeadOrder).gameObject;
        var eye = new Vector2(WorldLook.EyeSize);
        // Both eyes lie right of the head's centre, at 0.08 and 0.34 of its size, which is what
        // makes the figure face +x.
        WorldShapes.Box("BackEye", head.transform, new Vector2(size * 0.08f, size * 0.06f), eye, Palette.eye, DetailOrder);
        WorldShapes.Box("FrontEye", head.transform, new Vector2(size * 0.34f, size * 0.06f), eye, Palette.eye, DetailOrder);
        HeadgearArt.Add(head.transform, style);
        return head;
    }

    private static void MakeHittable(CharacterGraphics look)
    {
        Hittable(look.head!, Bullet.EnemyHeadTag, new Vector2(WorldLook.HeadSize), Vector2.Zero);
        var legs = WorldLook.LegHeight;
        // One box covers body and legs. Lowered by half the leg height, it still ends at the
        // body's top edge and reaches down to the soles; without the offset it would stick up into
        // the head.
        Hittable(look.body!, Bullet.EnemyBodyTag, new Vector2(WorldLook.BodyWidth, WorldLook.BodyHeight + legs), new Vector2(0f, -legs / 2f));
    }

    private static void Hittable(GameObject part, string tag, Vector2 size, Vector2 offset)
    {
        part.tag = tag;
        part.layer = PhysicsLayers.Layer(PhysicsLayers.Enemies);
        var collider = part.AddComponent<BoxCollider2D>();
        collider.size = size;
        collider.offset = offset;
    }
}
