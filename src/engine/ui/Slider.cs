using System.Numerics;

namespace Stairshot.Engine.UI;

/// <summary>
/// A value between minValue and maxValue shown as a bar growing from the left: the fill's anchors
/// span its parent up to the value's share, and the handle's anchors sit at that share. Pressing or
/// dragging on it (while interactable) sets the value from the pointer's place along the handle's
/// parent, else the fill's parent, else the slider itself.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public readonly ValueChangedEvent<float> onValueChanged = new();

    public float minValue
    {
        get => _minValue;
        set
        {
            if (UiValues.Rejects(value, this, nameof(minValue))) return;
            _minValue = value;
            Set(_value, true);
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            if (UiValues.Rejects(value, this, nameof(maxValue))) return;
            _maxValue = value;
            Set(_value, true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
        }
    }

    /// <summary>The value, kept within the range; onValueChanged hears every change.</summary>
    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value's share of the range, 0..1 (0 when the range is empty).</summary>
    public float normalizedValue
    {
        get
        {
            var span = _maxValue - _minValue;
            return span == 0f ? 0f : Math.Clamp((_value - _minValue) / span, 0f, 1f);
        }
        set => this.value = _minValue + (_maxValue - _minValue) * value;
    }

    public RectTransform? fillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.position);
    }

    /// <summary>A slider follows the finger from its first movement.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    private void Set(float input, bool notify)
    {
        if (UiValues.Rejects(input, this, nameof(value))) return;
        var next = Clamp(input);
        var changed = next != _value;
        _value = next;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(next);
    }

    private float Clamp(float input)
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var clamped = Math.Clamp(input, low, high);
        return _wholeNumbers ? MathF.Round(clamped) : clamped;
    }

    private void SetFromPointer(Vector2 canvasPoint)
    {
        var track = _handleRect?.parent ?? _fillRect?.parent ?? transform;
        var placement = CanvasSpace.PlacementOf(track);
        if (!placement.TryToLocal(canvasPoint, out var local) || placement.rect.width <= 0f) return;
        normalizedValue = Math.Clamp((local.X - placement.rect.x) / placement.rect.width, 0f, 1f);
    }

    private void UpdateVisuals()
    {
        var share = normalizedValue;
        if (_fillRect)
        {
            _fillRect!.anchorMin = _fillRect.anchorMin with { X = 0f };
            _fillRect.anchorMax = _fillRect.anchorMax with { X = share };
        }
        if (_handleRect)
        {
            _handleRect!.anchorMin = _handleRect.anchorMin with { X = share };
            _handleRect.anchorMax = _handleRect.anchorMax with { X = share };
        }
    }
}
