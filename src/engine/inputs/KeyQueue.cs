using Raylib_cs;

namespace Stairshot.Engine.Inputs;

/// <summary>
/// Reads key presses from raylib's queue of pressed keys rather than from the keys' state at the poll: a
/// tap shorter than a frame is pressed and released between two polls, so the state shows nothing, but
/// the queue keeps the press.
/// </summary>
public static class KeyQueue
{
    private static readonly (Key key, KeyboardKey raylibKey)[] Keys =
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

    /// <summary>Takes every key the queue holds (next answers 0 when it is empty) into the frame: the game's
    /// keys by name, and any key at all as a key press.</summary>
    public static void Drain(Func<int> next, InputFrame frame)
    {
        for (var code = next(); code != 0; code = next())
        {
            frame.anyKeyPressed = true;
            foreach (var (key, raylibKey) in Keys)
                if ((int)raylibKey == code) frame.keysPressed.Add(key);
        }
    }
}
