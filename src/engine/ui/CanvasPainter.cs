namespace Stairshot.Engine;

/// <summary>Draws a canvas tree: parents before children, siblings in order, clips applied and restored.</summary>
internal static class CanvasPainter
{
    public static void Paint(IGraphics graphics, in CanvasNode node)
    {
        // Nothing under a fully transparent group can show.
        if (node.alpha <= 0f) return;
        DrawGraphics(graphics, node);
        var children = node.transform.children;
        if (children.Count == 0) return;
        var childClip = node.ChildClip();
        var clipChanges = childClip != node.clip;
        if (clipChanges)
        {
            if (childClip is { } cut && (cut.width <= 0f || cut.height <= 0f)) return;
            graphics.BeginClip(childClip!.Value);
        }
        for (var i = 0; i < children.Count; i++)
            if (CanvasNode.BelongsToTree(children[i])) Paint(graphics, node.Child(children[i], childClip));
        if (!clipChanges) return;
        // The backend keeps one clip at a time: put the outer one back.
        graphics.EndClip();
        if (node.clip is { } outer) graphics.BeginClip(outer);
    }

    private static void DrawGraphics(IGraphics graphics, in CanvasNode node)
    {
        var components = node.transform.gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.isActiveAndEnabled) graphic.Draw(graphics, node.placement, node.alpha);
    }
}
