using System.Numerics;

namespace Stairshot.Engine.UI;

/// <summary>
/// Finds what the pointer touches on one canvas: the last-drawn graphic that takes pointer hits,
/// contains the point and is not cut away by a clip, under groups that block the pointer.
/// </summary>
internal static class CanvasHitTest
{
    public static Graphic? TopmostAt(in CanvasNode top, Vector2 point)
    {
        Graphic? hit = null;
        Visit(top, point, ref hit);
        return hit;
    }

    private static void Visit(in CanvasNode node, Vector2 point, ref Graphic? hit)
    {
        if (!node.blocksRaycasts) return;
        TestGraphics(node, point, ref hit);
        var children = node.transform.children;
        if (children.Count == 0) return;
        var childClip = node.ChildClip();
        if (childClip is { } cut && !cut.Contains(point.X, point.Y)) return;
        for (var i = 0; i < children.Count; i++)
            if (CanvasNode.BelongsToTree(children[i])) Visit(node.Child(children[i], childClip), point, ref hit);
    }

    private static void TestGraphics(in CanvasNode node, Vector2 point, ref Graphic? hit)
    {
        if (node.clip is { } cut && !cut.Contains(point.X, point.Y)) return;
        var components = node.transform.gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { raycastTarget: true } graphic && graphic.isActiveAndEnabled && node.placement.Contains(point))
                hit = graphic;
    }
}
