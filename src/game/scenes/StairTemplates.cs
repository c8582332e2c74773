using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;
using Stairshot.World;

namespace Stairshot.Scenes;

/// <summary>
/// The stair templates: each a stair picture, its step points, its top point, its solid collider
/// (carried switched off) and layout markers on the points.
/// </summary>
public static class StairTemplates
{
    public const float MarkerSize = 0.08f;

    /// <summary>The shapes, in template order. Template 0 never stands on two neighbouring stairs.</summary>
    public static readonly StairShape[] Shapes =
    [
        new("Flight3", 1.2f, 3, 1.05f, false),
        new("Flight2", 1.2f, 2, 0.9f, false),
        new("Flight4", 1.3f, 4, 1.2f, false),
        new("Ramp", 1.2f, 2, 1.1f, true),
        new("Ledge", 1.1f, 1, 0.5f, false),
    ];

    /// <summary>
    /// ToList runs Create for every shape immediately; a lazy sequence would register nothing until
    /// it was read. The list keeps the order of Shapes, so indexes match.
    /// </summary>
    public static List<Template> CreateAll() => Shapes.Select(Create).ToList();

    /// <summary>A stair template that reuses its copies: nothing outside a level's scene holds a stair once the
    /// scene is gone, so the next level's stairs, and those built ahead in a long fight, are the old ones again.</summary>
    public static Template Create(StairShape shape)
        => TemplatePaths.Register(TemplatePaths.Stairs + shape.name, new Template("Stair" + shape.name, () => Build(shape), reuseCopies: true));

    private static GameObject Build(StairShape shape)
    {
        var root = new GameObject("Stair" + shape.name);
        var stairs = root.AddComponent<Stairs>();
        stairs.spriteRend = root.AddComponent<SpriteRenderer>();
        stairs.spriteRend.sprite = StairArt.For(shape);
        stairs.spriteRend.sortingOrder = WorldLook.FirstStairOrder;
        stairs.collider = BuildCollider(root.transform, shape);
        stairs.topPoint = WorldShapes.Child("TopPoint", root.transform, new Vector3(shape.topPoint, 0f)).transform;
        stairs.debugSprites.Add(Marker(stairs.topPoint));
        var steps = WorldShapes.Child("Steps", root.transform, Vector3.Zero).transform;
        var points = shape.StepPoints();
        // Steps are added bottom to top, the order in which a figure climbs them. For Flight3 the
        // heights are 0.4, 0.8 and 1.2, the last level with the platform.
        for (var i = 0; i < points.Count; i++)
        {
            var step = WorldShapes.Child($"Step{i}", steps, new Vector3(points[i], 0f)).transform;
            stairs.steps.Add(step);
            stairs.debugSprites.Add(Marker(step));
        }
        return root;
    }

    private static PolygonCollider2D BuildCollider(Transform parent, StairShape shape)
    {
        var solid = new GameObject("Solid", parent);
        var collider = solid.AddComponent<PolygonCollider2D>();
        collider.points = shape.Outline();
        // Starts disabled, so a new stair is not solid until its collider is switched on through
        // stairs.collider.
        collider.enabled = false;
        return collider;
    }

    private static SpriteRenderer Marker(Transform point)
        => WorldShapes.Box("Marker", point, Vector2.Zero, new Vector2(MarkerSize), Palette.marker, WorldLook.TextOrder);
}
