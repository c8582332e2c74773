using System.Collections;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Coroutines;

namespace Stairshot.Effects;

/// <summary>
/// One fold or unfold of a <see cref="ChainMenu"/>, reused from one press to the next: the sub-buttons
/// become clickable or not at once, then move once a frame, at its end, until they have arrived.
/// </summary>
internal sealed class ChainMenuMove(ChainMenu menu) : IEnumerator
{
    private bool _open;
    private float _t;
    private bool _begun;

    public object? Current => WaitForEndOfFrame.shared;

    /// <summary>The routine for one more move; an immediate one arrives after a single frame.</summary>
    public IEnumerator Restart(bool open, bool immediate)
    {
        _open = open;
        _t = immediate ? 1f : 0f;
        _begun = false;
        return this;
    }

    public bool MoveNext()
    {
        if (!_begun)
        {
            _begun = true;
            menu.BeginMove(_open);
        }
        else menu.Place(_open, MathF.Min(_t, 1f));
        if (_t <= 1f)
        {
            _t += Time.deltaTime / ChainMenu.AnimationSeconds;
            return true;
        }
        menu.EndMove();
        return false;
    }

    public void Reset() => _begun = false;
}
