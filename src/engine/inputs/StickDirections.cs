namespace Stairshot.Engine.Inputs;

/// <summary>
/// Turns an analog stick into D-pad presses: pushing it past half way in a direction is one press of
/// that direction, and it must come back below a third before it presses again, so a stick held over
/// moves the highlight once and a stick resting near the edge of the zone does not flicker.
/// </summary>
public sealed class StickDirections
{
    public const float PressAt = 0.5f;
    public const float ReleaseBelow = 0.33f;

    private PadButton? _held;

    /// <summary>x to the right and y downward, each from -1 to 1.</summary>
    public void Read(float x, float y, InputFrame frame)
    {
        var strength = MathF.Max(MathF.Abs(x), MathF.Abs(y));
        if (_held is not null)
        {
            if (strength >= ReleaseBelow) return;
            _held = null;
        }
        if (strength < PressAt) return;
        var direction = MathF.Abs(x) >= MathF.Abs(y) ? (x > 0 ? PadButton.Right : PadButton.Left) : (y > 0 ? PadButton.Down : PadButton.Up);
        _held = direction;
        frame.padPressed.Add(direction);
    }
}
