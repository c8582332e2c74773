/*
 * Builds the small scene that the stair, colour and decoration tests share. The constructor loads
 * a seeded GameRun whose callback creates the components and fills their lists; Spawn then places
 * stairs, and tests advance time through run. Disposing the world disposes the run, so each test
 * holds it in a using.
 */
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Scenes;
using Stairshot.World;

namespace Stairshot.Tests.World;

/// <summary>A test scene with only the stair manager, the spawner and, if asked, the props manager.</summary>
public sealed class StairWorld : IDisposable
{
    public static readonly Color Base = new(0.6f, 0.4f, 0.2f, 0.8f);

    public readonly GameRun run;
    public StairsManager manager = null!;
    public StairsSpawner spawner = null!;
    public PropsManager? props;

    /// <summary>
    /// Null and empty lists differ: null brings in the defaults, two templates, one colour and one
    /// lamp picture, while an empty list stays empty so that tests can reach the missing-data
    /// paths.
    /// </summary>
    public StairWorld(IReadOnlyList<Template>? templates = null, IReadOnlyList<Color>? colors = null,
        IReadOnlyList<Sprite>? propSprites = null, int orderLayer = 100, int seed = 7)
    {
        run = new GameRun(seed: seed).Load(() =>
        {
            spawner = new GameObject("StairsSpawner").AddComponent<StairsSpawner>();
            manager = new GameObject("StairsManager").AddComponent<StairsManager>();
            manager.stairsTemplates.AddRange(templates ?? [StairTemplates.Make("A", 1.2f), StairTemplates.Make("B", 1.6f)]);
            manager.levelColors.AddRange(colors ?? [Base]);
            manager.OrderLayer = orderLayer;
            props = BuildProps(propSprites);
        });
    }

    /// <summary>
    /// This is the manager's own list, so it grows as stairs are added.
    /// </summary>
    public List<Stairs> stairs => manager.spawnedStairs;

    /// <summary>
    /// Returns the world so that building and spawning fit in one using declaration; repeated calls
    /// continue the same staircase.
    /// </summary>
    public StairWorld Spawn(int count)
    {
        spawner.SpawnNewStair(count);
        return this;
    }

    /// <summary>Every decoration of the scene.</summary>
    public List<Prop> Props()
        => SceneManager.GetActiveScene().AllObjects().Select(o => o.GetComponent<Prop>()).OfType<Prop>().ToList();

    public void Dispose() => run.Dispose();

    private static PropsManager BuildProps(IReadOnlyList<Sprite>? sprites)
    {
        var manager = new GameObject("PropsManager").AddComponent<PropsManager>();
        manager.PropsList.AddRange(sprites ?? [Sprite.Solid("lamp", new System.Numerics.Vector2(0.3f, 0.5f), Sprite.Centre)]);
        return manager;
    }
}
