namespace Stairshot.Engine.UI;

/// <summary>Told when the pointer comes up over the same object it went down on, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
