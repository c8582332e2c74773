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

    /// <summary>
    /// Finds the node drawn last whose own image covers the whole picture opaquely (a screen's full-screen panel
    /// sits under the screen's root, not only at the top), as the child index at each level from the top node
    /// down; false, with path empty, when there is none. Only groups that are fully opaque and clip nothing are
    /// looked into: through a see-through or clipped group what lies under could show.
    /// </summary>
    public static bool FindCover(in CanvasNode top, List<int> path)
    {
        path.Clear();
        return CoverAmongChildren(top, path);
    }

    /// <summary>Draws what a cover found by <see cref="FindCover"/> leaves to be seen: the cover's node and its tree,
    /// then everything drawn after it, at every level up to the top node.</summary>
    public static void PaintFromCover(IGraphics graphics, in CanvasNode node, List<int> path, int depth = 0)
    {
        var at = path[depth];
        var child = node.Child(node.transform.children[at], null);
        if (depth < path.Count - 1) PaintFromCover(graphics, child, path, depth + 1);
        else
        {
            DrawGraphicsFromCover(graphics, child);
            PaintChildren(graphics, child, 0);
        }
        PaintChildren(graphics, node, at + 1);
    }

    /// <summary>The cover fills the picture (as a clear, where the backend can), then the node's later graphics draw.</summary>
    private static void DrawGraphicsFromCover(IGraphics graphics, in CanvasNode node)
    {
        var components = node.transform.gameObject.components;
        var covered = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.isActiveAndEnabled) continue;
            if (covered) graphic.Draw(graphics, node.placement, node.alpha);
            else if (graphic is Image image && image.CoversThePicture(node.placement, node.alpha))
            {
                graphics.FillPicture(image.Shown(node.alpha));
                covered = true;
            }
        }
    }

    private static bool CoverAmongChildren(in CanvasNode node, List<int> path)
    {
        if (node.alpha < 1f || node.ChildClip() is not null) return false;
        var children = node.transform.children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (!CanvasNode.BelongsToTree(children[i])) continue;
            var child = node.Child(children[i], null);
            path.Add(i);
            // A node's children are drawn after its own image: a cover among them is the later one.
            if (CoverAmongChildren(child, path) || HasCover(child)) return true;
            path.RemoveAt(path.Count - 1);
        }
        return false;
    }

    private static bool HasCover(in CanvasNode node)
    {
        var components = node.transform.gameObject.components;
        for (var c = 0; c < components.Count; c++)
            if (components[c] is Image image && image.CoversThePicture(node.placement, node.alpha)) return true;
        return false;
    }

    private static void DrawGraphics(IGraphics graphics, in CanvasNode node)
    {
        var components = node.transform.gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.isActiveAndEnabled) graphic.Draw(graphics, node.placement, node.alpha);
    }
}
