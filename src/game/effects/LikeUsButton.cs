using System.Collections;
using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Effects;

/// <summary>
/// A button whose label breathes (shrinks a little and grows back) for as long as the button is shown.
/// Without a label set, it breathes its own caption.
/// </summary>
public sealed class LikeUsButton : Behaviour
{
    private const float BreathDepth = 0.1f;

    public Text? descriptionText;
    public float animationVelocity = 0.5f;
    public Vector3 initialScale;

    protected override void Awake()
    {
        if (!descriptionText) descriptionText = GetComponentInChildren<Text>();
    }

    protected override void OnEnable()
    {
        if (!descriptionText)
        {
            Debug.Log($"LikeUsButton: '{name}' has no label to animate");
            return;
        }
        var label = descriptionText!.transform;
        if (initialScale == Vector3.Zero) initialScale = label.localScale;
        StartCoroutine(Breathe(label));
    }

    // The two moves are loops of this routine, not routines of their own, so a breath allocates nothing.
    private IEnumerator Breathe(Transform label)
    {
        var shrunk = initialScale - new Vector3(BreathDepth);
        while (true)
        {
            while (label.localScale != shrunk)
            {
                StepScale(label, shrunk);
                yield return null;
            }
            while (label.localScale != initialScale)
            {
                StepScale(label, initialScale);
                yield return null;
            }
            yield return null;
        }
    }

    private void StepScale(Transform label, Vector3 target)
        => label.localScale = ScaleSteps.MoveTowards(label.localScale, target, animationVelocity * Time.deltaTime);
}
