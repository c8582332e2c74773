/*
 * Checks the staircase's colours from the first drawn level colour through climbs, easing and
 * stairs added later. Spawning darkens each stair by 17 percent against the one below; a climb
 * raises every stair's target colour, and running frames moves the shown colour towards that
 * target. Tests therefore call IncreaseStairsColorsByTick first, read targetColor for the aim, and
 * run frames before reading the shown colour. The particle tests load a smaller scene of their
 * own, because StairWorld has no particle effect.
 */
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.World;

namespace Stairshot.Tests.World;

public class StairColorTests
{
    /// <summary>
    /// Each frame closes a sixtieth of the remaining gap, so after 1500 frames about (59/60)^1500,
    /// or 1e-11 of it, would be left.
    /// </summary>
    private const int EnoughFramesToSettle = 1500;

    [Fact]
    public void EachStairIsSeventeenPercentDarkerThanTheOneBelowAndDrawnBehindIt()
    {
        using var world = new StairWorld(orderLayer: 100).Spawn(30);

        Assert.Equal(StairWorld.Base, world.manager.baseColor);
        for (var k = 0; k < 30; k++)
        {
            var shown = world.stairs[k].spriteRend!;
            // The darkening compounds: red starts at 0.6, is 0.498 on stair 1 and about 0.413 on
            // stair 2. Alpha is left out of the scaling and stays 0.8.
            var share = MathF.Pow(0.83f, k);
            AssertChannels(StairWorld.Base with { r = StairWorld.Base.r * share, g = StairWorld.Base.g * share, b = StairWorld.Base.b * share }, shown.color);
            Assert.Equal(100 - k, shown.sortingOrder);
        }
        Assert.Equal(StairWorld.Base, world.stairs[0].spriteRend!.color);
        // OrderLayer drops by one per stair, so after 30 stairs it holds the order for the next
        // one: 100 - 30 = 70.
        Assert.Equal(70, world.manager.OrderLayer);
    }

    [Fact]
    public void TheLevelColourIsDrawnFromTheLevelColours()
    {
        Color[] colors = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        var seen = new HashSet<Color>();
        // One world draws one colour, so several seeds are needed to see all three; each world is
        // disposed before the next is built.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var world = new StairWorld(colors: colors, seed: seed);
            Assert.Contains(world.manager.baseColor, colors);
            Assert.Equal(world.manager.baseColor, world.manager.currentColor);
            seen.Add(world.manager.baseColor);
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void NoLevelColoursGivesWhiteStairsAndALogLine()
    {
        using var world = new StairWorld(colors: []).Spawn(2);

        Assert.Equal(Color.white, world.manager.baseColor);
        Assert.Equal(Color.white, world.stairs[0].spriteRend!.color);
        Assert.Contains(world.run.logLines, l => l.Contains("levelColors is empty"));
    }

    /// <summary>
    /// A new stair's target equals its shown colour, so frames alone must leave the colours exactly
    /// as they were.
    /// </summary>
    [Fact]
    public void NothingEasesBeforeTheFirstClimb()
    {
        using var world = new StairWorld().Spawn(5);
        var before = world.stairs.Select(s => s.spriteRend!.color).ToList();

        world.run.Frames(30);

        Assert.Equal(before, world.stairs.Select(s => s.spriteRend!.color));
    }

    [Fact]
    public void AClimbAimsEveryStairSeventeenPercentAboveItsShownColour()
    {
        using var world = new StairWorld().Spawn(5);

        world.manager.IncreaseStairsColorsByTick(1);

        for (var k = 0; k < 5; k++)
        {
            // The climb multiplies the darkened colour by 1.17 and does not undo the 0.83 step:
            // stair 1 aims at 0.6 * 0.83 * 1.17 = 0.58266, a little below the base red of 0.6.
            var share = MathF.Pow(0.83f, k) * 1.17f;
            AssertChannels(StairWorld.Base with { r = StairWorld.Base.r * share, g = StairWorld.Base.g * share, b = StairWorld.Base.b * share }, world.stairs[k].targetColor);
        }
    }

    [Fact]
    public void AClimbBeforeTheEasingEndsBuildsOnTheTargetSoQuickClimbsLoseNoLight()
    {
        using var world = new StairWorld().Spawn(2);
        world.manager.IncreaseStairsColorsByTick(1);
        // Twenty frames leave the shown colour well short of its target, so a second climb that
        // started from the shown colour would give a darker aim than the one expected here.
        world.run.Frames(20);
        var aimed = world.stairs[1].targetColor;

        world.manager.IncreaseStairsColorsByTick(1);

        AssertChannels(ColorUtility.ChangeColorLuminosity(aimed, 17f, true), world.stairs[1].targetColor);
    }

    [Fact]
    public void StairsBuiltAboveTheFirstThirtyWhileTheStaircaseEasesKeepTheStepToTheStairBelow()
    {
        using var world = new StairWorld().Spawn(30);
        // Climbs come every half second, faster than the easing settles, and the staircase is built ahead at each.
        for (var climb = 1; climb <= 10; climb++)
        {
            world.manager.IncreaseStairsColorsByTick(climb);
            world.run.Frames(30);
            // The first call fills the staircase to 32 stairs and each later one adds a single
            // stair, which makes 41 after the tenth. New stairs thus join at different stages of
            // the easing.
            world.spawner.BuildAhead(climb + 20);
        }
        Assert.Equal(41, world.stairs.Count);

        // Starts at 25 to cover the seam between the first thirty stairs and those added later.
        // Both colours must keep the 0.83 step: with only the shown colour right, the stairs would
        // drift apart as they ease.
        for (var k = 25; k <= 40; k++)
        {
            var (stair, below) = (world.stairs[k], world.stairs[k - 1]);
            AssertChannels(ColorUtility.ChangeColorLuminosity(below.spriteRend!.color, 17f, false), stair.spriteRend!.color);
            AssertChannels(ColorUtility.ChangeColorLuminosity(below.targetColor, 17f, false), stair.targetColor);
        }
        world.run.Frames(EnoughFramesToSettle);
        for (var k = 25; k <= 40; k++)
            Assert.Equal(0.83f, world.stairs[k].spriteRend!.color.r / world.stairs[k - 1].spriteRend!.color.r, 2);
    }

    /// <summary>
    /// The climb is called with 1 and the floor is judged on stair 2. The low floor leaves the
    /// usual gain of 1.17; the high one needs a larger gain, which all stairs must share so that
    /// their steps stay intact.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.12f, true)]
    public void AClimbThatWouldLeaveTheStairAboveTheArrivingOneUnderTheFloorLiftsTheWholeStaircaseToIt(float floor, bool lifted)
    {
        using var world = new StairWorld(colors: [new Color(0.6f, 0.5f, 0.7f)]).Spawn(12);
        world.manager.darkestLuminance = floor;
        var before = world.stairs.Select(s => s.targetColor).ToList();

        world.manager.IncreaseStairsColorsByTick(1);

        var gain = world.stairs[0].targetColor.r / before[0].r;
        var aimedAbove = ColorUtility.RelativeLuminance(world.stairs[2].targetColor);
        // The floor can only raise the gain, never reduce it below the normal climb.
        Assert.True(gain >= 1.17f - 1e-4f, $"the climb brightened by {gain} only");
        // Only a share of the target's light is counted on by the next duel, so the target must
        // reach the floor divided by that share.
        Assert.True(aimedAbove >= floor / StairsManager.EasedShareAtNextDuel - 1e-4f, $"stair 2 aims at {aimedAbove}");
        Assert.Equal(lifted, gain > 1.17f + 1e-3f);
        if (lifted) Assert.Equal(floor / StairsManager.EasedShareAtNextDuel, aimedAbove, 3);
        // The gain was measured on stair 0's red; comparing it with every stair's green shows that
        // one factor applies across stairs and channels.
        for (var k = 0; k < 12; k++) Assert.Equal(gain, world.stairs[k].targetColor.g / before[k].g, 3);
    }

    [Fact]
    public void TheColourEasesBySixtiethsTowardsItsTargetThenStops()
    {
        using var world = new StairWorld().Spawn(2);
        var stair = world.stairs[1];
        world.manager.IncreaseStairsColorsByTick(1);
        var start = stair.spriteRend!.color;

        world.run.Frames(1);

        // One frame moves the colour by FrameTime of the gap, which is a sixtieth, starting from
        // the colour shown before that frame.
        AssertChannels(Color.Lerp(start, stair.targetColor, GameRun.FrameTime), stair.spriteRend.color);

        world.run.Frames(EnoughFramesToSettle);
        var settled = stair.spriteRend.color;
        Assert.True(ColorUtility.AreSame(settled, stair.targetColor));
        // Easing ends once the colours count as the same, so a further second of frames must not
        // change the value at all.
        world.run.Frames(60);
        Assert.Equal(settled, stair.spriteRend.color);
    }

    [Fact]
    public void ABrightColourClimbsAboveOneUnlimited()
    {
        using var world = new StairWorld(colors: [new Color(0.9f, 0.9f, 0.9f)]).Spawn(1);

        for (var climb = 0; climb < 3; climb++)
        {
            world.manager.IncreaseStairsColorsByTick(1);
            // Settling between climbs lets the shown colour reach each target, giving 0.9 *
            // 1.17^3, about 1.441, with no stop at 1.
            world.run.Frames(EnoughFramesToSettle);
        }

        Assert.Equal(0.9f * 1.17f * 1.17f * 1.17f, world.stairs[0].spriteRend!.color.r, 3);
    }

    [Fact]
    public void TheParticleEffectTakesTheLevelColourOnceWhenItStarts()
    {
        ParticleSystem particle = null!;
        using var run = new GameRun().Load(() =>
        {
            var manager = new GameObject("StairsManager").AddComponent<StairsManager>();
            manager.levelColors.Add(StairWorld.Base);
            var effect = new GameObject("Dust");
            particle = effect.AddComponent<ParticleSystem>();
            effect.AddComponent<ParticleStairColor>().particle = particle;
        });
        // The tint is applied during this first frame. The later change of baseColor to red must
        // not reach the particles, which shows that the colour is not read again.
        run.Frames(1);
        Assert.Equal(StairWorld.Base, particle.startColor);

        StairsManager.instance.baseColor = Color.red;
        run.Frames(5);

        Assert.Equal(StairWorld.Base, particle.startColor);
    }

    [Fact]
    public void AParticleTintWithoutItsEffectIsReported()
    {
        using var run = new GameRun().Load(() => new GameObject("Dust").AddComponent<ParticleStairColor>());

        run.Frames(1);

        Assert.Contains(run.logLines, l => l.Contains("no particle effect to tint"));
    }

    [Fact]
    public void StairsBuiltAheadAfterClimbsTakeTheSideOrderAndColourOfTheirPlaceInTheStaircase()
    {
        using var world = new StairWorld(orderLayer: 100).Spawn(30);
        // Unlike the quick climbs above, each climb settles here, so new stairs join a staircase
        // at rest.
        for (var climb = 0; climb < 3; climb++)
        {
            world.manager.IncreaseStairsColorsByTick(1);
            world.run.Frames(EnoughFramesToSettle);
        }

        world.spawner.BuildAhead(25);

        Assert.Equal(25 + StairsSpawner.StairsKeptAhead + 1, world.stairs.Count);
        // Stairs 30 to 35 are the new ones. Side, height and order must go on as if the staircase
        // had been built in one go, while the colour follows the brightened stair below.
        for (var k = 30; k < world.stairs.Count; k++)
        {
            var stair = world.stairs[k];
            Assert.Equal(k % 2 == 0 ? 1f : -1f, stair.transform.position.X);
            Assert.Equal(world.stairs[k - 1].topPoint!.position.Y, stair.transform.position.Y, 5);
            Assert.Equal(100 - k, stair.spriteRend!.sortingOrder);
            AssertChannels(ColorUtility.ChangeColorLuminosity(world.stairs[k - 1].spriteRend!.color, 17f, false), stair.spriteRend.color);
            AssertChannels(ColorUtility.ChangeColorLuminosity(world.stairs[k - 1].targetColor, 17f, false), stair.targetColor);
        }
        // Asking again for the same stair adds nothing, because enough stairs already stand ahead
        // of it.
        world.spawner.BuildAhead(25);
        Assert.Equal(25 + StairsSpawner.StairsKeptAhead + 1, world.stairs.Count);
    }

    /// <summary>
    /// Compares at four decimals, since repeated float multiplication rarely gives exactly the same
    /// bits as a single power.
    /// </summary>
    private static void AssertChannels(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 4);
        Assert.Equal(expected.g, actual.g, 4);
        Assert.Equal(expected.b, actual.b, 4);
        Assert.Equal(expected.a, actual.a, 4);
    }
}
