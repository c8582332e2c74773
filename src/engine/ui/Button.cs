using Stairshot.Engine.Clocks;

namespace Stairshot.Engine.UI;

/// <summary>
/// A selectable that calls its onClick listeners when clicked while it is clickable. It squashes when pressed,
/// stays down while held and springs back when let go, on the unscaled clock, so it answers on a paused screen too.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>The size a pressed button is drawn at, against its own.</summary>
    public const float PressedScale = 0.9f;

    /// <summary>Seconds in which a released button comes back about two thirds of the way.</summary>
    public const float SpringSeconds = 0.05f;

    /// <summary>The least time a press keeps the button down, so a quick click shows its squash too.</summary>
    public const float ShortestSquashSeconds = 0.08f;

    private double _pressedAt = double.NegativeInfinity;

    public readonly ButtonClickedEvent onClick = new();

    /// <summary>Active, enabled and interactable (its canvas groups included): a click would call onClick.</summary>
    public bool isClickable => isActiveAndEnabled && IsInteractable();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!isPressed) return;
        _pressedAt = Time.unscaledTime;
        SetFeedback(PressedScale);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (isClickable) onClick.Invoke();
    }

    protected override void Update()
    {
        var shown = transform is RectTransform rect ? rect.feedbackScale : 1f;
        var target = isPressed || Time.unscaledTime - _pressedAt < ShortestSquashSeconds ? PressedScale : 1f;
        if (shown == target) return;
        var eased = target + (shown - target) * MathF.Exp(-Time.unscaledDeltaTime / SpringSeconds);
        SetFeedback(MathF.Abs(eased - target) < 1e-3f ? target : eased);
    }

    private protected override void OnDisableInternal()
    {
        SetFeedback(1f);
        base.OnDisableInternal();
    }

    private void SetFeedback(float scale)
    {
        if (transform is RectTransform rect) rect.feedbackScale = scale;
    }
}
