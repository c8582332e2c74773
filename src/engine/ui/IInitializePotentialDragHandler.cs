namespace Stairshot.Engine.UI;

/// <summary>Told on the press when this object would receive a drag; it may switch off the drag threshold.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
