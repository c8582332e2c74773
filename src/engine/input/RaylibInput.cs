using System.Numerics;
using Raylib_cs;

namespace Stairshot.Engine;

/// <summary>Mouse, touch and keyboard of the raylib window; the pointer is mapped into the letterboxed picture.</summary>
public sealed class RaylibInput : IPlatformInput
{
    /// <summary>
    /// Enter is listed twice so that the main and the keypad key both count as Key.Enter; the
    /// frame's set merges them if both go down together. A key missing here still raises
    /// anyKeyPressed, but never appears in keysPressed.
    /// </summary>
    private static readonly (Key key, KeyboardKey raylibKey)[] keys =
    {
        (Key.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.F11, KeyboardKey.F11),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
    };

    private readonly Action? _onFullScreenKey;

    /// <param name="onFullScreenKey">Called when F11 is pressed, before the game sees the key.</param>
    public RaylibInput(Action? onFullScreenKey = null) => _onFullScreenKey = onFullScreenKey;

    public void Poll(InputFrame frame)
    {
        PollPointer(frame);
        PollKeys(frame);
        if (frame.keysPressed.Contains(Key.F11)) _onFullScreenKey?.Invoke();
    }

    private static void PollPointer(InputFrame frame)
    {
        // raylib reports the first touch as the left mouse button too; touch only changes where the pointer is.
        var windowPoint = Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        frame.pointerPosition = RaylibGraphics.currentLetterbox.ToReference(windowPoint);
        frame.pointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.pointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        frame.pointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
    }

    private static void PollKeys(InputFrame frame)
    {
        foreach (var (key, raylibKey) in keys)
            if (Raylib.IsKeyPressed(raylibKey)) frame.keysPressed.Add(key);
        // Drain raylib's queue of pressed keys, whatever they were.
        while (Raylib.GetKeyPressed() != 0) frame.anyKeyPressed = true;
    }
}
