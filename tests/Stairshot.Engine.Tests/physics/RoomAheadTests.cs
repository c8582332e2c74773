using System.Numerics;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

public sealed class RoomAheadTests
{
    /// <summary>A hundred boxes resting apart, then all thrown in the same frame: each leaves its margin in the
    /// broad phase at once, the most moves a round asks of one step.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void After_room_is_made_ahead_a_step_that_moves_a_busy_round_at_once_allocates_nothing(bool roomMadeAhead, bool garbageFree)
    {
        using var engine = TestEngine.Create();
        if (roomMadeAhead) Assert.True(engine.physics.MakeRoomAhead());
        var boxes = new List<Rigidbody2D>();
        for (var i = 0; i < 100; i++)
        {
            var box = PhysicsFixture.Box(new Vector2(i * 2f, 0f), 0.5f, $"box{i}");
            box.gravityScale = 0f;
            boxes.Add(box);
        }
        engine.Frames(2);
        foreach (var box in boxes) box.velocity = new Vector2(0f, 60f);

        var meter = AllocationMeter.Start();
        engine.Frames(1);
        var allocated = meter.allocated;

        Assert.Equal(garbageFree, allocated == 0);
    }
}
