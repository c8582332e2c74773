/*
 * Checks where stair decorations are placed, how they follow their stair's look and which picture
 * they get. Each test builds a StairWorld and either spawns a staircase, where decorations appear
 * at random, or asks the props manager directly for one on a chosen stair. Decorations are then
 * found by searching the active scene, so the world must stay undisposed until the assertions are
 * done.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.World;

namespace Stairshot.Tests.World;

public class PropsTests
{
    private static readonly Vector2 LampSize = new(0.3f, 0.5f);

    /// <summary>
    /// The stair stands at x 0, so topX is also the top point's world x. Only a value above zero
    /// pushes right; exactly 0 goes left. For 1.6 the lamp's centre lands at 1.6 + 0.15 = 1.75.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 1f)]
    [InlineData(-1.6f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(0.01f, 1f)]
    public void ADecorationStandsOnTheTopPointPushedAwayFromTheCentreLine(float topX, float side)
    {
        using var world = new StairWorld(templates: [StairTemplates.Make("A", rise: 1.4f, topX: topX)]);
        var stair = PlaceBareStair(world, x: 0f);

        world.props!.SpawnPropOnStair(stair);

        var prop = Assert.Single(world.Props());
        var top = stair.topPoint!.position;
        Assert.Equal(top.X + side * LampSize.X / 2f, prop.transform.position.X, 5);
        Assert.Equal(top.Y + LampSize.Y / 2f, prop.transform.position.Y, 5);
        Assert.Null(prop.transform.parent);
        Assert.Same(stair, prop.stair);
    }

    [Fact]
    public void OnTheStaircaseRightStairsPushTheirDecorationRightAndLeftStairsLeft()
    {
        using var world = new StairWorld(seed: 5).Spawn(200);

        var props = world.Props();
        Assert.Contains(props, p => p.stair!.transform.position.X > 0f);
        Assert.Contains(props, p => p.stair!.transform.position.X < 0f);
        foreach (var prop in props)
        {
            var shift = prop.transform.position.X - prop.stair!.topPoint!.position.X;
            Assert.Equal(MathF.Sign(prop.stair.transform.position.X) * LampSize.X / 2f, shift, 5);
        }
    }

    [Fact]
    public void ADecorationIsDrawnAtItsStairsDepthAndShowsItsColourEveryFrame()
    {
        using var world = new StairWorld().Spawn(4);
        var stair = world.stairs[2];
        world.props!.SpawnPropOnStair(stair);
        // Spawning may already have decorated some stairs, so the newest decoration is taken and
        // the next assertion confirms that it belongs to this stair.
        var prop = world.Props().Last();
        Assert.Same(stair, prop.stair);
        Assert.Equal(stair.spriteRend!.sortingOrder, prop.spriteRend!.sortingOrder);

        world.manager.IncreaseStairsColorsByTick(1);
        for (var frame = 0; frame < 40; frame++)
        {
            world.run.Frames(1);
            Assert.Equal(stair.spriteRend.color, prop.spriteRend.color);
        }
        // Proves the stair was still easing after 40 frames, so the loop compared changing colours
        // and not a settled one.
        Assert.NotEqual(world.stairs[2].targetColor, prop.spriteRend.color);
    }

    [Fact]
    public void DecorationPicturesAreDrawnFromTheWholeList()
    {
        Sprite[] sprites = [Sprite.Solid("a", LampSize, Sprite.Centre), Sprite.Solid("b", LampSize, Sprite.Centre), Sprite.Solid("c", LampSize, Sprite.Centre)];
        using var world = new StairWorld(propSprites: sprites);

        var drawn = Enumerable.Range(0, 60).Select(_ => world.props!.randomProp()).ToHashSet();

        Assert.Equal(sprites.ToHashSet(), drawn);
    }

    [Fact]
    public void AnEmptyPictureListGivesNoDecorationAndALogLine()
    {
        using var world = new StairWorld(propSprites: []).Spawn(1);

        world.props!.SpawnPropOnStair(world.stairs[0]);

        Assert.Empty(world.Props());
        Assert.Contains(world.run.logLines, l => l.Contains("PropsList is empty"));
    }

    private static Stairs PlaceBareStair(StairWorld world, float x)
    {
        // Goes around the spawner, so no random decoration is added and the stair keeps the x the
        // test asks for.
        var stair = Component.Instantiate(world.manager.stairsTemplates[0]).GetComponent<Stairs>()!;
        stair.transform.position = new Vector3(x, 0f, 0f);
        stair.SetUp();
        return stair;
    }
}
