using System.Collections;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;
using Stairshot.Engine.UI;

namespace Stairshot.Effects;

/// <summary>
/// An animation of an interface element, started by its GUIElement. The base waits its own delay and
/// runs effect(); per-frame work happens in EffectUpdate while the effect is executing.
/// </summary>
public class GUIEffect : Behaviour
{
    /// <summary>Delay before the base start routine runs the effect.</summary>
    public float secondsToWaitToStart;

    /// <summary>Runs on the unscaled clock, for screens shown while game time is frozen.</summary>
    public bool unscaledTime;

    /// <summary>This frame's seconds on the clock the effect runs on; the interface's time is not held by a hit-stop.</summary>
    protected float frameSeconds => unscaledTime ? Time.unscaledDeltaTime : Time.interfaceDeltaTime;

    public virtual RectTransform? rect { get; set; }
    public virtual bool isExecuting { get; set; }
    public virtual bool isFinished { get; set; }

    public virtual void Initialize() => rect = getRect();

    public virtual void EffectUpdate() { }

    public virtual IEnumerator startEffect()
    {
        yield return WaitForSeconds.Of(secondsToWaitToStart);
        yield return effect();
    }

    /// <summary>Puts the effect back before its element shows again; nothing to undo in the base.</summary>
    public virtual void reset() { }

    public virtual IEnumerator effect()
    {
        yield return null;
    }

    public virtual RectTransform? getRect() => transform as RectTransform;

    protected override void Update()
    {
        if (isExecuting) EffectUpdate();
    }

    protected override void OnDisable() => isExecuting = false;
}
