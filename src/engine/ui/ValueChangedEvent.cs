namespace Stairshot.Engine.UI;

/// <summary>An interface event telling listeners a new value.</summary>
public sealed class ValueChangedEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value) => InvokeEach(value, static (listener, v) => listener(v));
}
