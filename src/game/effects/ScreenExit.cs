using System.Collections;

namespace Stairshot.Effects;

/// <summary>
/// The leaving routine of a screen, reused each time it leaves: the exit effects start, and once the
/// screen's wait is over the screen switches itself off.
/// </summary>
internal sealed class ScreenExit(GUICanvas canvas) : IEnumerator
{
    private readonly SecondsWait _wait = new();
    private bool _begun;

    public object? Current { get; private set; }

    /// <summary>The routine for one more exit.</summary>
    public IEnumerator Restart()
    {
        _begun = false;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (!_begun)
        {
            _begun = true;
            canvas.StartExitEffects();
            _wait.Begin(canvas.secondsToWaitBeforeDeactivating, canvas.unscaledTime);
        }
        if (_wait.Waiting(out var yielded))
        {
            Current = yielded;
            return true;
        }
        Current = null;
        canvas.gameObject.SetActive(false);
        return false;
    }

    public void Reset() => Restart();
}
