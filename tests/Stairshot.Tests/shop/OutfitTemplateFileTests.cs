/*
 * Exercises OutfitTemplateFile.Parse, which builds a look from JSON holding named colours and
 * lists of rectangles for head and body. A file without a usable head, or with too large a
 * picture, gives null; a single bad rectangle or extra is dropped or defaulted and the rest is
 * kept. The faults are looked for in the logLines of the GameRun each test opens first, and drawn
 * pictures are compared pixel by pixel.
 */
using Stairshot.Engine.Rendering;
using Stairshot.Shop;

namespace Stairshot.Tests.Shop;

public class OutfitTemplateFileTests
{
    private static string Outfit(string head, string body = """[{"color": "red", "rect": [0, 0, 2, 2]}]""", string extra = "")
        => $$"""{"colors": {"red": "#FF0000", "blue": "#0000FF"}, "head": {{head}}, "body": {{body}} {{extra}} }""";

    /// <summary>
    /// In the last case each rectangle fits within 256 by itself, but together they reach from -200
    /// to 200, so the picture holding both would be 400 wide.
    /// </summary>
    [Theory]
    [InlineData("nonsense", "is not JSON")]
    [InlineData("""{"colors": {}, "body": []}""", "needs \"head\"")]
    [InlineData("""{"colors": {"red": "#FF0000"}, "head": [], "body": [{"color": "red", "rect": [0, 0, 1, 1]}]}""", "\"head\" has no rectangle")]
    [InlineData("""{"colors": {"red": "#FF0000"}, "head": [{"color": "red", "rect": [0, 0, 1, 1]}], "body": [{"color": "red", "rect": [0, 0, 200, 1]}, {"color": "red", "rect": [-200, 0, 1, 1]}]}""", "more than 256 a side")]
    public void A_file_that_cannot_make_a_look_is_logged_and_gives_nothing(string json, string reason)
    {
        using var run = new GameRun();
        Assert.Null(OutfitTemplateFile.Parse("BAD", json));
        Assert.Contains(run.logLines, line => line.StartsWith("outfit file 'BAD'", StringComparison.Ordinal) && line.Contains(reason));
    }

    [Theory]
    [InlineData("""{"color": "green", "rect": [0, 2, 1, 1]}""", "which \"colors\" does not name")]
    [InlineData("""{"color": "red", "rect": [0, 2, 0, 1]}""", "positive size")]
    [InlineData("""{"color": "red", "rect": [0, 2, 1.5, 1]}""", "whole numbers")]
    [InlineData("""{"color": "red", "rect": [0, 2, 1]}""", "whole numbers")]
    [InlineData("""{"rect": [0, 2, 1, 1]}""", "whole numbers")]
    public void A_bad_rectangle_is_left_out_and_the_rest_is_drawn(string bad, string reason)
    {
        using var run = new GameRun();
        var outfit = OutfitTemplateFile.Parse("O", Outfit($$"""[{{bad}}, {"color": "blue", "rect": [0, 3, 2, 1]}]"""))!;
        Assert.Single(outfit.head.rects);
        // The log numbers rectangles from 1, and the bad one is put first in the list.
        Assert.Contains(run.logLines, line => line.StartsWith("outfit file 'O': head rectangle 1", StringComparison.Ordinal) && line.Contains(reason));
    }

    [Fact]
    public void Later_rectangles_are_painted_over_earlier_ones_and_the_picture_just_holds_them()
    {
        using var run = new GameRun();
        var outfit = OutfitTemplateFile.Parse("O", Outfit("""[{"color": "red", "rect": [-2, 4, 4, 2]}, {"color": "blue", "rect": [1, 5, 1, 1]}]"""))!;
        var head = outfit.head;
        // The bounds are edges, not last pixels: -2 + 4 gives the right edge 2 and 4 + 2 the top
        // edge 6.
        Assert.Equal((-2, 4, 2, 6), (head.left, head.bottom, head.right, head.top));
        var image = head.Draw();
        Assert.Equal((4, 2), (image.width, image.height));
        // Rectangles count y upwards but image rows run from the top down. The blue one at (1, 5)
        // therefore lands in column 1 - (-2) = 3 of row 0, and red still shows beneath it in row
        // 1.
        Assert.Equal(Rgba(0, 0, 255, 255), Pixel(image, 3, 0));
        Assert.Equal(Rgba(255, 0, 0, 255), Pixel(image, 3, 1));
        Assert.Equal(Rgba(255, 0, 0, 255), Pixel(image, 0, 0));
        Assert.Equal(new System.Numerics.Vector2(0f, 5f), head.centre);
    }

    [Fact]
    public void Missing_extras_take_defaults_and_a_bad_blood_colour_is_logged()
    {
        using var run = new GameRun();
        var plain = OutfitTemplateFile.Parse("P", Outfit("""[{"color": "red", "rect": [0, 2, 1, 1]}]"""))!;
        Assert.Equal((OutfitTemplateFile.DefaultEnemyName, OutfitTemplateFile.DefaultBloodColor, 32f), (plain.enemyName, plain.bloodColor, plain.pixelsPerUnit));
        // The extra text follows the body list directly, so it starts with a comma. "red" is a
        // name in this file's colors, yet bloodColor does not accept it.
        var odd = OutfitTemplateFile.Parse("Q", Outfit("""[{"color": "red", "rect": [0, 2, 1, 1]}]""", extra: """, "bloodColor": "red", "enemyName": "Rex" """))!;
        Assert.Equal(("Rex", OutfitTemplateFile.DefaultBloodColor), (odd.enemyName, odd.bloodColor));
        Assert.Contains(run.logLines, line => line.StartsWith("outfit file 'Q'", StringComparison.Ordinal) && line.Contains("\"bloodColor\""));
    }

    private static (byte, byte, byte, byte) Rgba(byte r, byte g, byte b, byte a) => (r, g, b, a);

    private static (byte, byte, byte, byte) Pixel(PixelImage image, int x, int y)
    {
        // Pixels are stored row by row with four bytes each, so the row offset needs the image
        // width before the result is scaled by 4.
        var at = (y * image.width + x) * 4;
        return (image.rgba[at], image.rgba[at + 1], image.rgba[at + 2], image.rgba[at + 3]);
    }
}
