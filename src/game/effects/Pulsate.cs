using System.Collections;
using System.Numerics;
using Stairshot.Engine;

namespace Stairshot.Effects;

/// <summary>Makes its element grow by an offset and shrink back to its size, again and again while it is shown.</summary>
public sealed class Pulsate : GUIEffect
{
    public Vector3 finalSize;

    /// <summary>Scale units per second.</summary>
    public float enlargmentVelocity = 1f;

    /// <summary>How far the scale grows beyond the element's size.</summary>
    public float maxDilatationOffset = 0.1f;

    public bool reachedMaxDilatation;

    protected override void Awake() => finalSize = transform.localScale;

    protected override void OnEnable() => isFinished = true;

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
        var target = reachedMaxDilatation ? size : size + new Vector2(maxDilatationOffset);
        var scale = ScaleSteps.MoveTowards(ScaleSteps.Flat(transform.localScale), target, enlargmentVelocity * Time.deltaTime);
        transform.localScale = ScaleSteps.Deep(scale);
        if (scale.X == target.X) reachedMaxDilatation = !reachedMaxDilatation;
    }
}
