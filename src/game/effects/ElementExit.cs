using System.Collections;

namespace Stairshot.Effects;

/// <summary>
/// The exit routine of one element, reused from one leaving of its screen to the next: it waits the
/// element's exit delay on the unscaled clock, then starts every exit effect together.
/// </summary>
internal sealed class ElementExit(GUIElement element) : IEnumerator
{
    private readonly SecondsWait _delay = new();

    public object? Current { get; private set; }

    /// <summary>The routine for one more exit.</summary>
    public IEnumerator Restart()
    {
        _delay.Begin(element.secondsToWaitToLeave, unscaled: true);
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (_delay.Waiting(out var yielded))
        {
            Current = yielded;
            return true;
        }
        Current = null;
        element.StartExitEffectsNow();
        return false;
    }

    public void Reset() => Restart();
}
