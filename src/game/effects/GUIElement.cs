using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;
using Stairshot.Engine.UI;

namespace Stairshot.Effects;

/// <summary>
/// An interface element with entrance effects, played one after another after a delay, and exit
/// effects, started together. Without exit effects the element simply turns transparent.
/// </summary>
public sealed class GUIElement : Behaviour
{
    public float secondsToWaitToStart;

    /// <summary>Waits on the unscaled clock, for screens shown while game time is frozen.</summary>
    public bool unscaledTime;
    public List<GUIEffect> spawnEffects = [];
    public List<GUIEffect> disappearEffects = [];

    /// <summary>The element's own picture or text, whose alpha hides it.</summary>
    public Graphic? canvasRenderer;

    private float? _alphaBeforeVanishing;

    private ElementEntrance _entrance;
    private Coroutine _entranceRoutine;

    public GUIElement() => _entrance = new ElementEntrance(this);

    protected override void Awake() => canvasRenderer = GetComponent<Graphic>();

    /// <summary>
    /// Starts the entrance: after the element's delay its entrance effects play one after another. The
    /// routine is reused; only an entrance started while the last one still runs needs one of its own.
    /// </summary>
    public void spawn()
    {
        if (!_entranceRoutine.isDone) _entrance = new ElementEntrance(this);
        _entranceRoutine = StartCoroutine(_entrance.Restart());
    }

    /// <summary>Whether the entrance is still under way (waiting its delay or popping in).</summary>
    public bool isEntering => !_entranceRoutine.isDone;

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
