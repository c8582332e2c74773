using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Inputs;

/// <summary>The frame's input for game code: the primary pointer, the back key and keys.</summary>
public static class Input
{
    private static InputState state => EngineRuntime.current.input;

    /// <summary>The pointer went down this frame.</summary>
    public static bool pointerDown => state.pointerPressed;
    public static bool pointerUp => state.pointerReleased;
    public static bool pointerHeld => state.pointerHeld;

    /// <summary>Reference pixels (720x1280, origin top left), or null when the pointer is outside the picture.</summary>
    public static Vector2? pointerPosition => state.pointerPosition;

    /// <summary>The device back key (Escape, Backspace or gamepad B) went down this frame.</summary>
    public static bool backKeyDown => state.backPressed;

    public static bool anyKeyDown => state.anyKeyPressed;

    /// <summary>A tap from the keyboard or gamepad (Space, Enter or A): a tap on the game itself, never on an
    /// interface element (a press the focus highlight used is not a tap).</summary>
    public static bool tapKeyDown => state.confirmPressed;

    /// <summary>The gamepad's Start button went down this frame.</summary>
    public static bool pauseKeyDown => state.PadPressed(PadButton.Start);

    /// <summary>A page turn asked for this frame: -1 back (Left, gamepad Left or left shoulder), +1 on (Right,
    /// gamepad Right or right shoulder), 0 none.</summary>
    public static int pageTurn
        => (state.KeyPressed(Key.Right) || state.PadPressed(PadButton.Right) || state.PadPressed(PadButton.RightShoulder) ? 1 : 0)
            - (state.KeyPressed(Key.Left) || state.PadPressed(PadButton.Left) || state.PadPressed(PadButton.LeftShoulder) ? 1 : 0);

    /// <summary>The device the player used last, which prompts name.</summary>
    public static InputDevice lastDevice => state.lastDevice;

    /// <summary>The window lost the focus, or was minimised, this frame.</summary>
    public static bool focusLost => state.focusLost;

    public static bool GetKeyDown(Key key) => state.KeyPressed(key);

    public static bool GetPadButtonDown(PadButton button) => state.PadPressed(button);

    /// <summary>Button 0 is the primary pointer.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && state.pointerPressed;
}
