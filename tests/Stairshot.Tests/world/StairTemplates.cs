using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;
using Stairshot.World;

namespace Stairshot.Tests.World;

/// <summary>Small stair templates: a picture, a top point, two steps, a disabled collider and a debug marker.</summary>
public static class StairTemplates
{
    public const float Width = 2f;
    public const float Height = 0.4f;

    /// <summary>A stair whose top point stands rise above its origin and topX to the side of it.</summary>
    public static Template Make(string name, float rise = 1.4f, float topX = 0.6f) => new(name, () => Build(name, rise, topX));

    private static GameObject Build(string name, float rise, float topX)
    {
        var root = new GameObject(name);
        var stair = root.AddComponent<Stairs>();
        stair.spriteRend = root.AddComponent<SpriteRenderer>();
        stair.spriteRend.sprite = Sprite.Solid(name, new Vector2(Width, Height), Sprite.Centre);
        stair.topPoint = Point("Top", root, new Vector3(topX, rise, 0f));
        stair.steps.Add(Point("Step1", root, new Vector3(topX - 0.4f, rise * 0.5f, 0f)));
        stair.steps.Add(stair.topPoint);
        stair.collider = root.AddComponent<PolygonCollider2D>();
        stair.collider.enabled = false;
        var marker = new GameObject("Marker", stair.topPoint).AddComponent<SpriteRenderer>();
        marker.sprite = Sprite.Solid("marker", new Vector2(0.1f, 0.1f), Sprite.Centre);
        stair.debugSprites.Add(marker);
        return root;
    }

    private static Transform Point(string name, GameObject parent, Vector3 local)
    {
        var point = new GameObject(name, parent.transform).transform;
        point.localPosition = local;
        return point;
    }
}
