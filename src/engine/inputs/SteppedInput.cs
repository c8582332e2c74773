namespace Stairshot.Engine.Inputs;

/// <summary>
/// Device input read once per displayed frame and handed to logic steps: the first step after a
/// reading gets its presses and releases, later steps only the held state, and presses read while no
/// step ran wait for the next one. So a key pressed once is pressed in exactly one step.
/// </summary>
public sealed class SteppedInput : IPlatformInput
{
    private readonly IPlatformInput _devices;
    private readonly InputFrame _reading = new();
    private readonly InputFrame _pending = new();

    public SteppedInput(IPlatformInput devices) => _devices = devices;

    /// <summary>Reads the devices; called once per displayed frame.</summary>
    public void Capture()
    {
        _reading.ClearEdges();
        _devices.Poll(_reading);
        _pending.pointerPosition = _reading.pointerPosition;
        _pending.pointerHeld = _reading.pointerHeld;
        _pending.focused = _reading.focused;
        _pending.pointerPressed |= _reading.pointerPressed;
        _pending.pointerReleased |= _reading.pointerReleased;
        _pending.anyKeyPressed |= _reading.anyKeyPressed;
        _pending.keysPressed.UnionWith(_reading.keysPressed);
        _pending.padPressed.UnionWith(_reading.padPressed);
    }

    public void Poll(InputFrame frame)
    {
        frame.pointerPosition = _pending.pointerPosition;
        frame.pointerHeld = _pending.pointerHeld;
        frame.focused = _pending.focused;
        frame.pointerPressed = _pending.pointerPressed;
        frame.pointerReleased = _pending.pointerReleased;
        frame.anyKeyPressed = _pending.anyKeyPressed;
        frame.keysPressed.UnionWith(_pending.keysPressed);
        frame.padPressed.UnionWith(_pending.padPressed);
        _pending.ClearEdges();
    }
}
