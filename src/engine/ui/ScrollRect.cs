using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// A scroll view: dragging moves its content inside the viewport (by default its own rectangle),
/// and the content is drawn and hit only inside the viewport. After release the content coasts on
/// with inertia, slowing by decelerationRate per second, and with Elastic movement it springs back
/// when left past an edge, taking about elasticity seconds.
/// Normalized positions run 0..1: horizontally 0 puts the content's left edge at the viewport's
/// left, 1 its right edge at the right; vertically 1 puts the content's top at the viewport's top
/// (scrolled to the start) and 0 its bottom at the bottom.
/// The content follows the finger from the point it went down on. Velocity is the content's
/// movement in pixels per second, y down: a flick to the left is negative x.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IChildClipper
{
    /// <summary>Speeds below this (pixels per second) count as at rest.</summary>
    private const float RestSpeed = 1f;

    /// <summary>Position changes below this (pixels) are not worth making.</summary>
    private const float NegligibleMove = 0.01f;

    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private bool _hasPrevious;
    private Vector2 _previousPosition;
    private RectF _previousView;
    private RectF _previousContent;

    public RectTransform? content;

    /// <summary>The visible window; when unset, the scroll view's own rectangle.</summary>
    public RectTransform? viewport;

    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovementType movementType = ScrollMovementType.Elastic;

    /// <summary>About how many seconds the content takes to spring back to an edge.</summary>
    public float elasticity = 0.1f;

    public bool inertia = true;

    /// <summary>The share of its speed coasting content keeps after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Told the normalized position whenever the content moved or changed size.</summary>
    public readonly ValueChangedEvent<Vector2> onValueChanged = new();

    public Vector2 velocity
    {
        get => _velocity;
        set
        {
            if (!UiValues.Rejects(value, this, nameof(velocity))) _velocity = value;
        }
    }

    public bool isDragging => _dragging;

    public RectTransform? viewRect => viewport ? viewport : transform as RectTransform;

    public void StopMovement() => _velocity = Vector2.Zero;

    public float horizontalNormalizedPosition
    {
        get
        {
            if (!TryGetBounds(out var view, out var bounds)) return 0f;
            if (bounds.width <= view.width) return view.x > bounds.x ? 1f : 0f;
            return (view.x - bounds.x) / (bounds.width - view.width);
        }
        set => SetNormalizedPosition(value, RectAxis.Horizontal);
    }

    public float verticalNormalizedPosition
    {
        get
        {
            if (!TryGetBounds(out var view, out var bounds)) return 0f;
            if (bounds.height <= view.height) return bounds.yMax > view.yMax ? 1f : 0f;
            return (bounds.yMax - view.yMax) / (bounds.height - view.height);
        }
        set => SetNormalizedPosition(value, RectAxis.Vertical);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From where the finger went down, so the content follows the whole drag, threshold included.
        if (!content || !TryViewLocal(eventData.pressPosition, out var local)) return;
        _pointerStartLocal = local;
        _contentStartPosition = content!.anchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !content || !TryViewLocal(eventData.position, out var local)) return;
        if (!TryGetBounds(out var view, out var bounds)) return;
        var current = content!.anchoredPosition;
        var position = _contentStartPosition + (local - _pointerStartLocal);
        var offset = Offset(view, bounds, position - current);
        position += offset;
        if (movementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0f) position.X -= RubberBand(offset.X, view.width);
            if (offset.Y != 0f) position.Y -= RubberBand(offset.Y, view.height);
        }
        MoveContent(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected override void Update()
    {
        if (!content || !TryGetBounds(out var view, out var bounds)) return;
        var deltaTime = Time.unscaledDeltaTime;
        if (deltaTime > 0f)
        {
            var offset = Offset(view, bounds, Vector2.Zero);
            if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero)) Coast(view, bounds, offset, deltaTime);
            if (_dragging && inertia)
            {
                var moved = (content!.anchoredPosition - _previousPosition) / deltaTime;
                _velocity = Vector2.Lerp(_velocity, moved, MathF.Min(1f, deltaTime * 10f));
            }
        }
        ReportChange();
    }

    private protected override void OnDisableInternal()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
        base.OnDisableInternal();
    }

    RectF IChildClipper.ChildClip(in CanvasPlacement own)
    {
        var view = viewRect;
        return !view || view == transform ? own.bounds : view!.canvasPlacement.bounds;
    }

    /// <summary>One frame without a finger: spring back past the edges, otherwise coast and slow down.</summary>
    private void Coast(RectF view, RectF bounds, Vector2 offset, float deltaTime)
    {
        var start = content!.anchoredPosition;
        var x = CoastAxis(start.X, offset.X, ref _velocity.X, deltaTime);
        var y = CoastAxis(start.Y, offset.Y, ref _velocity.Y, deltaTime);
        var position = new Vector2(x, y);
        if (movementType == ScrollMovementType.Clamped) position += Offset(view, bounds, position - start);
        MoveContent(position);
    }

    private float CoastAxis(float position, float offset, ref float speed, float deltaTime)
    {
        if (movementType == ScrollMovementType.Elastic && offset != 0f)
        {
            var next = SmoothDamping.Step(position, position + offset, ref speed, elasticity, deltaTime);
            if (MathF.Abs(speed) < RestSpeed) speed = 0f;
            return next;
        }
        if (!inertia)
        {
            speed = 0f;
            return position;
        }
        speed *= MathF.Pow(decelerationRate, deltaTime);
        if (MathF.Abs(speed) < RestSpeed) speed = 0f;
        return position + speed * deltaTime;
    }

    private void ReportChange()
    {
        if (!TryGetBounds(out var view, out var bounds)) return;
        var position = content!.anchoredPosition;
        var changed = position != _previousPosition || view != _previousView || bounds != _previousContent;
        var report = _hasPrevious && changed;
        _hasPrevious = true;
        _previousPosition = position;
        _previousView = view;
        _previousContent = bounds;
        if (report) onValueChanged.Invoke(normalizedPosition);
    }

    private void SetNormalizedPosition(float value, RectAxis axis)
    {
        if (UiValues.Rejects(value, this, axis == RectAxis.Horizontal ? nameof(horizontalNormalizedPosition) : nameof(verticalNormalizedPosition))) return;
        if (!content || !TryGetBounds(out var view, out var bounds)) return;
        var position = content!.anchoredPosition;
        if (axis == RectAxis.Horizontal)
        {
            var left = view.x - value * (bounds.width - view.width);
            var x = position.X + left - bounds.x;
            if (MathF.Abs(x - position.X) <= NegligibleMove) return;
            position.X = x;
            _velocity.X = 0f;
        }
        else
        {
            var bottom = view.yMax + value * (bounds.height - view.height);
            var y = position.Y + bottom - bounds.yMax;
            if (MathF.Abs(y - position.Y) <= NegligibleMove) return;
            position.Y = y;
            _velocity.Y = 0f;
        }
        content.anchoredPosition = position;
    }

    /// <summary>Moves the content along the axes the view scrolls on.</summary>
    private void MoveContent(Vector2 position)
    {
        var current = content!.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position != current) content.anchoredPosition = position;
    }

    /// <summary>How far the content, moved by delta, would have to go back to stay within the view's edges.</summary>
    private Vector2 Offset(RectF view, RectF bounds, Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == ScrollMovementType.Unrestricted) return offset;
        if (horizontal) offset.X = AxisOffset(view.x, view.xMax, bounds.x + delta.X, bounds.xMax + delta.X);
        if (vertical) offset.Y = AxisOffset(view.y, view.yMax, bounds.y + delta.Y, bounds.yMax + delta.Y);
        return offset;
    }

    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax)
    {
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    /// <summary>The resistance of content pulled past an edge: it follows less and less, never a whole view.</summary>
    private static float RubberBand(float overStretching, float viewSize)
        => (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private bool TryViewLocal(Vector2 canvasPoint, out Vector2 local)
    {
        local = default;
        var view = viewRect;
        return view && view!.canvasPlacement.TryToLocal(canvasPoint, out local);
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's own space.
    /// Content smaller than the view is treated as the view's size, placed by the content's pivot.</summary>
    private bool TryGetBounds(out RectF view, out RectF bounds)
    {
        view = default;
        bounds = default;
        var viewTransform = viewRect;
        if (!content || !viewTransform) return false;
        var viewPlacement = viewTransform!.canvasPlacement;
        var contentPlacement = content!.canvasPlacement;
        if (!Matrix3x2.Invert(viewPlacement.toCanvas, out var canvasToView)) return false;
        view = viewPlacement.rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        contentPlacement.GetCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = Vector2.Transform(corner, canvasToView);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        var pivot = content.pivot;
        var (x, width) = FitAtLeast(min.X, max.X - min.X, view.width, pivot.X);
        var (y, height) = FitAtLeast(min.Y, max.Y - min.Y, view.height, pivot.Y);
        bounds = new RectF(x, y, width, height);
        return true;
    }

    private static (float start, float size) FitAtLeast(float start, float size, float viewSize, float pivot)
    {
        var excess = viewSize - size;
        return excess > 0f ? (start - excess * pivot, viewSize) : (start, size);
    }
}
