namespace Stairshot.Effects;

/// <summary>Fades its element in from nothing.</summary>
public sealed class FadeIn : AlphaFade
{
    protected override float target => 1f;

    // Invisible until its effect starts.
    protected override void OnEnable() => alpha = 0f;

    /// <summary>Each run starts from nothing.</summary>
    protected override void BeginRun()
    {
        alpha = 0f;
        base.BeginRun();
    }
}
