namespace Stairshot.Engine;

/// <summary>The kinds of device a player can play with; prompts name the one used last.</summary>
public enum InputDevice
{
    Mouse,
    Keyboard,
    Gamepad,
}
