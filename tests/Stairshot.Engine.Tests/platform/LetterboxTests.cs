/*
 * Checks how a 720 by 1280 reference picture is fitted into a window, how window points map back
 * to it, and how much world shows around it. The expected values follow from one scale, the
 * smaller of width / 720 and height / 1280, with the space left over split evenly on both sides.
 */
using System.Numerics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.Tests;

public class LetterboxTests
{
    /// <summary>
    /// For 1920 by 1080 the height is tighter: 1080 / 1280 = 0.84375, the picture is 607.5 wide,
    /// and (1920 - 607.5) / 2 = 656.25 is left on each side.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f, 0f, 0f)]
    [InlineData(450, 800, 0.625f, 0f, 0f)]
    [InlineData(1000, 1280, 1f, 140f, 0f)]
    [InlineData(720, 1480, 1f, 0f, 100f)]
    [InlineData(1920, 1080, 0.84375f, 656.25f, 0f)]
    public void Fit_scales_to_the_tighter_side_and_centres(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.scale, 4);
        Assert.Equal(offsetX, box.offsetX, 3);
        Assert.Equal(offsetY, box.offsetY, 3);
    }

    [Fact]
    public void Window_points_map_back_to_the_reference_pixels_they_show()
    {
        var box = Letterbox.Fit(1920, 1080);
        var reference = new Vector2(360f, 1000f);
        var window = new Vector2(box.offsetX + reference.X * box.scale, box.offsetY + reference.Y * box.scale);

        var mapped = box.ToReference(window);

        Assert.NotNull(mapped);
        Assert.Equal(reference.X, mapped.Value.X, 3);
        Assert.Equal(reference.Y, mapped.Value.Y, 3);
    }

    [Theory]
    [InlineData(1920, 1080, 100f, 500f)]
    [InlineData(1920, 1080, 1900f, 500f)]
    [InlineData(720, 1480, 300f, 50f)]
    [InlineData(0, 0, 0f, 0f)]
    public void Points_on_the_bars_or_in_an_empty_window_are_outside_the_picture(int width, int height, float x, float y)
    {
        Assert.Null(Letterbox.Fit(width, height).ToReference(new Vector2(x, y)));
    }

    /// <summary>
    /// The window in reference pixels, with the picture's corner at 0: -656.25 / 0.84375 = -777.778
    /// and 1920 / 0.84375 = 2275.556. An empty window gives the bare picture.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0f, 0f, 720f, 1280f)]
    [InlineData(450, 800, 0f, 0f, 720f, 1280f)]
    [InlineData(1920, 1080, -777.778f, 0f, 2275.556f, 1280f)]
    [InlineData(1000, 1280, -140f, 0f, 1000f, 1280f)]
    [InlineData(720, 1480, 0f, -100f, 720f, 1480f)]
    [InlineData(0, 0, 0f, 0f, 720f, 1280f)]
    public void The_world_is_seen_over_the_whole_window_around_the_picture(int width, int height, float x, float y, float areaWidth, float areaHeight)
    {
        var area = Letterbox.VisibleArea(width, height);

        Assert.Equal(x, area.x, 2);
        Assert.Equal(y, area.y, 2);
        Assert.Equal(areaWidth, area.width, 2);
        Assert.Equal(areaHeight, area.height, 2);
    }
}
