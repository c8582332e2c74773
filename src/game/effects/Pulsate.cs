namespace Stairshot.Effects;

/// <summary>Makes its element grow by an offset and shrink back to its size, again and again while it is shown.</summary>
public sealed class Pulsate : ScaleEffect
{
    public Pulsate() : base(velocity: 1f, offset: 0.1f) { }

    protected override void OnEnable() => isFinished = true;

    public override void EffectUpdate()
    {
        if (StepTowardsTarget()) reachedMaxDilatation = !reachedMaxDilatation;
    }
}
