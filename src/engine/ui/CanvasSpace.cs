using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// Lays interface elements out on their canvas. The object carrying a Canvas (or the top of a tree)
/// covers the whole 720x1280 picture with its origin at the top left; below it every RectTransform is
/// placed by its anchors, pivot, anchored position and size, then scaled and turned about its pivot.
/// A plain Transform in the tree has its parent's rectangle and moves, scales and turns like one.
/// </summary>
internal static class CanvasSpace
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public static readonly RectF picture = new(0f, 0f, IGraphics.ReferenceWidth, IGraphics.ReferenceHeight);

    public static CanvasPlacement root => new(Matrix3x2.Identity, picture);

    /// <summary>Where a transform lies, worked out from the top of its canvas down.</summary>
    public static CanvasPlacement PlacementOf(Transform transform)
        => IsTop(transform) ? root : ChildOf(PlacementOf(transform.parent!), transform);

    /// <summary>The rectangle a transform lays its children out in, in its own space.</summary>
    public static RectF RectOf(Transform transform) => PlacementOf(transform).rect;

    public static bool IsTop(Transform transform) => transform.parent is null || transform.gameObject.GetComponent<Canvas>() is not null;

    /// <summary>Where a child lies in its parent; withFeedback adds its feedback scale, as it is drawn.</summary>
    public static CanvasPlacement ChildOf(in CanvasPlacement parent, Transform child, bool withFeedback = false)
    {
        RectF rect;
        Vector2 pivotPosition;
        if (child is RectTransform rectTransform)
        {
            rect = rectTransform.RectWithin(parent.rect);
            pivotPosition = rectTransform.PivotPositionWithin(parent.rect);
        }
        else
        {
            rect = parent.rect;
            pivotPosition = new Vector2(child.localPosition.X, child.localPosition.Y);
        }
        var local = LocalMatrix(child, pivotPosition);
        if (withFeedback && child is RectTransform { feedbackScale: var feedback } && feedback != 1f) local = AboutTheMiddle(rect, feedback) * local;
        return new CanvasPlacement(local * parent.toCanvas, rect);
    }

    /// <summary>A scale about the middle of the element's rectangle (in its own space), so a squash keeps the element where it is.</summary>
    private static Matrix3x2 AboutTheMiddle(RectF rect, float scale)
        => Matrix3x2.CreateScale(scale, rect.center);

    /// <summary>Scale, then the turn about z (clockwise on the y-down screen, as the transform's own
    /// matrix turns it), then the move to the pivot's place in the parent.</summary>
    private static Matrix3x2 LocalMatrix(Transform t, Vector2 pivotPosition)
    {
        var scale = t.localScale;
        return Matrix3x2.CreateScale(scale.X, scale.Y)
               * Matrix3x2.CreateRotation(t.localEulerAngles.Z * DegreesToRadians)
               * Matrix3x2.CreateTranslation(pivotPosition);
    }
}
