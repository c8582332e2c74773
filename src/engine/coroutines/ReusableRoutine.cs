using System.Collections;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Coroutines;

/// <summary>
/// A routine that runs again and again on one iterator, so starting it allocates nothing. Its body loops
/// for ever and yields <see cref="EndOfRun"/> where one run is over; each <see cref="Start"/> goes on from
/// there, with the same waits and in the same frames as a routine started anew. A run that was cut short
/// (its owner deactivated or removed) makes the next run begin its body afresh, and a start while a run
/// still goes gets a routine of its own.
/// </summary>
public sealed class ReusableRoutine : IEnumerator
{
    /// <summary>Yielded by a body where one run ends.</summary>
    public static readonly object EndOfRun = new();

    private readonly Behaviour _owner;
    private readonly Func<IEnumerator> _body;
    private IEnumerator _steps;
    private Coroutine _run;
    private bool _betweenRuns = true;
    private bool _stepping;

    /// <summary>Made with its owner (in the owner's constructor), body and all, so that not even the first run allocates in play.</summary>
    public ReusableRoutine(Behaviour owner, Func<IEnumerator> body)
    {
        _owner = owner;
        _body = body;
        _steps = body();
    }

    /// <summary>Starts one run on the owner, as StartCoroutine starts a routine.</summary>
    public Coroutine Start()
    {
        if (_stepping || !_run.isDone) return new ReusableRoutine(_owner, _body).Start();
        if (!_betweenRuns) _steps = _body();
        _run = _owner.StartCoroutine(this);
        return _run;
    }

    public object? Current => _steps.Current;

    public bool MoveNext()
    {
        _betweenRuns = false;
        _stepping = true;
        try
        {
            if (!_steps.MoveNext()) return false;
            if (!ReferenceEquals(_steps.Current, EndOfRun)) return true;
            _betweenRuns = true;
            return false;
        }
        finally
        {
            _stepping = false;
        }
    }

    public void Reset() => throw new NotSupportedException("a reusable routine goes on from its last run; it is not rewound");
}
