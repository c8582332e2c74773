using Stairshot.Engine.Clocks;
using Stairshot.Engine.Coroutines;

namespace Stairshot.Effects;

/// <summary>
/// A wait of some seconds inside a routine that is reused: on the game clock one shared wait, on the
/// unscaled clock (a screen shown while game time is frozen) one frame after another until the seconds
/// have passed, as the iterators it replaces waited.
/// </summary>
internal sealed class SecondsWait
{
    private float _seconds;
    private bool _unscaled;
    private bool _begun;
    private float _waited;

    public void Begin(float seconds, bool unscaled)
    {
        _seconds = seconds;
        _unscaled = unscaled;
        _begun = false;
        _waited = 0f;
    }

    /// <summary>Seconds still to wait; on the game clock, where one shared wait stands for all of it, the whole wait until it is over.</summary>
    public float secondsLeft => MathF.Max(0f, _seconds - _waited);

    /// <summary>True while the wait goes on, with what the routine yields for it.</summary>
    public bool Waiting(out object? yielded)
    {
        yielded = null;
        var first = !_begun;
        _begun = true;
        if (!_unscaled)
        {
            if (first) yielded = WaitForSeconds.Of(_seconds);
            return first;
        }
        if (!first) _waited += Time.unscaledDeltaTime;
        return _waited < _seconds;
    }
}
