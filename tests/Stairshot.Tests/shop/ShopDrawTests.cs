using Stairshot.Shop;

namespace Stairshot.Tests.Shop;

public class ShopDrawTests
{
    /// <summary>Ticks a draw every 0.12 s from its start until it lands; the candidates shown on the way and the landing time.</summary>
    private static (List<int> shown, double landedAt, int landedOn) Run(int locked, int won, double start = 100.0)
    {
        var draw = new ShopDraw(locked, won, start);
        var random = new Random(3);
        var shown = new List<int>();
        for (var tick = 1; tick < 1000; tick++)
        {
            var now = start + tick * ShopDraw.TickSeconds;
            var (candidate, settled) = draw.Tick(now, random.Next);
            if (settled) return (shown, now - start, candidate);
            shown.Add(candidate);
        }
        throw new InvalidOperationException("the draw never landed");
    }

    [Theory]
    [InlineData(1, 0, 0.12)]  // one locked item: at the first tick
    [InlineData(2, 1, 5.04)]  // several: at the first tick after five seconds
    [InlineData(9, 4, 5.04)]
    public void A_draw_lands_on_the_paid_item_at_the_first_tick_it_may(int locked, int won, double landedAt)
    {
        var (shown, at, on) = Run(locked, won);
        Assert.Equal(won, on);
        Assert.Equal(landedAt, at, 1e-6);
        Assert.Equal((int)Math.Round(landedAt / ShopDraw.TickSeconds) - 1, shown.Count);
        Assert.All(shown, candidate => Assert.InRange(candidate, 0, locked - 1));
    }

    [Fact]
    public void The_candidates_flash_through_the_locked_items()
    {
        var (shown, _, _) = Run(9, 0);
        Assert.True(shown.Distinct().Count() >= 6, $"only {shown.Distinct().Count()} different candidates in {shown.Count} ticks");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(3, -1)]
    public void A_draw_needs_a_locked_item_and_wins_one_of_them(int locked, int won)
        => Assert.Throws<ArgumentOutOfRangeException>(() => new ShopDraw(locked, won, 0));
}
