namespace Stairshot.Engine.UI;

/// <summary>An interface event without arguments.</summary>
public class UiEvent : UiEventBase<Action>
{
    public void Invoke() => InvokeEach(0, static (listener, _) => listener());
}
