namespace Stairshot.Engine.UI;

/// <summary>A selectable that calls its onClick listeners when clicked while it is clickable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public readonly ButtonClickedEvent onClick = new();

    /// <summary>Active, enabled and interactable (its canvas groups included): a click would call onClick.</summary>
    public bool isClickable => isActiveAndEnabled && IsInteractable();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (isClickable) onClick.Invoke();
    }
}
