using System.Numerics;

namespace Stairshot.Engine;

/// <summary>The frame's input for game code: the primary pointer, the back key and keys.</summary>
public static class Input
{
    private static InputState state => Engine.current.input;

    /// <summary>The pointer went down this frame.</summary>
    public static bool pointerDown => state.pointerPressed;
    public static bool pointerUp => state.pointerReleased;
    public static bool pointerHeld => state.pointerHeld;

    /// <summary>Reference pixels (720x1280, origin top left), or null when the pointer is outside the picture.</summary>
    public static Vector2? pointerPosition => state.pointerPosition;

    /// <summary>The device back key (Escape or Backspace) went down this frame.</summary>
    public static bool backKeyDown => state.backPressed;

    public static bool anyKeyDown => state.anyKeyPressed;

    /// <summary>A tap from the keyboard (Space or Enter): a tap on the game itself, never on an interface element.</summary>
    public static bool tapKeyDown => state.KeyPressed(Key.Space) || state.KeyPressed(Key.Enter);

    public static bool GetKeyDown(Key key) => state.KeyPressed(key);

    /// <summary>Button 0 is the primary pointer.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && state.pointerPressed;
}
