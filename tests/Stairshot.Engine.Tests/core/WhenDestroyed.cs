using Stairshot.Engine.Core;

namespace Stairshot.Engine.Tests;

/// <summary>Runs an action when its object is removed.</summary>
public sealed class WhenDestroyed : Behaviour
{
    public Action action = () => { };

    protected override void OnDestroy() => action();
}
