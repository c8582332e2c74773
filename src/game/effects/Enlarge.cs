using System.Numerics;

namespace Stairshot.Effects;

/// <summary>Pops its element in from nothing: grows past its size by an offset, then settles on it.</summary>
public sealed class Enlarge : ScaleEffect
{
    public Enlarge() : base(velocity: 4f, offset: 0.2f) { }

    // Invisible until its effect starts.
    protected override void OnEnable() => transform.localScale = Vector3.Zero;

    /// <summary>Each run starts from nothing.</summary>
    protected override void BeginRun()
    {
        transform.localScale = Vector3.Zero;
        base.BeginRun();
    }

    public override void EffectUpdate() => StepOutAndBack();
}
