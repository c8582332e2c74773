using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>Draws a canvas tree: parents before children, siblings in order, clips applied and restored.</summary>
internal static class CanvasPainter
{
    public static void Paint(IGraphics graphics, in CanvasNode node)
    {
        // Nothing under a fully transparent group can show.
        if (node.alpha <= 0f) return;
        DrawGraphics(graphics, node);
        PaintChildren(graphics, node, 0);
    }

    /// <summary>The node's children from first on (and their trees), without the node's own graphics.</summary>
    public static void PaintChildren(IGraphics graphics, in CanvasNode node, int first)
    {
        var children = node.transform.children;
        if (children.Count <= first) return;
        var childClip = node.ChildClip();
        var clipChanges = childClip != node.clip;
        if (clipChanges)
        {
            if (childClip is { } cut && (cut.width <= 0f || cut.height <= 0f)) return;
            graphics.BeginClip(childClip!.Value);
        }
        for (var i = first; i < children.Count; i++)
            if (CanvasNode.BelongsToTree(children[i])) Paint(graphics, node.Child(children[i], childClip));
        if (!clipChanges) return;
        // The backend keeps one clip at a time: put the outer one back.
        graphics.EndClip();
        if (node.clip is { } outer) graphics.BeginClip(outer);
    }

    /// <summary>The last of the top node's children that is an opaque image over the whole picture, or -1.</summary>
    public static int LastCover(in CanvasNode top)
    {
        if (top.alpha < 1f || top.ChildClip() is not null) return -1;
        var children = top.transform.children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (!CanvasNode.BelongsToTree(children[i])) continue;
            var child = top.Child(children[i], null);
            var components = children[i].gameObject.components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is Image image && image.CoversThePicture(child.placement, child.alpha)) return i;
        }
        return -1;
    }

    private static void DrawGraphics(IGraphics graphics, in CanvasNode node)
    {
        var components = node.transform.gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.isActiveAndEnabled) graphic.Draw(graphics, node.placement, node.alpha);
    }
}
