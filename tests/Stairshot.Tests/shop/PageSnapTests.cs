using Stairshot.Shop;

namespace Stairshot.Tests.Shop;

public class PageSnapTests
{
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { 0f, 1f })]
    [InlineData(3, new[] { 0f, 0.5f, 1f })]
    [InlineData(5, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })]
    public void Pages_sit_at_even_steps_from_zero_to_one(int screens, float[] points)
        => Assert.Equal(points, PageSnap.Points(screens));

    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(0.25f, 0)] // halfway between two pages: the lower one
    [InlineData(0.75f, 1)]
    [InlineData(0.8f, 2)]
    [InlineData(-0.2f, 0)]
    [InlineData(1.3f, 2)]
    public void A_slow_drag_settles_on_the_nearest_page(float position, int page)
        => Assert.Equal(page, PageSnap.FindNearest_SlowSwipe(position, PageSnap.Points(3)));

    [Theory]
    // four pages at 0, 1/3, 2/3, 1: a fifth of a step is 1/15
    [InlineData(1, +1, 0.36f, 1)]  // moved less than a fifth of a step: stays
    [InlineData(1, +1, 0.45f, 2)]  // the next page in the flick's direction
    [InlineData(0, +1, 0.7f, 3)]   // the first page beyond the position reached, two pages on
    [InlineData(0, +1, 1.1f, 3)]   // pulled past the end: the last page
    [InlineData(3, -1, 0.62f, 2)]  // within a fifth of a step of the neighbour: that one
    [InlineData(2, -1, 0.5f, 1)]
    [InlineData(2, -1, -0.05f, 0)] // pulled past the start: the first page
    [InlineData(1, -1, 0.3f, 1)]
    public void A_flick_moves_on_in_its_direction(int index, int direction, float position, int page)
        => Assert.Equal(page, PageSnap.FindNearest_FastSwipe(position, PageSnap.Points(4), index, direction));

    [Fact]
    public void A_single_page_is_the_only_answer()
    {
        Assert.Equal(0, PageSnap.FindNearest_SlowSwipe(0.7f, PageSnap.Points(1)));
        Assert.Equal(0, PageSnap.FindNearest_FastSwipe(0.7f, PageSnap.Points(1), 0, +1));
    }
}
