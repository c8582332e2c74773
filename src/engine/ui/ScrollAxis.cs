using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// One axis of a scroll view: the edges a normalized position is measured between and the way it runs.
/// Horizontally 0 puts the content's left edge at the view's left edge and the position grows as the view
/// moves right over the content; vertically 1 puts the content's top at the view's top (direction -1).
/// </summary>
internal readonly record struct ScrollAxis(float viewEdge, float contentEdge, float viewSize, float contentSize, float direction)
{
    public static ScrollAxis Of(RectAxis axis, RectF view, RectF content) => axis == RectAxis.Horizontal
        ? new ScrollAxis(view.x, content.x, view.width, content.width, 1f)
        : new ScrollAxis(view.yMax, content.yMax, view.height, content.height, -1f);

    /// <summary>0..1 across the room the content has to move; content no larger than the view is at one end.</summary>
    public float normalized
    {
        get
        {
            var distance = direction * (viewEdge - contentEdge);
            if (contentSize <= viewSize) return distance > 0f ? 1f : 0f;
            return distance / (contentSize - viewSize);
        }
    }

    /// <summary>Where the content's edge goes for a normalized position.</summary>
    public float ContentEdgeAt(float value) => viewEdge - direction * value * (contentSize - viewSize);
}
