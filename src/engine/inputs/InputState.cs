using System.Numerics;

namespace Stairshot.Engine.Inputs;

/// <summary>
/// The input of the current frame: what the devices reported, merged with what automation
/// injected. An injected tap presses in one frame and releases in the next, as a finger would.
/// </summary>
public sealed class InputState
{
    private readonly IPlatformInput _platform;
    private readonly InputFrame _devices = new();
    private readonly Queue<InjectedEvent> _injected = new();
    private Vector2? _injectedPointer;
    private bool _injectedHeld;
    private InjectedDrag? _drag;

    public InputState(IPlatformInput platform) => _platform = platform;

    public Vector2? pointerPosition { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerPressed { get; private set; }
    public bool pointerReleased { get; private set; }
    public bool anyKeyPressed { get; private set; }
    private readonly HashSet<Key> _keysPressed = new();
    private readonly HashSet<PadButton> _padPressed = new();
    private bool _injectedUnfocused;
    private readonly List<Func<bool>> _backKeyTakers = new();

    public bool KeyPressed(Key key) => _keysPressed.Contains(key);

    public IReadOnlyCollection<Key> keysPressed => _keysPressed;
    public IReadOnlyCollection<PadButton> padsPressed => _padPressed;

    /// <summary>Told of the frame's input once the devices and automation are merged, before anything uses it
    /// (a recorder writes it down).</summary>
    public Action<InputState>? merged;

    public bool PadPressed(PadButton button) => _padPressed.Contains(button);

    /// <summary>The device back key: Escape, Backspace, or gamepad B.</summary>
    public bool backPressed => KeyPressed(Key.Escape) || KeyPressed(Key.Backspace) || PadPressed(PadButton.B);

    /// <summary>The press key of the interface and the tap key of the game: Space, Enter, or gamepad A.</summary>
    public bool confirmPressed => KeyPressed(Key.Space) || KeyPressed(Key.Enter) || PadPressed(PadButton.A);

    /// <summary>The window has the focus and is not minimised.</summary>
    public bool focused { get; private set; } = true;

    /// <summary>The device the player used last: a gamepad button, a key, or the pointer pressed or moved. A desktop
    /// starts with the mouse.</summary>
    public InputDevice lastDevice { get; private set; } = InputDevice.Mouse;

    private Vector2? _lastPointer;

    /// <summary>The window lost the focus (or was minimised) this frame.</summary>
    public bool focusLost { get; private set; }

    /// <summary>The press key was used by the interface this frame: the game does not see it as a tap.</summary>
    internal void UseConfirm()
    {
        _keysPressed.Remove(Key.Space);
        _keysPressed.Remove(Key.Enter);
        _padPressed.Remove(PadButton.A);
    }

    /// <summary>Queues a pointer press at a reference-pixel point, released on the following frame.</summary>
    public void InjectTap(Vector2 point)
    {
        _injected.Enqueue(new InjectedEvent(point, null));
    }

    /// <summary>Queues a press at from, a move toward to in each of the following frames (arriving there
    /// after frames moves), and a release at to on the frame after the last move.</summary>
    public void InjectDrag(Vector2 from, Vector2 to, int frames)
    {
        // The moves are worked out frame by frame, so a drag of any length costs nothing until it runs.
        _injected.Enqueue(new InjectedEvent(from, null, drag: new InjectedDrag(from, to, Math.Max(1, frames))));
    }

    /// <summary>Lets taker see the back key before the game does: when it answers true it has used the key,
    /// and the game sees no back key that frame.</summary>
    public void TakeBackKeyFirst(Func<bool> taker) => _backKeyTakers.Add(taker);

    public void InjectKey(Key key) => _injected.Enqueue(new InjectedEvent(null, key));

    public void InjectPad(PadButton button) => _injected.Enqueue(new InjectedEvent(null, null, pad: button));

    /// <summary>From the next frame on, the window reads as unfocused (false) or as the devices say (true).</summary>
    public void InjectFocus(bool focused) => _injected.Enqueue(new InjectedEvent(null, null, focus: focused));

    internal void Poll()
    {
        _devices.ClearEdges();
        _platform.Poll(_devices);
        pointerPosition = _devices.pointerPosition;
        pointerHeld = _devices.pointerHeld;
        pointerPressed = _devices.pointerPressed;
        pointerReleased = _devices.pointerReleased;
        anyKeyPressed = _devices.anyKeyPressed;
        _keysPressed.Clear();
        _keysPressed.UnionWith(_devices.keysPressed);
        _padPressed.Clear();
        _padPressed.UnionWith(_devices.padPressed);
        ApplyInjected();
        NoteDeviceUsed();
        UpdateFocus();
        merged?.Invoke(this);
        OfferBackKey();
    }

    private void NoteDeviceUsed()
    {
        var pointerMoved = pointerPosition is { } point && _lastPointer is { } last && point != last;
        _lastPointer = pointerPosition ?? _lastPointer;
        if (_padPressed.Count > 0) lastDevice = InputDevice.Gamepad;
        else if (_keysPressed.Count > 0) lastDevice = InputDevice.Keyboard;
        else if (pointerPressed || pointerMoved) lastDevice = InputDevice.Mouse;
    }

    private void UpdateFocus()
    {
        var now = _devices.focused && !_injectedUnfocused;
        focusLost = focused && !now;
        focused = now;
    }

    private void OfferBackKey()
    {
        if (!backPressed) return;
        foreach (var taker in _backKeyTakers)
        {
            if (!taker()) continue;
            _keysPressed.Remove(Key.Escape);
            _keysPressed.Remove(Key.Backspace);
            _padPressed.Remove(PadButton.B);
            return;
        }
    }

    private void ApplyInjected()
    {
        if (_injectedHeld)
        {
            if (_drag is { } drag && drag.NextPoint() is { } point)
            {
                _injectedPointer = point;
                pointerPosition = point;
                pointerHeld = true;
                return;
            }
            _drag = null;
            _injectedHeld = false;
            pointerPosition = _injectedPointer;
            pointerReleased = true;
            pointerHeld = false;
            return;
        }
        if (!_injected.TryDequeue(out var next)) return;
        if (next.focus is { } focus)
        {
            _injectedUnfocused = !focus;
            return;
        }
        if (next.key is { } key)
        {
            _keysPressed.Add(key);
            anyKeyPressed = true;
            return;
        }
        if (next.pad is { } button)
        {
            _padPressed.Add(button);
            anyKeyPressed = true;
            return;
        }
        _injectedPointer = next.point;
        _injectedHeld = true;
        _drag = next.drag;
        pointerPosition = next.point;
        pointerPressed = true;
        pointerHeld = true;
        anyKeyPressed = true;
    }

    private readonly record struct InjectedEvent(Vector2? point, Key? key, InjectedDrag? drag = null, PadButton? pad = null, bool? focus = null);

    /// <summary>A pressed pointer moving from one point to another in a number of equal frame steps.</summary>
    private sealed class InjectedDrag(Vector2 from, Vector2 to, int moves)
    {
        private int _done;

        /// <summary>Where the pointer is after the next move; null once it has arrived.</summary>
        public Vector2? NextPoint() => _done < moves ? Vector2.Lerp(from, to, ++_done / (float)moves) : null;
    }
}
