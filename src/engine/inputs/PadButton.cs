namespace Stairshot.Engine.Inputs;

/// <summary>The gamepad buttons the game and the interface care about (A and B as on the usual layout: bottom and right face buttons).</summary>
public enum PadButton
{
    A,
    B,
    Start,
    Left,
    Right,
    Up,
    Down,
    LeftShoulder,
    RightShoulder,
}
