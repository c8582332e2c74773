namespace Stairshot.Engine;

/// <summary>
/// A list of listeners that an interface element calls. Listeners may be added or removed while
/// the event runs; the change applies from the next call. A listener that throws is logged and the
/// others still run.
/// </summary>
public abstract class UiEventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();

    // The names each listener is found by, looked up as it is added (while the interface is built) so that
    // finding a listener by its name during play makes no garbage.
    private readonly List<ListenerNames> _names = new();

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
        _names.Add(new ListenerNames(listener.Method.Name, listener.Method.DeclaringType?.Name, listener.Target?.GetType().Name));
    }

    public void RemoveListener(TListener listener)
    {
        var index = _listeners.IndexOf(listener);
        if (index < 0) return;
        _listeners.RemoveAt(index);
        _names.RemoveAt(index);
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _names.Clear();
    }

    /// <summary>True when a bound method is named methodName and is declared by (or bound to an
    /// object of) a type named typeName: HasListener("MainMenuGUI", "OnPlayButtonClick").</summary>
    public bool HasListener(string typeName, string methodName)
    {
        foreach (var names in _names)
            if (names.method == methodName && (names.declaringType == typeName || names.targetType == typeName)) return true;
        return false;
    }

    private readonly record struct ListenerNames(string method, string? declaringType, string? targetType);

    /// <summary>Calls each listener as bound now with the argument, through call (a static lambda, so no closure is made).</summary>
    protected void InvokeEach<TArgument>(TArgument argument, Action<TListener, TArgument> call)
    {
        if (_listeners.Count == 0) return;
        using var bound = new PooledCopy<TListener>(_listeners);
        for (var i = 0; i < bound.count; i++)
        {
            if (Engine.isRunning) Guarded(Engine.current, bound[i], argument, call);
            else call(bound[i], argument);
        }
    }

    private void Guarded<TArgument>(Engine engine, TListener listener, TArgument argument, Action<TListener, TArgument> call)
    {
        try { call(listener, argument); }
        catch (Exception e) when (!engine.rethrowExceptions)
        {
            engine.log.Write($"exception in listener {listener.Method.Name} of a {GetType().Name}: {e}");
        }
    }
}
