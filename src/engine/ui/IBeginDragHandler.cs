namespace Stairshot.Engine.UI;

/// <summary>Told when a drag on this object starts: the held pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
