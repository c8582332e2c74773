using Stairshot.Engine.Core;
using Stairshot.Scenes;

namespace Stairshot.Tests.FlowRound;

/// <summary>Small scenes of the round's spine: the host objects and the components a test asks for.</summary>
public static class FlowObjects
{
    public static T Add<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>A component on a switched-off object: its data takes part, none of its own behaviour runs.</summary>
    public static T Dormant<T>() where T : Component, new()
    {
        var holder = new GameObject(typeof(T).Name);
        holder.SetActive(false);
        return holder.AddComponent<T>();
    }

    /// <summary>A run whose scene holds the host objects plus whatever build adds.</summary>
    public static GameRun Start(Action build)
    {
        var run = new GameRun();
        run.Load(() =>
        {
            PlatformObjects.Create();
            build();
        });
        run.Frames(1);
        return run;
    }

    public static bool Logged(GameRun run, string part) => run.logLines.Any(l => l.Contains(part, StringComparison.Ordinal));
}
