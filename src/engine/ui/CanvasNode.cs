using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// One object met while walking a canvas tree from the top: where it lies, the alpha and the
/// pointer blocking its groups leave it, and the clip its own drawing is cut to. A walk that draws
/// places the elements with their feedback scale (a pressed button's squash); one that looks for the
/// pointer does not, so a squashed button still takes the release at its edge.
/// </summary>
internal readonly struct CanvasNode
{
    public readonly Transform transform;
    public readonly CanvasPlacement placement;
    public readonly float alpha;
    public readonly bool blocksRaycasts;
    public readonly RectF? clip;
    public readonly bool drawn;

    private CanvasNode(Transform transform, CanvasPlacement placement, float alpha, bool blocksRaycasts, RectF? clip, bool drawn)
    {
        this.drawn = drawn;
        this.transform = transform;
        this.placement = placement;
        this.alpha = alpha;
        this.blocksRaycasts = blocksRaycasts;
        this.clip = clip;
    }

    /// <summary>The canvas's own object; groups above the canvas count too.</summary>
    public static CanvasNode Top(Canvas canvas, bool drawn = false)
    {
        var t = canvas.transform;
        return new CanvasNode(t, CanvasSpace.root, CanvasGroup.AlphaAt(t), CanvasGroup.BlocksRaycastsAt(t), null, drawn);
    }

    public CanvasNode Child(Transform child, RectF? childClip)
    {
        var obj = child.gameObject;
        return new CanvasNode(
            child,
            CanvasSpace.ChildOf(placement, child, withFeedback: drawn),
            alpha * CanvasGroup.AlphaOn(obj),
            blocksRaycasts && CanvasGroup.BlocksRaycastsOn(obj),
            childClip,
            drawn);
    }

    /// <summary>The clip of the children: this object's clip narrowed by its enabled clippers.</summary>
    public RectF? ChildClip()
    {
        var result = clip;
        var components = transform.gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IChildClipper clipper || !components[i].isActiveAndEnabled) continue;
            var own = clipper.ChildClip(placement);
            result = result is { } outer ? Intersect(outer, own) : own;
        }
        return result;
    }

    /// <summary>Children drawn as part of this tree: active ones that are not the top of a canvas of their own.</summary>
    public static bool BelongsToTree(Transform child) => child.gameObject.activeSelf && child.gameObject.GetComponent<Canvas>() is null;

    private static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.x, b.x);
        var y = MathF.Max(a.y, b.y);
        var xMax = MathF.Min(a.xMax, b.xMax);
        var yMax = MathF.Min(a.yMax, b.yMax);
        return new RectF(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }
}
