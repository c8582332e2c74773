using System.Collections;
using System.Numerics;
using Stairshot.Engine;

namespace Stairshot.Effects;

/// <summary>Pops its element in from nothing: grows past its size by an offset, then settles on it.</summary>
public sealed class Enlarge : GUIEffect
{
    public Vector3 finalSize;

    /// <summary>Scale units per second.</summary>
    public float enlargmentVelocity = 4f;

    /// <summary>How far the scale overshoots.</summary>
    public float maxDilatationOffset = 0.2f;

    public bool reachedMaxDilatation;

    protected override void Awake() => finalSize = transform.localScale;

    // Invisible until its effect starts.
    protected override void OnEnable() => transform.localScale = Vector3.Zero;

    public override IEnumerator startEffect()
    {
        transform.localScale = Vector3.Zero;
        reachedMaxDilatation = false;
        isFinished = false;
        isExecuting = true;
        yield return null;
    }

    public override void EffectUpdate()
    {
        var size = ScaleSteps.Flat(finalSize);
        var target = reachedMaxDilatation ? size : size + new Vector2(maxDilatationOffset);
        var scale = ScaleSteps.MoveTowards(ScaleSteps.Flat(transform.localScale), target, enlargmentVelocity * Time.deltaTime);
        transform.localScale = ScaleSteps.Deep(scale);
        if (scale.X != target.X) return;
        if (!reachedMaxDilatation) reachedMaxDilatation = true;
        else
        {
            isExecuting = false;
            isFinished = true;
        }
    }
}
