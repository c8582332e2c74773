namespace Stairshot.Engine.Inputs;

/// <summary>The keys the game and the window care about.</summary>
public enum Key
{
    Space,
    Enter,
    Escape,
    Backspace,
    F11,
    Up,
    Down,
    Left,
    Right,
}
