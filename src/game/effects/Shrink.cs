using System.Collections;
using System.Numerics;
using Stairshot.Engine;

namespace Stairshot.Effects;

/// <summary>Takes its element away: swells a little past its size, then shrinks to nothing; the way back of <see cref="Enlarge"/>.</summary>
public sealed class Shrink : ScaleEffect
{
    public Shrink() : base(velocity: 4f, offset: 0.1f) { }

    public override IEnumerator startEffect()
    {
        reachedMaxDilatation = false;
        isFinished = false;
        isExecuting = true;
        yield return null;
    }

    public override void EffectUpdate()
    {
        var size = ScaleSteps.Flat(finalSize);
        var target = reachedMaxDilatation ? Vector2.Zero : size + new Vector2(maxDilatationOffset);
        var scale = ScaleSteps.MoveTowards(ScaleSteps.Flat(transform.localScale), target, enlargmentVelocity * Time.deltaTime);
        transform.localScale = ScaleSteps.Deep(scale);
        if (scale != target) return;
        if (!reachedMaxDilatation) reachedMaxDilatation = true;
        else
        {
            isExecuting = false;
            isFinished = true;
        }
    }

    /// <summary>An element shown again starts from its own size, not from nothing.</summary>
    public override void reset() => transform.localScale = finalSize;
}
