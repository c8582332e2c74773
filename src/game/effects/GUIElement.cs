using System.Collections;
using Stairshot.Engine;

namespace Stairshot.Effects;

/// <summary>
/// An interface element with entrance effects, played one after another after a delay, and exit
/// effects, started together. Without exit effects the element simply turns transparent.
/// </summary>
public sealed class GUIElement : Behaviour
{
    public float secondsToWaitToStart;
    public List<GUIEffect> spawnEffects = [];
    public List<GUIEffect> disappearEffects = [];

    /// <summary>The element's own picture or text, whose alpha hides it.</summary>
    public Graphic? canvasRenderer;

    private float? _alphaBeforeVanishing;

    protected override void Awake() => canvasRenderer = GetComponent<Graphic>();

    public IEnumerator spawn()
    {
        yield return WaitForSeconds.Of(secondsToWaitToStart);
        foreach (var effect in spawnEffects.ToArray())
        {
            if (!effect) continue;
            effect.Initialize();
            yield return effect.startEffect();
        }
    }

    public void disappear()
    {
        if (disappearEffects.Count == 0) Vanish();
        foreach (var effect in disappearEffects)
            if (effect) StartCoroutine(effect.startEffect());
    }

    /// <summary>Stops every entrance effect.</summary>
    public void StopSpawnEffects() => Stop(spawnEffects);

    /// <summary>Stops every exit effect.</summary>
    public void StopDisappearEffects() => Stop(disappearEffects);

    protected override void OnDisable()
    {
        foreach (var effect in spawnEffects) if (effect) effect.reset();
        foreach (var effect in disappearEffects) if (effect) effect.reset();
        Reappear();
    }

    private void Vanish()
    {
        if (!canvasRenderer) return;
        _alphaBeforeVanishing ??= canvasRenderer!.color.a;
        canvasRenderer!.color = canvasRenderer.color.WithAlpha(0f);
    }

    // An element that vanished is seen again the next time its screen is shown.
    private void Reappear()
    {
        if (_alphaBeforeVanishing is not { } alpha || !canvasRenderer) return;
        canvasRenderer!.color = canvasRenderer.color.WithAlpha(alpha);
        _alphaBeforeVanishing = null;
    }

    private static void Stop(List<GUIEffect> effects)
    {
        foreach (var effect in effects)
            if (effect) effect.isExecuting = false;
    }
}
