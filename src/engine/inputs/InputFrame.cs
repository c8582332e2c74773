using System.Numerics;

namespace Stairshot.Engine.Inputs;

/// <summary>What the platform saw of the input devices since the last poll.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in reference pixels (720x1280, origin top left); null when unknown or outside the picture.</summary>
    public Vector2? pointerPosition;
    public bool pointerHeld;
    public bool pointerPressed;
    public bool pointerReleased;
    public readonly HashSet<Key> keysPressed = new();
    public readonly HashSet<PadButton> padPressed = new();
    public bool anyKeyPressed;

    /// <summary>The window has the keyboard focus and is not minimised; always true without a window.</summary>
    public bool focused = true;

    public void ClearEdges()
    {
        pointerPressed = false;
        pointerReleased = false;
        keysPressed.Clear();
        padPressed.Clear();
        anyKeyPressed = false;
    }
}
