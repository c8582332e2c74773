/*
 * Checks the stair shapes, the templates the main scene makes from them and the pictures drawn for
 * them. StairTemplates.Shapes is the common reference: the geometry tests read it directly, while
 * the template test loads the main scene and compares what StairsManager holds with the shape at
 * the same index. The picture test needs only a running GameRun, because it asks StairArt for the
 * sprites itself.
 */
using System.Numerics;
using Stairshot.Engine.Rendering;
using Stairshot.Scenes;
using Stairshot.World;
using static Stairshot.Tests.Scenes.MainSceneFixture;

namespace Stairshot.Tests.Scenes;

public class StairTemplateTests
{
    /// <summary>
    /// How far the tests look to either side of a point. A point exactly on the outline is neither
    /// clearly inside nor outside, so they test 0.02 below it and 0.02 above it instead.
    /// </summary>
    private const float Probe = 0.02f;

    public static TheoryData<string> ShapeNames => new(StairTemplates.Shapes.Select(s => s.name));

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Every_step_point_and_the_top_point_stand_on_the_stairs_surface(string name)
    {
        var shape = StairTemplates.Shapes.Single(s => s.name == name);
        var outline = shape.Outline();
        // The top point goes in last, so points[^2] further down is the highest step.
        var points = shape.StepPoints().Append(shape.topPoint).ToList();

        Assert.All(points, p =>
        {
            Assert.True(StairArt.Contains(outline, p - new Vector2(0f, Probe)), $"{name}: nothing solid under {p}");
            Assert.False(StairArt.Contains(outline, p + new Vector2(0f, Probe)), $"{name}: {p} is buried");
        });
        Assert.Equal(shape.rise, points[^2].Y, 4);
        Assert.Equal(shape.rise, shape.topPoint.Y, 4);
        // Zipping the steps with themselves shifted by one pairs each step with the next, so three
        // steps give two pairs. Both X and Y must grow strictly.
        Assert.True(shape.StepPoints().Zip(shape.StepPoints().Skip(1)).All(pair => pair.Second.Y > pair.First.Y && pair.Second.X > pair.First.X),
            $"{name}: the steps do not climb toward the top point");
    }

    [Fact]
    public void The_manager_gets_at_least_four_distinct_templates_built_as_the_stairs_need()
    {
        using var run = LoadMain();
        var templates = Single<StairsManager>().stairsTemplates;

        Assert.True(templates.Count >= 4);
        Assert.Equal(templates.Count, templates.Select(t => t.name).Distinct().Count());
        // Zip pairs by index, so the manager's templates must keep the order of
        // StairTemplates.Shapes.
        foreach (var (template, shape) in templates.Zip(StairTemplates.Shapes))
        {
            var stair = Inspect(template).GetComponent<Stairs>()!;
            Assert.Same(stair.GetComponent<SpriteRenderer>(), stair.spriteRend);
            Assert.True(stair.spriteRend!.sprite!.isTextured);
            // A template rests inactive with its collider off.
            Assert.False(stair.isActive);
            Assert.False(stair.collider!.enabled);
            Assert.Equal(shape.Outline(), stair.collider.points);
            Assert.Equal(shape.StepPoints(), stair.steps.Select(s => new Vector2(s.localPosition.X, s.localPosition.Y)));
            Assert.Equal(shape.topPoint, new Vector2(stair.topPoint!.localPosition.X, stair.topPoint.localPosition.Y));
            Assert.Equal(stair.steps.Count + 1, stair.debugSprites.Count);
            Assert.Equal("Untagged", stair.collider.gameObject.tag);
        }
    }

    [Fact]
    public void The_stair_picture_covers_the_solid_shape_and_its_platform_goes_on_whole_past_it_with_its_origin_on_the_stairs_origin()
    {
        using var run = new GameRun();
        run.Load(() => { });
        foreach (var shape in StairTemplates.Shapes)
        {
            var sprite = StairArt.For(shape)!;
            var height = shape.rise + WorldLook.StairDepth;

            Assert.Equal(WorldLook.StairPictureOuterX - WorldLook.StairInnerX, sprite.size.X, 1);
            var stripWidth = sprite.size.X / Sprite.SolidStrips;
            // Strips are counted from StairInnerX outward. Those whose left edge is at or past
            // StairOuterX lie beyond the solid shape and must be almost wholly filled.
            for (var strip = 0; strip < Sprite.SolidStrips; strip++)
                if (WorldLook.StairInnerX + strip * stripWidth >= WorldLook.StairOuterX)
                    Assert.True(sprite.SolidStripShare(strip) > 0.99f, $"{shape.name} strip {strip}: {sprite.SolidStripShare(strip)}");
            Assert.Equal(height, sprite.size.Y, 1);
            // The picture is StairDepth plus the rise high, so an origin StairDepth above its
            // lower edge has a pivot of StairDepth divided by the height.
            Assert.Equal(WorldLook.StairDepth / sprite.size.Y, sprite.pivot.Y, 2);
            // A second request for the same shape must return the same sprite object, not a
            // redrawn copy.
            Assert.Same(sprite, StairArt.For(shape));
        }
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-1.5f, 0f, false)]
    [InlineData(1.4f, 1.1f, true)]
    [InlineData(1.4f, 1.3f, false)]
    [InlineData(1.6f, 0f, false)]
    [InlineData(0f, -4.6f, false)]
    public void The_outline_test_tells_solid_from_air(float x, float y, bool solid)
    {
        // The rows hold for the first shape only. At x = 1.4 they place its surface between 1.1
        // and 1.3.
        var outline = StairTemplates.Shapes[0].Outline();

        Assert.Equal(solid, StairArt.Contains(outline, new Vector2(x, y)));
    }
}
