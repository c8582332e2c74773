using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// An element the player can press: it becomes the selected element when pressed while
/// interactable, and tints its target graphic (by default the graphic on its own object) with the
/// colour of its state. It is interactable only while its own flag and every canvas group above
/// it allow.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;

    public bool interactable = true;
    // The usual button tints: pressed a light grey (200/255), switched off the same grey at half alpha (128/255).
    public Color normalColor = Color.white;
    public Color pressedColor = Color.FromBytes(200, 200, 200);
    public Color disabledColor = Color.FromBytes(200, 200, 200, 128);

    /// <summary>The pointer went down on this element and has not come up yet.</summary>
    public bool isPressed { get; private set; }

    /// <summary>The graphic tinted by state: the one set, else the first graphic on this object.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic ? _targetGraphic : GetComponent<Graphic>();
        set
        {
            if (_targetGraphic is not null && _targetGraphic.tintSource == this) _targetGraphic.tintSource = null;
            _targetGraphic = value;
            if (value is not null) value.tintSource = this;
        }
    }

    /// <summary>The tint of the current state.</summary>
    public Color currentTint => !IsInteractable() ? disabledColor : isPressed ? pressedColor : normalColor;

    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(transform);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        isPressed = true;
        EventSystem.current?.SetSelectedGameObject(gameObject);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => isPressed = false;

    private protected override void OnDisableInternal()
    {
        isPressed = false;
        base.OnDisableInternal();
    }
}
