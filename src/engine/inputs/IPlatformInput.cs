namespace Stairshot.Engine.Inputs;

/// <summary>A source of device input, polled once per frame.</summary>
public interface IPlatformInput
{
    /// <summary>Fills the frame with the state of the devices (edges since the last poll).</summary>
    void Poll(InputFrame frame);
}
