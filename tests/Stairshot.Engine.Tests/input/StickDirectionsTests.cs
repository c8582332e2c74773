using Stairshot.Engine.Inputs;

namespace Stairshot.Engine.Tests;

public sealed class StickDirectionsTests
{
    [Theory]
    [InlineData(new[] { 0.9f, 0f }, new[] { "Right" })]
    [InlineData(new[] { -0.6f, 0.2f }, new[] { "Left" })]
    [InlineData(new[] { 0.1f, 0.8f }, new[] { "Down" })]
    [InlineData(new[] { 0f, -0.7f }, new[] { "Up" })]
    [InlineData(new[] { 0.4f, 0f }, new[] { "" })]
    // Held over, the stick presses once; back in the middle and over again, it presses again.
    [InlineData(new[] { 0.9f, 0f, 1f, 0f, 0.8f, 0f }, new[] { "Right", "", "" })]
    [InlineData(new[] { 0.9f, 0f, 0.1f, 0f, 0.9f, 0f }, new[] { "Right", "", "Right" })]
    // Resting at the edge of the zone, it does not flicker.
    [InlineData(new[] { 0.52f, 0f, 0.45f, 0f, 0.52f, 0f }, new[] { "Right", "", "" })]
    public void The_left_stick_presses_like_the_D_pad(float[] positions, string[] pressed)
    {
        var stick = new StickDirections();
        var seen = new List<string>();
        for (var i = 0; i < positions.Length; i += 2)
        {
            var frame = new InputFrame();
            stick.Read(positions[i], positions[i + 1], frame);
            seen.Add(string.Join(",", frame.padPressed));
        }

        Assert.Equal(pressed, seen);
    }
}
