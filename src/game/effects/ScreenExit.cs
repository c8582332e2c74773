using System.Collections;

namespace Stairshot.Effects;

/// <summary>
/// The leaving routine of a screen, reused each time it leaves: the exit effects start, the whole
/// screen fades with them, and once the screen's wait is over it switches itself off. It runs on the
/// unscaled clock, so a pause or a frozen round in the middle of it never leaves the screen standing.
/// </summary>
internal sealed class ScreenExit(GUICanvas canvas) : IEnumerator
{
    private readonly SecondsWait _wait = new();
    private bool _begun;

    public object? Current { get; private set; }

    /// <summary>Seconds until the screen switches itself off, while it leaves.</summary>
    public float secondsLeft => _begun ? _wait.secondsLeft : canvas.secondsToWaitBeforeDeactivating;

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
            _wait.Begin(canvas.secondsToWaitBeforeDeactivating, unscaled: true);
            canvas.StartExitEffects();
        }
        if (_wait.Waiting(out var yielded))
        {
            canvas.SetScreenAlpha(canvas.secondsToWaitBeforeDeactivating > 0f ? secondsLeft / canvas.secondsToWaitBeforeDeactivating : 0f);
            Current = yielded;
            return true;
        }
        Current = null;
        canvas.gameObject.SetActive(false);
        return false;
    }

    public void Reset() => Restart();
}
