using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.UI;

/// <summary>The state of the primary pointer handed to interface handlers. Positions are canvas pixels (720x1280, y down).</summary>
public sealed class PointerEventData
{
    public Vector2 position;

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta;

    public Vector2 pressPosition;

    /// <summary>The object under the pointer this frame, if any.</summary>
    public GameObject? pointerEnter;

    /// <summary>The object that handles the press (and may get the click).</summary>
    public GameObject? pointerPress;

    /// <summary>The object the pointer actually went down on.</summary>
    public GameObject? rawPointerPress;

    /// <summary>The object that receives the drag, if the pointer is dragged.</summary>
    public GameObject? pointerDrag;

    public bool dragging;

    /// <summary>False once a drag started: the release will not click.</summary>
    public bool eligibleForClick;

    /// <summary>When false the drag starts on the first movement, not after the threshold.</summary>
    public bool useDragThreshold = true;

    /// <summary>Starts the record of a new press, nothing of the last one kept.</summary>
    internal void BeginPress(Vector2 at, GameObject? hit)
    {
        position = pressPosition = at;
        delta = Vector2.Zero;
        pointerEnter = rawPointerPress = hit;
        pointerPress = pointerDrag = null;
        dragging = false;
        eligibleForClick = true;
        useDragThreshold = true;
    }
}
