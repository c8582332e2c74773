namespace Stairshot.Engine.UI;

/// <summary>Told when the pointer comes up at the end of a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
