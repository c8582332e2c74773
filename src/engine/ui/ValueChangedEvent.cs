namespace Stairshot.Engine;

/// <summary>An interface event telling listeners a new value.</summary>
public sealed class ValueChangedEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        if (listeners.Count > 0) InvokeListeners(value);
    }

    // The call to each listener captures the value; kept apart so that a change nobody listens to allocates nothing.
    private void InvokeListeners(T value) => InvokeEach(listener => listener(value));
}
