using System.Numerics;
using Stairshot.Engine;

namespace Stairshot.Effects;

/// <summary>The scale effects' shared step: from the element's own size toward it plus an offset, or back.</summary>
public abstract class ScaleEffect : GUIEffect
{
    /// <summary>The element's own size, taken when it is created.</summary>
    public Vector3 finalSize;

    /// <summary>Scale units per second.</summary>
    public float enlargmentVelocity;

    /// <summary>How far the scale grows beyond the element's size.</summary>
    public float maxDilatationOffset;

    /// <summary>The grown size has been reached; the way now leads back to the element's size.</summary>
    public bool reachedMaxDilatation;

    protected ScaleEffect(float velocity, float offset)
    {
        enlargmentVelocity = velocity;
        maxDilatationOffset = offset;
    }

    protected override void Awake() => finalSize = transform.localScale;

    /// <summary>Where the way back ends: the element's own size, unless the effect takes it away.</summary>
    protected virtual Vector2 settledSize => ScaleSteps.Flat(finalSize);

    /// <summary>Starts a run from the way out.</summary>
    protected void BeginRun()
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
        var scale = ScaleSteps.MoveTowards(ScaleSteps.Flat(transform.localScale), target, enlargmentVelocity * Time.deltaTime);
        transform.localScale = ScaleSteps.Deep(scale);
        return scale.X == target.X;
    }
}
