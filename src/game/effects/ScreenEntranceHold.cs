using System.Collections;

namespace Stairshot.Effects;

/// <summary>
/// Holds a screen's entrance, the screen unseen and letting taps through, until the screen that
/// leaves beside it is gone; then the entrance plays. Reused each time the screen is shown.
/// </summary>
internal sealed class ScreenEntranceHold(GUICanvas canvas) : IEnumerator
{
    private readonly SecondsWait _wait = new();

    public object? Current { get; private set; }

    public IEnumerator Restart(float seconds)
    {
        _wait.Begin(seconds, unscaled: true);
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (_wait.Waiting(out var yielded))
        {
            Current = yielded;
            return true;
        }
        Current = null;
        canvas.Enter();
        return false;
    }

    public void Reset() => Current = null;
}
