using System.Numerics;
using Raylib_cs;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.Inputs;

/// <summary>
/// Mouse, touch, keyboard, the first connected gamepad and focus of the raylib window; the pointer is mapped
/// into the letterboxed picture. A gamepad plugged in while playing is picked up at the next poll; one pulled
/// out reads as one poll without the focus, so a round pauses as when the window loses it (and a recording
/// keeps it like any focus change). The left stick moves like the D-pad: a push past half way is one press.
/// </summary>
public sealed class RaylibInput : IPlatformInput
{
    private const int gamepadSlots = 4;
    private static readonly Func<int> nextKey = Raylib.GetKeyPressed;
    private readonly StickDirections _stick = new();
    private bool _padWasConnected;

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
        var padPulledOut = PollGamepad(frame);
        frame.focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized() && !padPulledOut;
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

    /// <summary>Reads the first connected gamepad; answers true when the last one was pulled out since the last poll.</summary>
    private bool PollGamepad(InputFrame frame)
    {
        var pad = FirstConnectedGamepad();
        var pulledOut = _padWasConnected && pad < 0;
        _padWasConnected = pad >= 0;
        if (pad < 0)
        {
            _stick.Read(0f, 0f, frame);
            return pulledOut;
        }
        foreach (var (button, raylibButton) in padButtons)
            if (Raylib.IsGamepadButtonPressed(pad, raylibButton)) frame.padPressed.Add(button);
        _stick.Read(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY), frame);
        if (frame.padPressed.Count > 0) frame.anyKeyPressed = true;
        return false;
    }

    private static int FirstConnectedGamepad()
    {
        for (var pad = 0; pad < gamepadSlots; pad++)
            if (Raylib.IsGamepadAvailable(pad)) return pad;
        return -1;
    }

    private static void PollKeys(InputFrame frame) => KeyQueue.Drain(nextKey, frame);
}
