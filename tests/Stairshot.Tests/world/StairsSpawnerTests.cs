/*
 * Checks how stairs are chosen, placed and prepared, and that they can later carry a body. Most
 * tests spawn a staircase in a StairWorld and inspect the manager's list, where the index is the
 * stair's place from the bottom. Each placement depends on the one before, since height comes from
 * the previous top point and the side alternates. The last test uses the game's own templates and
 * runs the physics.
 */
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Scenes;
using Stairshot.World;

namespace Stairshot.Tests.World;

public class StairsSpawnerTests
{
    [Fact]
    public void ThirtyStairsAlternateSidesMirrorEverySecondAndStackOnTheTopPoints()
    {
        using var world = new StairWorld().Spawn(30);

        Assert.Equal(30, world.stairs.Count);
        for (var k = 0; k < 30; k++)
        {
            var t = world.stairs[k].transform;
            // Even stairs stand at x 1 unmirrored and odd ones at x -1 with their x scale negated,
            // so their top points lean outwards on both sides.
            var onLeftTurn = k % 2 == 0;
            Assert.Equal(onLeftTurn ? 1f : -1f, t.position.X);
            Assert.Equal(onLeftTurn ? 1f : -1f, t.localScale.X);
            Assert.Equal(0f, t.position.Z);
            // The first stair starts at -3.1 and each next one at the top point below: after a
            // rise of 1.2 the second stands at -1.9.
            var expectedY = k == 0 ? -3.1f : world.stairs[k - 1].topPoint!.position.Y;
            Assert.Equal(expectedY, t.position.Y, 5);
        }
        Assert.Same(world.stairs[29], world.spawner.lastSpawnedStair);
        Assert.Equal(world.stairs[29].topPoint!.position.Y, world.spawner.lastYposition, 5);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void NoStairsForACountOfZeroOrLess(int count)
    {
        using var world = new StairWorld().Spawn(count);

        // The height and side must also be untouched, or a later placement would start from the
        // wrong spot.
        Assert.Empty(world.stairs);
        Assert.Equal(-3.1f, world.spawner.lastYposition);
        Assert.False(world.spawner.directionTrigger);
    }

    [Fact]
    public void APlacementContinuesWhereThePreviousOneEnded()
    {
        using var world = new StairWorld().Spawn(3).Spawn(2);

        Assert.Equal(5, world.stairs.Count);
        // The side carries over between calls: index 3 is odd and goes left, index 4 goes right.
        Assert.Equal(-1f, world.stairs[3].transform.position.X);
        Assert.Equal(1f, world.stairs[4].transform.position.X);
        Assert.Equal(world.stairs[2].topPoint!.position.Y, world.stairs[3].transform.position.Y, 5);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TemplateZeroNeverStandsOnTwoNeighbouringStairsWhileOthersMayRepeat(int seed)
    {
        var templates = new[] { StairTemplates.Make("Zero"), StairTemplates.Make("One"), StairTemplates.Make("Two") };
        using var world = new StairWorld(templates, seed: seed).Spawn(300);

        var names = world.stairs.Select(s => s.name).ToList();
        // Pairs each stair with the one above it, 299 pairs for 300 stairs. Some equal pair must
        // occur, which shows that the ban on repeats covers template zero alone.
        var neighbours = names.Zip(names.Skip(1)).ToList();
        Assert.DoesNotContain(("Zero", "Zero"), neighbours);
        Assert.Contains(neighbours, pair => pair.First == pair.Second);
        Assert.Contains("Zero", names);
    }

    [Fact]
    public void TheChosenTemplateIndexIsRemembered()
    {
        using var world = new StairWorld();
        // -1 means nothing has been drawn yet, so the first draw may be any template, zero
        // included.
        Assert.Equal(-1, world.manager.lastStairIndex);

        var chosen = world.manager.getRandomStairs();

        Assert.Same(world.manager.stairsTemplates[world.manager.lastStairIndex], chosen);
    }

    /// <summary>
    /// The only template has index zero, which normally may not follow itself, so redrawing until
    /// another comes up would never end. The log line must appear once, not once per stair.
    /// </summary>
    [Fact]
    public void ASingleTemplateRepeatsInsteadOfDrawingForever()
    {
        using var world = new StairWorld([StairTemplates.Make("Only")]).Spawn(30);

        Assert.Equal(30, world.stairs.Count);
        Assert.Single(world.run.logLines, l => l.Contains("only one stair template"));
    }

    [Fact]
    public void NoTemplatesPlacesNothingAndSaysSo()
    {
        using var world = new StairWorld([]).Spawn(30);

        Assert.Empty(world.stairs);
        Assert.Contains(world.run.logLines, l => l.Contains("no stair templates"));
    }

    [Fact]
    public void ATemplateWithoutAStairIsSkippedAndReported()
    {
        var bare = new Template("Bare", () => new GameObject("Bare"));
        using var world = new StairWorld([bare]).Spawn(2);
        // The lookup below comes a frame later, so the test asks for the rejected object to be
        // gone by then, not immediately.
        world.run.Frames(1);

        Assert.Empty(world.stairs);
        Assert.Contains(world.run.logLines, l => l.Contains("'Bare' has no Stairs component"));
        Assert.Null(GameObject.Find("Bare"));
    }

    [Fact]
    public void SetUpHidesTheMarkersKeepsTheColliderOffAndActivatesTheStair()
    {
        using var world = new StairWorld().Spawn(3);

        foreach (var stair in world.stairs)
        {
            Assert.True(stair.isActive);
            Assert.All(stair.debugSprites, marker => Assert.False(marker.enabled));
            Assert.False(stair.collider!.enabled);
            // With the target equal to the shown colour, a fresh stair has nothing to ease
            // towards.
            Assert.Equal(stair.spriteRend!.color, stair.targetColor);
        }
    }

    [Fact]
    public void EnableColliderMakesOnlyThatStairSolid()
    {
        using var world = new StairWorld().Spawn(3);

        world.stairs[1].EnableCollider();

        Assert.Equal([false, true, false], world.stairs.Select(s => s.collider!.enabled));
    }

    [Fact]
    public void AboutOneStairInFiveCarriesADecorationOnItsOwnStair()
    {
        using var world = new StairWorld(seed: 11).Spawn(1000);

        var props = world.Props();
        var share = props.Count / 1000f;
        // Allows 160 to 240 decorations in 1000 stairs, which leaves room for chance around one in
        // five.
        Assert.InRange(share, 0.16f, 0.24f);
        // As many distinct stairs as decorations means that no stair carries two.
        Assert.Equal(props.Count, props.Select(p => p.stair).Distinct().Count());
        Assert.All(props, p => Assert.Contains(p.stair!, world.stairs));
    }

    [Fact]
    public void TheManagerFindsTheScenesSpawner()
    {
        using var world = new StairWorld();

        Assert.Same(world.spawner, StairsManager.spawner);
        Assert.Same(world.manager, StairsManager.instance);
    }

    /// <summary>
    /// Index 4 is an unmirrored stair and 5 a mirrored one, so the collider is tried with both
    /// signs of x scale.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void AStairMadeSolidLongAfterItWasPlacedHoldsAFigureDroppedOnItsTop(int index)
    {
        using var world = new StairWorld(propSprites: []);
        // The default test templates are replaced before spawning, because the spawned stairs are
        // copies of what the list holds then.
        world.manager.stairsTemplates.Clear();
        world.manager.stairsTemplates.AddRange(Stairshot.Scenes.StairTemplates.CreateAll());
        world.Spawn(8);
        world.run.Seconds(1f);

        world.stairs[index].EnableCollider();
        var top = world.stairs[index].TopPosition();
        var figure = new GameObject("figure");
        figure.transform.position = top + new System.Numerics.Vector3(0f, 1f, 0f);
        figure.AddComponent<BoxCollider2D>().size = new System.Numerics.Vector2(0.2f, 0.2f);
        var body = figure.AddComponent<Rigidbody2D>();
        world.run.Seconds(1.5f);

        // The box is 0.2 high, so at rest its centre lies 0.1 above the surface. The x check shows
        // that it did not slide off.
        Assert.Equal(top.Y + 0.1f, body.position.Y, 0.03f);
        Assert.Equal(top.X, body.position.X, 0.03f);
    }
}
