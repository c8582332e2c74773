using System.Collections;
using System.Numerics;

namespace Stairshot.Effects;

/// <summary>The scale effects' shared step: from the element's own size toward it plus an offset, or back.</summary>
public abstract class ScaleEffect : GUIEffect
{
    /// <summary>The element's own size: as set by the screen's builder, else taken when the effect wakes.</summary>
    public Vector3 finalSize;

    /// <summary>Scale units per second.</summary>
    public float enlargmentVelocity;

    /// <summary>How far the scale grows beyond the element's size.</summary>
    public float maxDilatationOffset;

    /// <summary>The grown size has been reached; the way now leads back to the element's size.</summary>
    public bool reachedMaxDilatation;

    private readonly OneFrameStart _start;

    protected ScaleEffect(float velocity, float offset)
    {
        enlargmentVelocity = velocity;
        maxDilatationOffset = offset;
        _start = new OneFrameStart(BeginRun);
    }

    // A screen built hidden wakes its effects only when first shown, after its first entrance may
    // already have set the part to nothing; a size given by the builder survives that.
    protected override void Awake()
    {
        if (finalSize == Vector3.Zero) finalSize = transform.localScale;
    }

    /// <summary>Where the way back ends: the element's own size, unless the effect takes it away.</summary>
    protected virtual Vector2 settledSize => ScaleSteps.Flat(finalSize);

    /// <summary>Begins a run at once and ends one frame later; the routine is the effect's own, reused for every start.</summary>
    public sealed override IEnumerator startEffect() => _start.Restart();

    /// <summary>Starts a run from the way out.</summary>
    protected virtual void BeginRun()
    {
        reachedMaxDilatation = false;
        isFinished = false;
        isExecuting = true;
    }

    /// <summary>One frame of a single run: out to the grown size, then back to the settled size, then done.</summary>
    protected void StepOutAndBack()
    {
        if (!StepTowardsTarget()) return;
        if (!reachedMaxDilatation) reachedMaxDilatation = true;
        else
        {
            isExecuting = false;
            isFinished = true;
        }
    }

    /// <summary>One frame toward the grown size, or back once it was reached; true when this frame arrived.</summary>
    protected bool StepTowardsTarget()
    {
        var grown = ScaleSteps.Flat(finalSize) + new Vector2(maxDilatationOffset);
        var target = reachedMaxDilatation ? settledSize : grown;
        var scale = ScaleSteps.MoveTowards(ScaleSteps.Flat(transform.localScale), target, enlargmentVelocity * frameSeconds);
        transform.localScale = ScaleSteps.Deep(scale);
        return scale.X == target.X;
    }
}
