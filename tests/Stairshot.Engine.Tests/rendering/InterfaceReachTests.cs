/*
 * Checks how far an interface rectangle is drawn beyond the 720 by 1280 picture when the window
 * shows more world beside it. A rectangle is stretched along an axis only if it touches both
 * picture edges there, and an opaque one only if it covers the picture both ways.
 */
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.Tests;

public sealed class InterfaceReachTests
{
    private static readonly RectF Wide = Letterbox.VisibleArea(1920, 1080);
    private static readonly RectF Tall = Letterbox.VisibleArea(720, 1480);

    /// <summary>
    /// The opaque screen reaches the world's sides but keeps its own -10 and 1300 vertically,
    /// already past the world's. The band starting at 1 misses the left edge, so it stays as it is.
    /// </summary>
    public static TheoryData<string, RectF, float, RectF, RectF> Cases => new()
    {
        { "a dim over the whole picture", new RectF(0, 0, 720, 1280), 0.7f, Wide, Wide },
        { "an opaque screen over the whole picture", new RectF(-10, -10, 740, 1300), 1f, Wide, Wide with { y = -10, height = 1300 } },
        { "a see-through band across the picture", new RectF(0, 100, 720, 50), 0.5f, Wide, new RectF(Wide.x, 100, Wide.width, 50) },
        { "a see-through band down a tall window", new RectF(0, 0, 80, 1280), 0.5f, Tall, new RectF(0, Tall.y, 80, Tall.height) },
        { "an opaque strip across the picture", new RectF(0, 1180, 720, 100), 1f, Wide, new RectF(0, 1180, 720, 100) },
        { "a panel inside the picture", new RectF(100, 100, 520, 400), 0.5f, Wide, new RectF(100, 100, 520, 400) },
        { "a band just short of the edge", new RectF(1, 100, 719, 50), 0.5f, Wide, new RectF(1, 100, 719, 50) },
        { "a dim in a window of the picture's shape", new RectF(0, 0, 720, 1280), 0.7f, Letterbox.picture, new RectF(0, 0, 720, 1280) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_what_lies_across_the_whole_picture_reaches_over_the_world_beside_it(string what, RectF rect, float alpha, RectF world, RectF reach)
    {
        var reached = InterfaceReach.Of(rect, Color.black.WithAlpha(alpha), world);

        Assert.True(Near(reach, reached), $"{what}: {reached}, not {reach}");
    }

    /// <summary>
    /// A small tolerance, as the world's edges come from divisions such as 656.25 / 0.84375.
    /// </summary>
    private static bool Near(RectF a, RectF b)
        => MathF.Abs(a.x - b.x) < 0.01f && MathF.Abs(a.y - b.y) < 0.01f && MathF.Abs(a.width - b.width) < 0.01f && MathF.Abs(a.height - b.height) < 0.01f;
}
