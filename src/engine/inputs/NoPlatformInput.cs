namespace Stairshot.Engine.Inputs;

/// <summary>The input of a run without devices: only what automation injects.</summary>
public sealed class NoPlatformInput : IPlatformInput
{
    public void Poll(InputFrame frame) { }
}
