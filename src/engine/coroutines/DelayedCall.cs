using System.Collections;

namespace Stairshot.Engine.Coroutines;

/// <summary>
/// The body of an invoke: it yields its wait once, then makes the call and ends. Each routine record
/// keeps one and fills it in again for every invoke it runs, so an invoke allocates nothing.
/// </summary>
internal sealed class DelayedCall : IEnumerator
{
    private Action? _method;
    private WaitForSeconds? _wait;
    private bool _waited;

    public void Begin(Action method, WaitForSeconds wait)
    {
        _method = method;
        _wait = wait;
        _waited = false;
    }

    /// <summary>Lets go of the call, so an idle record keeps nothing alive.</summary>
    public void Clear()
    {
        _method = null;
        _wait = null;
    }

    public object? Current => _wait;

    public bool MoveNext()
    {
        if (!_waited)
        {
            _waited = true;
            return true;
        }
        var method = _method;
        Clear();
        // A missing method fails here, at call time, as it always has.
        method!();
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
