using System.Collections;
using Stairshot.Engine.UI;

namespace Stairshot.Effects;

/// <summary>
/// Fades its element through a canvas group of its own, whose alpha multiplies whatever alpha the
/// element and its children show, so a text that fades by itself keeps doing so inside the fade.
/// </summary>
public abstract class AlphaFade : GUIEffect
{
    /// <summary>The element's own group; the effect adds one when none is given.</summary>
    public CanvasGroup? group;

    /// <summary>Seconds for a fade all the way.</summary>
    public float duration = 0.2f;

    private readonly OneFrameStart _start;

    protected AlphaFade() => _start = new OneFrameStart(BeginRun);

    /// <summary>The alpha the fade moves toward.</summary>
    protected abstract float target { get; }

    protected float alpha
    {
        get => Group().alpha;
        set => Group().alpha = value;
    }

    /// <summary>Begins a run at once and ends one frame later; the routine is the effect's own, reused for every start.</summary>
    public sealed override IEnumerator startEffect() => _start.Restart();

    protected virtual void BeginRun()
    {
        isFinished = false;
        isExecuting = true;
    }

    public override void EffectUpdate()
    {
        var step = duration > 0f ? frameSeconds / duration : 1f;
        var now = alpha < target ? MathF.Min(target, alpha + step) : MathF.Max(target, alpha - step);
        alpha = now;
        if (now != target) return;
        isExecuting = false;
        isFinished = true;
    }

    private CanvasGroup Group() => group ??= gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
}
