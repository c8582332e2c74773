using System.Collections;

namespace Stairshot.Effects;

/// <summary>
/// The start routine of an effect that begins at once and ends one frame later, kept by the effect and
/// handed out again for every start, so starting an effect allocates nothing. The beginning runs when the
/// routine first steps, as an iterator's body would. A start made while an earlier one still waits its
/// frame leaves both ending when they would have apart: all either has left is its end.
/// </summary>
internal sealed class OneFrameStart(Action begin) : IEnumerator
{
    private int _steps;

    public object? Current => null;

    /// <summary>The routine for one more start.</summary>
    public IEnumerator Restart()
    {
        _steps = 0;
        return this;
    }

    public bool MoveNext()
    {
        if (_steps++ > 0) return false;
        begin();
        return true;
    }

    public void Reset() => Restart();
}
