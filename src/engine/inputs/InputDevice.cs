namespace Stairshot.Engine.Inputs;

/// <summary>The kinds of device a player can play with; prompts name the one used last.</summary>
public enum InputDevice
{
    Mouse,
    Keyboard,
    Gamepad,
}
