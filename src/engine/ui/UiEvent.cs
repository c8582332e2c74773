namespace Stairshot.Engine;

/// <summary>An interface event without arguments.</summary>
public class UiEvent : UiEventBase<Action>
{
    public void Invoke() => InvokeEach(static listener => listener());
}
