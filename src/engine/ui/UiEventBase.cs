using Stairshot.Engine.Core;

namespace Stairshot.Engine.UI;

/// <summary>
/// A list of listeners that an interface element calls. Listeners may be added or removed while
/// the event runs; the change applies from the next call. A listener that throws is logged and the
/// others still run.
/// </summary>
public abstract class UiEventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();

    // Each listener with the names it is found and guarded by, taken as it is added (while the interface is
    // built), so that calling or finding a listener during play makes no garbage.
    private readonly List<Bound> _bound = new();

    /// <summary>The bound delegates, in the order they were added.</summary>
    public IReadOnlyList<TListener> listeners => _listeners;

    public void AddListener(TListener listener)
    {
        if (listener is null)
        {
            Debug.Log($"ui: a missing listener was added to a {GetType().Name}; ignored");
            return;
        }
        _listeners.Add(listener);
        var method = listener.Method;
        _bound.Add(new Bound(listener, method.Name, method.DeclaringType?.Name, listener.Target?.GetType().Name,
            $"listener {method.Name} of a {GetType().Name}"));
    }

    public void RemoveListener(TListener listener)
    {
        var index = _listeners.IndexOf(listener);
        if (index < 0) return;
        _listeners.RemoveAt(index);
        _bound.RemoveAt(index);
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _bound.Clear();
    }

    /// <summary>True when a bound method is named methodName and is declared by (or bound to an
    /// object of) a type named typeName: HasListener("MainMenuGUI", "OnPlayButtonClick").</summary>
    public bool HasListener(string typeName, string methodName)
    {
        foreach (var bound in _bound)
            if (bound.method == methodName && (bound.declaringType == typeName || bound.targetType == typeName)) return true;
        return false;
    }

    /// <summary>Calls each listener as bound now with the argument, through call (a static lambda).</summary>
    protected void InvokeEach<TArgument>(TArgument argument, Action<TListener, TArgument> call)
    {
        if (_bound.Count == 0) return;
        using var bound = new PooledCopy<Bound>(_bound);
        for (var i = 0; i < bound.count; i++)
        {
            var listener = bound[i].listener;
            if (!EngineRuntime.isRunning) call(listener, argument);
            // A listener without arguments is itself what the engine's guard runs: no closure is made.
            else if (listener is Action action) EngineRuntime.current.Guard(bound[i].guarded, action);
            else GuardWithArgument(bound[i].guarded, listener, argument, call);
        }
    }

    // Apart, so that the closure it makes is made only for listeners with an argument.
    private static void GuardWithArgument<TArgument>(string guarded, TListener listener, TArgument argument, Action<TListener, TArgument> call)
        => EngineRuntime.current.Guard(guarded, () => call(listener, argument));

    private sealed record Bound(TListener listener, string method, string? declaringType, string? targetType, string guarded);
}
