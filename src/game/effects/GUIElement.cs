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

    /// <summary>Delay, on the unscaled clock, from the start of its screen's exit to the start of the element's own.</summary>
    public float secondsToWaitToLeave;

    /// <summary>Waits on the unscaled clock, for screens shown while game time is frozen.</summary>
    public bool unscaledTime;
    public List<GUIEffect> spawnEffects = [];
    public List<GUIEffect> disappearEffects = [];

    /// <summary>The element's own picture or text, whose alpha hides it.</summary>
    public Graphic? canvasRenderer;

    private float? _alphaBeforeVanishing;

    private ElementEntrance _entrance;
    private Coroutine _entranceRoutine;
    private readonly ElementExit _exit;
    private Coroutine? _exitRoutine;

    public GUIElement()
    {
        _entrance = new ElementEntrance(this);
        _exit = new ElementExit(this);
    }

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

    /// <summary>Starts the exit: without exit effects the element vanishes at once, else they start together after its exit delay.</summary>
    public void disappear()
    {
        if (disappearEffects.Count == 0)
        {
            Vanish();
            return;
        }
        StopExitRoutine();
        if (secondsToWaitToLeave <= 0f) StartExitEffectsNow();
        else _exitRoutine = StartCoroutine(_exit.Restart());
    }

    internal void StartExitEffectsNow()
    {
        _exitRoutine = null;
        foreach (var effect in disappearEffects)
            if (effect) StartCoroutine(effect.startEffect());
    }

    /// <summary>Stops every entrance effect, and an entrance still waiting its delay, which would otherwise start one later.</summary>
    public void StopSpawnEffects()
    {
        if (!_entranceRoutine.isDone) StopCoroutine(_entranceRoutine);
        Stop(spawnEffects);
    }

    /// <summary>Stops every exit effect, and an exit still waiting its delay.</summary>
    public void StopDisappearEffects()
    {
        StopExitRoutine();
        Stop(disappearEffects);
    }

    private void StopExitRoutine()
    {
        if (_exitRoutine is not null) StopCoroutine(_exitRoutine);
        _exitRoutine = null;
    }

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
