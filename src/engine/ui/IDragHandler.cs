namespace Stairshot.Engine.UI;

/// <summary>Told in every frame the held pointer moves during a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
