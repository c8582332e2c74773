using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;

namespace Stairshot.Engine.UI;

/// <summary>
/// Turns the primary pointer into interface events, once per frame before Start and Update.
/// The pointer hits the top-most canvas first and, within it, the last-drawn graphic that takes hits.
/// A press goes to the first object up from the hit that handles presses (or clicks); the release
/// over that same object clicks it, unless a drag started: the held pointer moving more than
/// DragThreshold pixels from the press. Drags go to the first object up from the hit that handles
/// drags, to every component on it that listens. Pressing a selectable selects it; pressing
/// anything else, or nothing, clears the selection.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Reference pixels the held pointer must move, from where it went down, to start a drag.</summary>
    public const float DragThreshold = 10f;

    private PointerEventData? _pointer;

    // The one pointer record, filled in again at each press: a handler gets it for its call (one kept would see the next press).
    private readonly PointerEventData _pointerData = new();

    /// <summary>Keyboard and gamepad use of the buttons, with its highlight.</summary>
    public readonly FocusNavigator focus = new();
    private GameObject? _selected;
    private GameObject? _hovered;

    /// <summary>The running engine's event system.</summary>
    public static EventSystem? current => EngineRuntime.isRunning ? EngineRuntime.current.events : null;

    /// <summary>The selected interface element; a removed or hidden one reads as null, since nobody can be pressing it.</summary>
    public GameObject? currentSelectedGameObject => _selected && _selected!.activeInHierarchy ? _selected : null;

    public void SetSelectedGameObject(GameObject? obj) => _selected = obj;

    /// <summary>The pointer was over a graphic that takes pointer hits at the start of this frame.</summary>
    public bool IsPointerOverGameObject() => _hovered is not null;

    /// <summary>The top-most graphic taking pointer hits under a canvas point, over all canvases.</summary>
    public Graphic? Raycast(Vector2 point)
    {
        var canvases = EngineRuntime.current.rendering.canvasesInOrder;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled) continue;
            var hit = canvas.Raycast(point);
            if (hit is not null) return hit;
        }
        return null;
    }

    internal void Process(InputState input)
    {
        var position = input.pointerPosition;
        _hovered = position is { } p ? Raycast(p)?.gameObject : null;
        if (input.pointerPressed && position is { } pressedAt)
        {
            if (_pointer is not null) Release(_pointer, null);
            Press(pressedAt, _hovered);
        }
        if (_pointer is not null)
        {
            if (position is { } at) Move(_pointer, at, _hovered);
            if (input.pointerReleased || !input.pointerHeld) Release(_pointer, _hovered);
        }
        focus.Process(input, this);
    }

    /// <summary>A press and release on target at a canvas point, as a tap there would give.</summary>
    internal void Click(GameObject target, Vector2 position)
    {
        if (_pointer is not null) Release(_pointer, null);
        Press(position, target);
        Release(_pointer!, target);
    }

    private void Press(Vector2 position, GameObject? hit)
    {
        var pointer = _pointerData;
        pointer.BeginPress(position, hit);
        _pointer = pointer;
        var selectable = HandlerUp<Selectable>(hit);
        if (selectable != currentSelectedGameObject) SetSelectedGameObject(null);
        pointer.pointerPress = HandlerUp<IPointerDownHandler>(hit) ?? HandlerUp<IPointerClickHandler>(hit);
        Send<IPointerDownHandler>(pointer.pointerPress, pointer, static (h, p) => h.OnPointerDown(p), nameof(IPointerDownHandler.OnPointerDown));
        pointer.pointerDrag = HandlerUp<IDragHandler>(hit);
        Send<IInitializePotentialDragHandler>(pointer.pointerDrag, pointer, static (h, p) => h.OnInitializePotentialDrag(p), nameof(IInitializePotentialDragHandler.OnInitializePotentialDrag));
    }

    private void Move(PointerEventData pointer, Vector2 position, GameObject? hit)
    {
        pointer.delta = position - pointer.position;
        pointer.position = position;
        pointer.pointerEnter = hit;
        if (!pointer.dragging && pointer.pointerDrag is not null && MovedFarEnough(pointer)) BeginDrag(pointer);
        if (pointer.dragging && pointer.delta != Vector2.Zero)
            Send<IDragHandler>(pointer.pointerDrag, pointer, static (h, p) => h.OnDrag(p), nameof(IDragHandler.OnDrag));
    }

    private static bool MovedFarEnough(PointerEventData pointer)
        => pointer.useDragThreshold
            ? Vector2.Distance(pointer.position, pointer.pressPosition) > DragThreshold
            : pointer.position != pointer.pressPosition;

    private void BeginDrag(PointerEventData pointer)
    {
        pointer.dragging = true;
        pointer.eligibleForClick = false;
        Send<IBeginDragHandler>(pointer.pointerDrag, pointer, static (h, p) => h.OnBeginDrag(p), nameof(IBeginDragHandler.OnBeginDrag));
        if (pointer.pointerPress == pointer.pointerDrag) return;
        // The dragged object takes over: the pressed one is let go at once.
        Send<IPointerUpHandler>(pointer.pointerPress, pointer, static (h, p) => h.OnPointerUp(p), nameof(IPointerUpHandler.OnPointerUp));
        pointer.pointerPress = null;
    }

    private void Release(PointerEventData pointer, GameObject? hit)
    {
        _pointer = null;
        pointer.pointerEnter = hit;
        Send<IPointerUpHandler>(pointer.pointerPress, pointer, static (h, p) => h.OnPointerUp(p), nameof(IPointerUpHandler.OnPointerUp));
        if (pointer.eligibleForClick && pointer.pointerPress is not null && pointer.pointerPress == HandlerUp<IPointerClickHandler>(hit))
            Send<IPointerClickHandler>(pointer.pointerPress, pointer, static (h, p) => h.OnPointerClick(p), nameof(IPointerClickHandler.OnPointerClick));
        if (pointer.dragging)
            Send<IEndDragHandler>(pointer.pointerDrag, pointer, static (h, p) => h.OnEndDrag(p), nameof(IEndDragHandler.OnEndDrag));
    }

    /// <summary>The first object, from start up to the top, with a live component of type T.</summary>
    internal static GameObject? HandlerUp<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t is not null; t = t.parent)
            if (HasLiveHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    private static bool HasLiveHandler<T>(GameObject obj) where T : class
    {
        var components = obj.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].isActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Tells every live component of type T on the object; one that throws does not stop the others.</summary>
    private static void Send<T>(GameObject? target, PointerEventData pointer, Action<T, PointerEventData> call, string what) where T : class
    {
        if (!target || !target!.activeInHierarchy) return;
        var engine = EngineRuntime.current;
        using var components = new PooledCopy<Component>(target.components);
        for (var i = 0; i < components.count; i++)
        {
            if (components[i] is not T handler || !components[i].isActiveAndEnabled) continue;
            try { call(handler, pointer); }
            catch (Exception e) when (!engine.rethrowExceptions)
            {
                engine.log.Write($"exception in {components[i].GetType().Name}.{what} of '{target.name}': {e}");
            }
        }
    }
}
