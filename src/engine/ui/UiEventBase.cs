namespace Stairshot.Engine;

/// <summary>
/// A list of listeners that an interface element calls. Listeners may be added or removed while
/// the event runs; the change applies from the next call. A listener that throws is logged and the
/// others still run.
/// </summary>
public abstract class UiEventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();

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
    }

    public void RemoveListener(TListener listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>True when a bound method is named methodName and is declared by (or bound to an
    /// object of) a type named typeName: HasListener("MainMenuGUI", "OnPlayButtonClick").</summary>
    public bool HasListener(string typeName, string methodName)
    {
        foreach (var listener in _listeners)
        {
            if (listener.Method.Name != methodName) continue;
            if (listener.Method.DeclaringType?.Name == typeName || listener.Target?.GetType().Name == typeName) return true;
        }
        return false;
    }

    /// <summary>Calls each listener as bound now, through call.</summary>
    protected void InvokeEach(Action<TListener> call)
    {
        if (_listeners.Count == 0) return;
        foreach (var listener in _listeners.ToArray())
        {
            if (Engine.isRunning) Engine.current.Guard($"listener {listener.Method.Name} of a {GetType().Name}", () => call(listener));
            else call(listener);
        }
    }
}
