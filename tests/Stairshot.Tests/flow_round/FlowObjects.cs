using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Flow;
using Stairshot.Progress;
using Stairshot.Scenes;
using Stairshot.Tests.Scenes;

namespace Stairshot.Tests.FlowRound;

/// <summary>Small scenes of the round's spine, and the game's own main scene with a round under way.</summary>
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

    /// <summary>
    /// The round's spine: the score, the game manager, the owner of the round on an inactive object (so it
    /// builds no staircase) and the boss manager whose count the failure statistic reports.
    /// </summary>
    public static void Spine()
    {
        Add<ScoreHandler>();
        Add<TarvelGameManager>();
        var holder = new GameObject("GameEngine");
        holder.SetActive(false);
        InScene.Use(holder.AddComponent<GameEngine>());
        Add<BossManager>();
    }

    /// <summary>The main scene as the game builds it, a round begun from it and its first enemy standing ready.</summary>
    public static GameRun RoundUnderWay(int level = 1)
    {
        var run = MainSceneFixture.LoadMain(prepare: () => ExpLevelManager.level = level);
        run.Frames(1);
        TarvelGameManager.instance.StartGame();
        for (var frame = 0; frame < 600 && !(PlayerGun.instance is { isEnemyReady: true } gun && gun.isAiming()); frame++) run.Frames(1);
        Assert.True(PlayerGun.instance!.isEnemyReady, "the first enemy never stood ready");
        return run;
    }

    public static bool Logged(GameRun run, string part) => run.logLines.Any(l => l.Contains(part, StringComparison.Ordinal));
}
