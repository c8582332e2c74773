/*
 * Checks that collision layers decide which bodies meet and that layer names and numbers map to
 * each other. The collision tests put a box above a floor and tell the outcome by its height: 1
 * when it is held, below -1 when it passes. Pairs are ignored by number, while objects take their
 * layer from a number or a looked-up name. Bad names and numbers are expected to end in a log line
 * and a harmless result, not an exception.
 */
using System.Numerics;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

public sealed class LayerTests
{
    private const int StairsLayer = 8;
    private const int BulletsLayer = 9;

    private static void DefineGameLayers()
    {
        Physics2D.DefineLayer(StairsLayer, "OldStairs");
        Physics2D.DefineLayer(BulletsLayer, "Bullets");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bodies_on_an_ignored_pair_of_layers_pass_through_each_other(bool ignore)
    {
        using var engine = TestEngine.Create();
        DefineGameLayers();
        var ground = PhysicsFixture.Floor();
        ground.gameObject.layer = LayerMask.NameToLayer("OldStairs");
        var box = PhysicsFixture.Box(new Vector2(0f, 2f));
        box.gameObject.layer = LayerMask.NameToLayer("Bullets");
        var seen = box.gameObject.AddComponent<ContactRecorder>();

        Physics2D.IgnoreLayerCollision(StairsLayer, BulletsLayer, ignore);
        engine.Seconds(1f);

        // Asked with the two layers swapped, because an ignored pair holds in both directions.
        Assert.Equal(ignore, Physics2D.GetIgnoreLayerCollision(BulletsLayer, StairsLayer));
        Assert.Equal(ignore ? 0 : 1, seen.collisions.Count);
        Assert.Equal(ignore, box.position.Y < -1f);
    }

    [Fact]
    public void Moving_an_object_to_another_layer_takes_effect_at_the_next_step()
    {
        using var engine = TestEngine.Create();
        var ground = PhysicsFixture.Floor();
        var box = PhysicsFixture.Box(new Vector2(0f, 2f));
        // Both objects are still on layer 0, so ignoring 0 with 8 changes nothing until the floor
        // moves to layer 8.
        Physics2D.IgnoreLayerCollision(0, StairsLayer);
        engine.Seconds(1f);
        Assert.Equal(1f, box.position.Y, 0.02f);

        ground.gameObject.layer = StairsLayer;
        // The box is already at rest on the floor when the layer changes, so an existing contact
        // has to be given up as well.
        engine.Seconds(1f);

        Assert.True(box.position.Y < -1f, $"the box stopped at {box.position}");
    }

    [Fact]
    public void Layer_names_map_both_ways_and_bad_names_are_reported()
    {
        using var engine = TestEngine.Create();
        DefineGameLayers();

        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal("OldStairs", LayerMask.LayerToName(StairsLayer));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        Assert.Equal("", LayerMask.LayerToName(40));
        // A mask has one bit per layer: bit 0 for the default and bit 8 for the stairs give 257.
        // The unknown name adds no bit.
        Assert.Equal(1 | 1 << StairsLayer, LayerMask.GetMask("Default", "OldStairs", "Nowhere"));
        // Three definitions that must be refused: a name already used by another layer, a new name
        // for layer 0, and a new name for a layer that has one. Each leaves the old mapping in
        // place and writes one line.
        Physics2D.DefineLayer(12, "OldStairs");
        Physics2D.DefineLayer(0, "Ground");
        Physics2D.DefineLayer(StairsLayer, "Ground");

        Assert.Equal(StairsLayer, LayerMask.NameToLayer("OldStairs"));
        Assert.Equal(-1, LayerMask.NameToLayer("Ground"));
        Assert.Contains(engine.log.lines, line => line.Contains("'Nowhere'"));
        Assert.Equal(3, engine.log.lines.Count(line => line.Contains("DefineLayer")));
    }

    [Fact]
    public void An_object_on_an_impossible_layer_is_reported_and_collides_as_the_default_layer()
    {
        using var engine = TestEngine.Create();
        PhysicsFixture.Floor();
        var box = PhysicsFixture.Box(new Vector2(0f, 2f));
        // An int mask has bits for layers 0 to 31, so 40 has none; the floor still holds the box
        // as if it were on layer 0.
        box.gameObject.layer = 40;

        engine.Seconds(1f);

        Assert.Equal(1f, box.position.Y, 0.02f);
        Assert.Contains(engine.log.lines, line => line.Contains("layer 40"));
    }
}
