/*
 * Measures the memory allocated when stairs are added beyond the thirty a level starts with. The
 * main scene is loaded twice, so the measured level can reuse stairs of the first.
 */
using Stairshot.Engine.Core;
using Stairshot.Engine.Tests;
using Stairshot.Scenes;
using Stairshot.World;
using static Stairshot.Tests.Scenes.MainSceneFixture;

namespace Stairshot.Tests.Scenes;

public sealed class LongLevelTests
{
    [Fact]
    public void In_the_next_level_stairs_built_ahead_past_its_thirty_and_made_solid_make_no_garbage()
    {
        // The build-ahead steps run before the scene loads, so the measured part finds its
        // templates already built.
        using var run = LoadMain(prepare: () => { foreach (var step in SceneTemplates.forRun.BuildAheadOfPlay()) step(); });
        run.Frames(2);
        // Copied to a list of its own, because the check at the end needs these stairs after their
        // level is gone.
        var firstLevel = StairsManager.instance!.spawnedStairs.ToList();
        SceneManager.LoadScene(GameScenes.Main);
        run.Frames(2);
        var spawner = StairsManager.spawner!;
        var stairs = StairsManager.instance!.spawnedStairs;
        Assert.Equal(30, stairs.Count);
        // One stair is placed outside the measurement to take any first-use cost; 30 + 1 + 12
        // gives the 43 counted below.
        PlaceSolidStair(spawner, stairs);
        run.Frames(1);

        var meter = AllocationMeter.Start();
        for (var i = 0; i < 12; i++) PlaceSolidStair(spawner, stairs);
        var allocated = meter.allocated;

        Assert.Equal(43, stairs.Count);
        Assert.Equal(0, allocated);
        Assert.Contains(stairs, s => s.transform.localScale.X < 0f);
        Assert.Contains(stairs, firstLevel.Contains);
    }

    private static void PlaceSolidStair(StairsSpawner spawner, List<Stairs> stairs)
    {
        spawner.SpawnNewStair(1);
        stairs[^1].EnableCollider();
    }
}
