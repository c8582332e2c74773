namespace Stairshot.Effects;

/// <summary>Fades its element away from whatever alpha it has; the way back of <see cref="FadeIn"/>.</summary>
public sealed class FadeOut : AlphaFade
{
    protected override float target => 0f;

    /// <summary>An element shown again starts seen, not faded.</summary>
    public override void reset() => alpha = 1f;
}
