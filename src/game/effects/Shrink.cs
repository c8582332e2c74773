using System.Numerics;

namespace Stairshot.Effects;

/// <summary>Takes its element away: swells a little past its size, then shrinks to nothing; the way back of <see cref="Enlarge"/>.</summary>
public sealed class Shrink : ScaleEffect
{
    public Shrink() : base(velocity: 4f, offset: 0.1f) { }

    protected override Vector2 settledSize => Vector2.Zero;

    public override void EffectUpdate() => StepOutAndBack();

    /// <summary>An element shown again starts from its own size, not from nothing.</summary>
    public override void reset() => transform.localScale = finalSize;
}
