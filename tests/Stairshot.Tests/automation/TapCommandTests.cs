/*
 * Checks TapCommand end to end: the command is run once, two frames pass, and the test compares
 * what a probe Behaviour saw with what the interface did. The probe reads Input directly, while
 * the button's click count shows whether the tap reached it.
 */
using System.Numerics;
using Stairshot.Automation;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;

namespace Stairshot.Tests.Automation;

public sealed class TapCommandTests
{
    /// <summary>Notes where the pointer went down and came up, as game code sees it.</summary>
    private sealed class PointerProbe : Behaviour
    {
        public Vector2? downAt;
        public Vector2? upAt;

        protected override void Update()
        {
            if (Input.pointerDown) downAt = Input.pointerPosition;
            if (Input.pointerUp) upAt = Input.pointerPosition;
        }
    }

    /// <summary>
    /// The button spans x 300 to 420 and y 850 to 950, so (301, 851) is just inside its corner and
    /// x 280 is just outside.
    /// </summary>
    [Theory]
    [InlineData(360, 900, false, true)]
    [InlineData(301, 851, false, true)]
    [InlineData(360, 380, false, false)] // the same point measured from the bottom: origin is top left
    [InlineData(280, 900, false, false)]
    [InlineData(360, 900, true, false)]
    public void A_tap_presses_and_releases_at_picture_pixels_and_what_lies_on_top_receives_it(float x, float y, bool covered, bool clicked)
    {
        var clicks = 0;
        PointerProbe? probe = null;
        using var run = new GameRun().Load(() =>
        {
            probe = new GameObject("Probe").AddComponent<PointerProbe>();
            var canvas = TestInterface.Canvas();
            TestInterface.Button("Fire", canvas, 300, 850, 120, 100).onClick.AddListener(() => clicks++);
            // Added after the button under the same canvas, so it lies on top and takes the tap.
            if (covered) TestInterface.Panel("Cover", canvas, 0, 800, 720, 200);
        });

        Assert.True(new TapCommand(new Vector2(x, y)).TryRun(new ScriptContext { engine = run.engine, dataFolder = run.dataFolder }));
        run.Frames(2);

        // The pointer position must match in every case, even where the button gets no click.
        Assert.Equal(new Vector2(x, y), probe!.downAt);
        Assert.Equal(new Vector2(x, y), probe.upAt);
        Assert.Equal(clicked ? 1 : 0, clicks);
    }
}
