using System.Collections;
using System.Numerics;

namespace Stairshot.Effects;

/// <summary>Pops its element in from nothing: grows past its size by an offset, then settles on it.</summary>
public sealed class Enlarge : ScaleEffect
{
    public Enlarge() : base(velocity: 4f, offset: 0.2f) { }

    // Invisible until its effect starts.
    protected override void OnEnable() => transform.localScale = Vector3.Zero;

    public override IEnumerator startEffect()
    {
        transform.localScale = Vector3.Zero;
        BeginRun();
        yield return null;
    }

    public override void EffectUpdate() => StepOutAndBack();
}
