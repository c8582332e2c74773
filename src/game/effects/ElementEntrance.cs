using System.Collections;
using Stairshot.Engine.Core;

namespace Stairshot.Effects;

/// <summary>
/// The entrance routine of one element, reused from one showing of its screen to the next: it waits the
/// element's delay, then runs the start routine of each entrance effect in turn, each after the one
/// before has ended.
/// </summary>
internal sealed class ElementEntrance(GUIElement element) : IEnumerator
{
    private readonly SecondsWait _delay = new();
    private bool _delayBegun;
    private int _nextEffect;

    public object? Current { get; private set; }

    /// <summary>The routine for one more entrance; the delay and clock are read when it first steps.</summary>
    public IEnumerator Restart()
    {
        _delayBegun = false;
        _nextEffect = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (!_delayBegun)
        {
            _delay.Begin(element.secondsToWaitToStart, element.unscaledTime);
            _delayBegun = true;
        }
        if (_delay.Waiting(out var yielded))
        {
            Current = yielded;
            return true;
        }
        return StartNextEffect();
    }

    public void Reset() => Restart();

    private bool StartNextEffect()
    {
        var effects = element.spawnEffects;
        while (_nextEffect < effects.Count)
        {
            var effect = effects[_nextEffect++];
            if (!EngineObject.IsAlive(effect)) continue;
            effect.Initialize();
            Current = effect.startEffect();
            return true;
        }
        Current = null;
        return false;
    }
}
