using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// The placement of an interface element inside its parent's rectangle, in reference pixels with y
/// down. Anchors (0..1) mark points of the parent's rectangle, (0, 0) its top-left corner and (1, 1)
/// its bottom-right one; the pivot (0..1 of the element's own size, (0, 0) top left) is the point
/// that anchoredPosition places relative to the anchors and that scale and turn happen about.
/// The element's size is the anchors' span of the parent plus sizeDelta.
/// </summary>
/// <remarks>
/// localPosition holds the pivot's place in the parent (relative to the parent's pivot), so moving
/// the transform directly also works: the new place is taken over as the anchored position.
/// </remarks>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchoredPosition;
    private Vector2 _placedLocalPosition;

    /// <summary>
    /// A scale on top of localScale for the element's own feedback (a pressed button squashing), so that it
    /// composes with the effects that animate localScale instead of fighting them.
    /// </summary>
    public float feedbackScale = 1f;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set
        {
            if (UiValues.Rejects(value, this, nameof(anchorMin))) return;
            var parentRect = SyncWithParent();
            _anchorMin = value;
            PlaceInParent(parentRect);
        }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set
        {
            if (UiValues.Rejects(value, this, nameof(anchorMax))) return;
            var parentRect = SyncWithParent();
            _anchorMax = value;
            PlaceInParent(parentRect);
        }
    }

    public Vector2 pivot
    {
        get => _pivot;
        set
        {
            if (UiValues.Rejects(value, this, nameof(pivot))) return;
            var parentRect = SyncWithParent();
            _pivot = value;
            PlaceInParent(parentRect);
        }
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (UiValues.Rejects(value, this, nameof(sizeDelta))) return;
            var parentRect = SyncWithParent();
            _sizeDelta = value;
            PlaceInParent(parentRect);
        }
    }

    /// <summary>The pivot's offset from the anchors' reference point, in pixels, y down.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            SyncWithParent();
            return _anchoredPosition;
        }
        set
        {
            if (UiValues.Rejects(value, this, nameof(anchoredPosition))) return;
            var parentRect = SyncWithParent();
            _anchoredPosition = value;
            PlaceInParent(parentRect);
        }
    }

    /// <summary>The top-left corner's offset from the anchorMin point.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var shift = value - offsetMin;
            sizeDelta -= shift;
            anchoredPosition += shift * (Vector2.One - _pivot);
        }
    }

    /// <summary>The bottom-right corner's offset from the anchorMax point.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var shift = value - offsetMax;
            sizeDelta += shift;
            anchoredPosition += shift * _pivot;
        }
    }

    /// <summary>The element's rectangle in its own space: x, y is the top-left corner relative to the pivot.</summary>
    public RectF rect => CanvasSpace.RectOf(this);

    /// <summary>This frame's placement on the canvas, honouring every parent's scale and turn.</summary>
    public CanvasPlacement canvasPlacement => CanvasSpace.PlacementOf(this);

    /// <summary>The canvas-pixel rectangle around the element (exactly its rectangle when nothing is turned).</summary>
    public RectF GetCanvasRect() => canvasPlacement.bounds;

    /// <summary>Top-left, top-right, bottom-right, bottom-left corners in canvas pixels.</summary>
    public void GetCanvasCorners(Span<Vector2> corners) => canvasPlacement.GetCorners(corners);

    /// <summary>A canvas point in the element's own space (relative to its pivot); false when it is scaled to nothing.</summary>
    public bool TryCanvasToLocal(Vector2 canvasPoint, out Vector2 local) => canvasPlacement.TryToLocal(canvasPoint, out local);

    public bool ContainsCanvasPoint(Vector2 canvasPoint) => canvasPlacement.Contains(canvasPoint);

    /// <summary>Gives the element this size along one axis, keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentSize();
        var span = _anchorMax - _anchorMin;
        var delta = _sizeDelta;
        if (axis == RectAxis.Horizontal) delta.X = size - span.X * parentSize.X;
        else delta.Y = size - span.Y * parentSize.Y;
        sizeDelta = delta;
    }

    /// <summary>Fills the parent's rectangle exactly.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Pins the element to one point of the parent (anchors and pivot there), offset by
    /// position and of the given size: Place(new(0.5f, 1f), new(0, -80), new(300, 100)) sits a
    /// 300x100 element 80 pixels above the middle of the parent's bottom edge.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = anchor;
        sizeDelta = size;
        anchoredPosition = position;
    }

    internal RectF RectWithin(RectF parentRect)
    {
        var size = Vector2.Max(Vector2.Zero, (_anchorMax - _anchorMin) * new Vector2(parentRect.width, parentRect.height) + _sizeDelta);
        return new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>The pivot's place in the parent's space; keeps localPosition in step with it.</summary>
    internal Vector2 PivotPositionWithin(RectF parentRect)
    {
        TakeOverMovedPosition(parentRect);
        var place = AnchorReference(parentRect) + _anchoredPosition;
        if (place != _placedLocalPosition)
        {
            _placedLocalPosition = place;
            localPosition = new Vector3(place, localPosition.Z);
        }
        return place;
    }

    /// <summary>The point of the parent that an anchored position of zero puts the pivot on.</summary>
    private Vector2 AnchorReference(RectF parentRect)
    {
        var parentOrigin = new Vector2(parentRect.x, parentRect.y);
        var parentSize = new Vector2(parentRect.width, parentRect.height);
        var spanStart = parentOrigin + _anchorMin * parentSize;
        var span = (_anchorMax - _anchorMin) * parentSize;
        return spanStart + span * _pivot;
    }

    /// <summary>If something moved the transform itself (localPosition, position, SetParent keeping the
    /// world place), that place becomes the anchored position.</summary>
    private void TakeOverMovedPosition(RectF parentRect)
    {
        var local = new Vector2(localPosition.X, localPosition.Y);
        if (local == _placedLocalPosition) return;
        _placedLocalPosition = local;
        if (float.IsFinite(local.X) && float.IsFinite(local.Y)) _anchoredPosition = local - AnchorReference(parentRect);
        else Debug.Log($"ui: '{gameObject.name}' was moved to {local}; its anchored position {_anchoredPosition} is kept");
    }

    /// <summary>The parent's rectangle, after taking over any direct move of the transform. The top of a
    /// canvas always covers the picture and is never moved by its own layout.</summary>
    private RectF SyncWithParent()
    {
        if (CanvasSpace.IsTop(this)) return CanvasSpace.picture;
        var parentRect = CanvasSpace.RectOf(parent!);
        TakeOverMovedPosition(parentRect);
        return parentRect;
    }

    private void PlaceInParent(RectF parentRect)
    {
        if (!CanvasSpace.IsTop(this)) PivotPositionWithin(parentRect);
    }

    private Vector2 ParentSize()
    {
        var r = CanvasSpace.IsTop(this) ? CanvasSpace.picture : CanvasSpace.RectOf(parent!);
        return new Vector2(r.width, r.height);
    }
}
