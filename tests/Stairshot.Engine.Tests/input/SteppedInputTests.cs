/*
 * Tests the layer between device readings, taken by Capture once per displayed frame, and game
 * steps, which take their input through Poll. The two need not alternate: a key must survive
 * captures without a step, and must not repeat in steps without a new capture.
 */
using Stairshot.Engine.Inputs;

namespace Stairshot.Engine.Tests;

public sealed class SteppedInputTests
{
    /// <summary>Devices that report what the test sets, once.</summary>
    private sealed class OneReading : IPlatformInput
    {
        public Key? key;
        public bool held;

        public void Poll(InputFrame frame)
        {
            if (key is { } k) frame.keysPressed.Add(k);
            frame.pointerHeld = held;
            // The key is given out in one reading only, while held stays set and is reported in
            // each.
            key = null;
        }
    }

    [Theory]
    [InlineData(0, new[] { true })]
    [InlineData(1, new[] { true })]
    [InlineData(3, new[] { true, false, false })]
    public void A_key_read_once_is_pressed_in_exactly_the_first_step_after_the_reading(int displayedFramesWithoutStep, bool[] pressedPerStep)
    {
        var devices = new OneReading { key = Key.Space, held = true };
        var stepped = new SteppedInput(devices);
        stepped.Capture();
        // These further readings contain no key and must not wipe out the one still waiting for a
        // step.
        for (var i = 0; i < displayedFramesWithoutStep; i++) stepped.Capture();

        var seen = new List<bool>();
        for (var step = 0; step < pressedPerStep.Length; step++)
        {
            var frame = new InputFrame();
            stepped.Poll(frame);
            seen.Add(frame.keysPressed.Contains(Key.Space));
            Assert.True(frame.pointerHeld);
        }

        Assert.Equal(pressedPerStep, seen);
    }
}
