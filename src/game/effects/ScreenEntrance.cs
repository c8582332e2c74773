using System.Collections;
using Stairshot.Engine.Clocks;

namespace Stairshot.Effects;

/// <summary>
/// The entrance of a screen, reused each time it is shown: unseen and letting taps through, it waits
/// until the screen leaving beside it is gone; then its elements enter and the whole screen fades in,
/// so parts that appeared after it was built come in with it. It runs on the unscaled clock.
/// </summary>
internal sealed class ScreenEntrance(GUICanvas canvas) : IEnumerator
{
    private readonly SecondsWait _hold = new();
    private float _fadeSeconds;
    private float _shown;

    public object? Current => null;

    /// <summary>True while the entrance waits for the screen beside it to be gone.</summary>
    public bool holding { get; private set; }

    public IEnumerator Restart(float holdSeconds, float fadeSeconds)
    {
        _hold.Begin(holdSeconds, unscaled: true);
        _fadeSeconds = fadeSeconds;
        holding = true;
        return this;
    }

    public bool MoveNext()
    {
        if (holding)
        {
            if (_hold.Waiting(out _)) return true;
            holding = false;
            _shown = _fadeSeconds > 0f ? 0f : 1f;
            canvas.Enter(_shown);
            return _shown < 1f;
        }
        _shown = MathF.Min(1f, _shown + Time.unscaledDeltaTime / _fadeSeconds);
        canvas.SetScreenAlpha(_shown);
        return _shown < 1f;
    }

    public void Reset() => holding = false;
}
