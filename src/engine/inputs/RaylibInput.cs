using System.Numerics;
using Raylib_cs;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.Inputs;

/// <summary>Mouse, touch, keyboard, first gamepad and focus of the raylib window; the pointer is mapped into the letterboxed picture.</summary>
public sealed class RaylibInput : IPlatformInput
{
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

    private const int firstGamepad = 0;

    private static readonly (PadButton button, GamepadButton raylibButton)[] padButtons =
    {
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Left, GamepadButton.LeftFaceLeft),
        (PadButton.Right, GamepadButton.LeftFaceRight),
        (PadButton.Up, GamepadButton.LeftFaceUp),
        (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
    };

    public void Poll(InputFrame frame)
    {
        PollPointer(frame);
        PollKeys(frame);
        PollGamepad(frame);
        frame.focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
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

    private static void PollGamepad(InputFrame frame)
    {
        if (!Raylib.IsGamepadAvailable(firstGamepad)) return;
        foreach (var (button, raylibButton) in padButtons)
            if (Raylib.IsGamepadButtonPressed(firstGamepad, raylibButton)) frame.padPressed.Add(button);
        if (frame.padPressed.Count > 0) frame.anyKeyPressed = true;
    }

    private static void PollKeys(InputFrame frame)
    {
        foreach (var (key, raylibKey) in keys)
            if (Raylib.IsKeyPressed(raylibKey)) frame.keysPressed.Add(key);
        // Drain raylib's queue of pressed keys, whatever they were.
        while (Raylib.GetKeyPressed() != 0) frame.anyKeyPressed = true;
    }
}
