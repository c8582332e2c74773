/*
 * Checks how a window's size, position and full-screen flag are stored, read back, fitted to the
 * monitors and chosen for a first start. The file tests share a temporary folder and a log list,
 * which stand for the disk and the complaints a reader would report. The clamping and first-size
 * tests are pure arithmetic on rectangles and sizes.
 */
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and an empty
    /// log, and Dispose removes the folder afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("stairshot-window-").FullName;
    private readonly List<string> _log = new();

    private string file => Path.Combine(_folder, WindowPlacement.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_written_placement_reads_back_the_same(bool withPosition)
    {
        // The negative x stands for a monitor left of the main one and must survive the round
        // trip, as must a missing position.
        var placement = new WindowPlacement(520, 910, withPosition ? -1800 : null, withPosition ? 40 : null, fullScreen: true);
        placement.Write(file, _log.Add);
        Assert.Equal(placement, WindowPlacement.Read(file, _log.Add));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("{\"width\":")]
    [InlineData("[]")]
    [InlineData("{\"height\":800}")]
    [InlineData("{\"width\":\"wide\",\"height\":800}")]
    [InlineData("{\"width\":0,\"height\":800}")]
    [InlineData("{\"width\":450,\"height\":800,\"fullScreen\":\"yes\"}")]
    public void A_file_that_cannot_be_used_opens_the_default_window_and_says_so(string content)
    {
        File.WriteAllText(file, content);
        Assert.Null(WindowPlacement.Read(file, _log.Add));
        Assert.Contains(_log, l => l.StartsWith("window: ", StringComparison.Ordinal) && l.Contains(file));
    }

    [Fact]
    public void No_file_is_no_placement_and_no_complaint()
    {
        // A missing file is an ordinary state, so unlike unusable content it must give null
        // without a log line.
        Assert.Null(WindowPlacement.Read(file, _log.Add));
        Assert.Empty(_log);
    }

    private static readonly RectF[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1080, 1920)];

    /// <summary>
    /// Pulling back leaves the far edges touching: 1920 - 450 = 1470 and 1080 - 800 = 280. Centring
    /// halves the same spare room to 735 and 140.
    /// </summary>
    public static TheoryData<WindowPlacement, WindowPlacement> Clamps => new()
    {
        // On the second monitor, fitting: left alone.
        { new(450, 800, 2000, 100, false), new(450, 800, 2000, 100, false) },
        // Hanging off the bottom-right of the first: pulled back inside it.
        { new(450, 800, 1800, 600, false), new(450, 800, 1470, 280, false) },
        // Taller than the first monitor: shrunk to it.
        { new(450, 1500, 10, 10, true), new(450, 1080, 10, 0, true) },
        // On a monitor that is gone: centred on the first.
        { new(450, 800, 5000, 5000, false), new(450, 800, 735, 140, false) },
        // No position known: centred on the first.
        { new(450, 800, null, null, false), new(450, 800, 735, 140, false) },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void A_placement_is_kept_on_a_visible_monitor(WindowPlacement stored, WindowPlacement expected)
        => Assert.Equal(expected, stored.ClampedTo(TwoMonitors, 90, 160));

    /// <summary>
    /// On 1920 by 1080 the height is 1080 * 4/5 = 864 and the width 864 * 450/800 = 486. On 800 by
    /// 2400 that rule would give a width of 1080, so the width is held to 720 and the height
    /// follows as 1280. A monitor of size zero yields the base 450 by 800.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 486, 864)]
    [InlineData(3840, 2160, 972, 1728)]
    [InlineData(1080, 1920, 864, 1536)]
    [InlineData(800, 2400, 720, 1280)]
    [InlineData(0, 0, 450, 800)]
    public void The_first_window_takes_four_fifths_of_the_monitors_height_in_the_pictures_shape(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowPlacement.FirstSize(monitorWidth, monitorHeight, 450, 800));
    }
}
