/*
 * Checks how text rows and a palette become pixels, textures and sprites, and what happens when
 * the input is flawed. The tests go from the low-level steps, ParsePalette and Decode, up to
 * Parse, CreateSprite and loading by path. Flaws fall into two groups: those that leave no usable
 * picture give null and no texture, while the others fall back to defaults and still draw. Both
 * kinds leave a line in the engine's log, so the tests create an engine first and read its log
 * afterwards.
 */
using System.Numerics;
using Stairshot.Engine.Rendering;
using static Stairshot.Engine.Tests.DrawingEngine;

namespace Stairshot.Engine.Tests;

public sealed class PixelArtTests
{
    [Fact]
    public void Rows_become_pixels_top_row_first_with_dots_transparent()
    {
        using var engine = Create(new RecordingGraphics());
        // Colours have six hex digits, or eight with alpha last: #102030 becomes fully opaque,
        // #FFD70080 keeps alpha 0x80. The dot comes from the base palette.
        var palette = PixelArt.ParsePalette("p", [KeyValuePair.Create("k", "#102030"), KeyValuePair.Create("g", "#FFD70080")], PixelArt.BasePalette);
        var image = PixelArt.Decode("p", palette, ["k.g", "gk."]);
        Assert.NotNull(image);
        Assert.Equal((3, 2), (image.width, image.height));
        // Four bytes a pixel, red, green, blue, alpha, from left to right and the top row first,
        // so 3 x 2 pixels make 24 bytes.
        Assert.Equal(new byte[]
        {
            0x10, 0x20, 0x30, 0xFF, 0, 0, 0, 0, 0xFF, 0xD7, 0x00, 0x80,
            0xFF, 0xD7, 0x00, 0x80, 0x10, 0x20, 0x30, 0xFF, 0, 0, 0, 0,
        }, image.rgba);
        Assert.Empty(engine.log.lines);
    }

    [Fact]
    public void Palette_entries_replace_inherited_ones_the_dot_included()
    {
        using var engine = Create(new RecordingGraphics());
        var inherited = PixelArt.ParsePalette("p", [KeyValuePair.Create("k", "#102030")], PixelArt.BasePalette);
        var palette = PixelArt.ParsePalette("p", [KeyValuePair.Create("k", "#FF0000"), KeyValuePair.Create(".", "#000000")], inherited);
        Assert.Equal(Color.FromHex("#FF0000"), palette['k']);
        Assert.Equal(Color.FromHex("#000000"), palette['.']);
        // Parsing must build a new palette and leave the inherited one alone, or one picture's
        // colours would leak into others that inherit the same palette.
        Assert.Equal(Color.FromHex("#102030"), inherited['k']);
        Assert.Empty(engine.log.lines);
    }

    [Fact]
    public void A_picture_file_gives_a_textured_sprite_of_its_pixels_scale_and_pivot()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var sprite = PixelArt.Parse("coin", """
            { "pixelsPerUnit": 8, "pivot": [0.5, 0],
              "palette": { "y": "#FFCC00" },
              "rows": [ ".yy.", "yyyy" ] }
            """);
        Assert.NotNull(sprite);
        Assert.True(sprite.isTextured);
        // Size is pixels over pixelsPerUnit: 4 / 8 by 2 / 8.
        Assert.Equal(new Vector2(0.5f, 0.25f), sprite.size);
        Assert.Equal(new Vector2(0.5f, 0f), sprite.pivot);
        Assert.Equal(new RectF(0, 0, 4, 2), sprite.textureRect);
        var texture = Assert.Single(graphics.textures);
        Assert.Equal((4, 2), (texture.width, texture.height));
        // Byte 3 is the alpha of the top left dot. Below, 4 * 4 + 3 skips the four texels of the
        // first row to reach the alpha of the second row's first y.
        Assert.Equal(0, texture.rgba[3]);
        Assert.Equal(0xFF, texture.rgba[4 * 4 + 3]);
    }

    [Fact]
    public void Pixel_art_written_in_code_uses_the_default_scale_and_centre()
    {
        using var engine = Create(new RecordingGraphics());
        var sprite = PixelArt.CreateSprite("barrel", new Dictionary<char, string> { ['k'] = "#202020" }, ["kkkkkkkk", "kkkkkkkk"]);
        Assert.NotNull(sprite);
        Assert.Equal(new Vector2(8, 2) / PixelArt.DefaultPixelsPerUnit, sprite.size);
        Assert.Equal(Sprite.Centre, sprite.pivot);
    }

    /// <summary>
    /// Holds a case name, the JSON and a piece of the expected complaint. A single entry that is
    /// not text spoils the whole rows list, and the message about uneven rows counts them from 1.
    /// </summary>
    public static TheoryData<string, string, string> MalformedPictures => new()
    {
        { "not JSON", "{ rows: ", "is not JSON" },
        { "not an object", "[1, 2]", "is not an object" },
        { "no rows", """{ "palette": {} }""", "needs \"rows\"" },
        { "rows not texts", """{ "rows": ["ab", 3] }""", "needs \"rows\"" },
        { "empty rows", """{ "rows": [] }""", "has no pixels" },
        { "uneven rows", """{ "palette": { "a": "#FFFFFF" }, "rows": ["aa", "aaa"] }""", "row 2 is 3 wide but row 1 is 2" },
    };

    [Theory]
    [MemberData(nameof(MalformedPictures))]
    public void A_malformed_picture_gives_no_sprite_and_says_why(string what, string json, string complaint)
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        Assert.Null(PixelArt.Parse("bad", json));
        Assert.Contains(engine.log.lines, line => line.StartsWith("pixel art 'bad'", StringComparison.Ordinal) && line.Contains(complaint));
        // The complaint has to come before a texture is made, so a refused picture leaves none
        // behind. The case name is shown if this fails.
        Assert.True(graphics.textures.Count == 0, what);
    }

    /// <summary>
    /// The pictures are all two pixels wide and one high, an opaque a followed by a see-through
    /// pixel, so one set of checks fits them. Where the entry for z is refused, z becomes an
    /// unknown character and is drawn transparent. A bad pivot or scale falls back to the value
    /// that the other cases get by leaving it out.
    /// </summary>
    public static TheoryData<string, string, string> Repairable => new()
    {
        { "unknown character", """{ "palette": { "a": "#FFFFFF" }, "rows": ["az"] }""", "drawn transparent: z" },
        { "bad colour", """{ "palette": { "a": "#FFFFFF", "z": "red" }, "rows": ["az"] }""", "\"red\" for 'z'" },
        { "long palette key", """{ "palette": { "a": "#FFFFFF", "zz": "#000000" }, "rows": ["az"] }""", "key \"zz\"" },
        { "bad pivot", """{ "pivot": "middle", "palette": { "a": "#FFFFFF" }, "rows": ["a."] }""", "\"pivot\"" },
        { "bad scale", """{ "pixelsPerUnit": -4, "palette": { "a": "#FFFFFF" }, "rows": ["a."] }""", "\"pixelsPerUnit\"" },
    };

    [Theory]
    [MemberData(nameof(Repairable))]
    public void A_flawed_picture_is_still_drawn_with_fallbacks_and_a_log_line(string what, string json, string complaint)
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var sprite = PixelArt.Parse("flawed", json);
        Assert.NotNull(sprite);
        Assert.Contains(engine.log.lines, line => line.Contains(complaint));
        Assert.Equal(Sprite.Centre, sprite.pivot);
        Assert.Equal(new Vector2(2, 1) / PixelArt.DefaultPixelsPerUnit, sprite.size);
        var pixels = Assert.Single(graphics.textures).rgba;
        // Bytes 3 and 7 are the alphas of the first and second pixel.
        Assert.True(pixels[3] == 0xFF && pixels[7] == 0, what);
    }

    [Fact]
    public void Sprites_and_atlases_load_from_the_assets_folder_by_path()
    {
        var folder = Directory.CreateTempSubdirectory("stairshot-art-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "Art"));
            File.WriteAllText(Path.Combine(folder.FullName, "Art", "dot.json"), """{ "palette": { "w": "#FFFFFF" }, "rows": ["w"] }""");
            File.WriteAllText(Path.Combine(folder.FullName, "Art", "Guns.json"), """{ "sprites": { "USP": { "rows": ["ww"], "palette": { "w": "#FFFFFF" } } } }""");
            File.WriteAllText(Path.Combine(folder.FullName, "Art", "broken.json"), "{ nope");
            // The engine is declared inside the try block, so it is disposed before the finally
            // block deletes the folder it reads from.
            using var engine = Create(new RecordingGraphics(), assetsFolder: folder.FullName);
            var dot = engine.resources.Load<Sprite>("Art/dot");
            Assert.Equal("dot", dot?.name);
            // A second load by the same path must hand back the same object, not parse the file
            // again into a new one.
            Assert.Same(dot, engine.resources.Load<Sprite>("Art/dot"));
            Assert.NotNull(engine.resources.Load<SpriteAtlas>("Art/Guns")?.GetSprite("USP"));
            Assert.Null(engine.resources.Load<Sprite>("Art/missing"));
            Assert.Null(engine.resources.Load<Sprite>("Art/broken"));
            // The same broken file gives null as a sprite but an empty atlas as an atlas. A null
            // atlas would make the left side of ?. null, which is not equal to 0, and fail here.
            Assert.Equal(0, engine.resources.Load<SpriteAtlas>("Art/broken")?.spriteCount);
        }
        finally
        {
            // Runs even when an assertion above throws, so no folder is left behind; true deletes
            // the files inside as well.
            folder.Delete(true);
        }
    }

    [Fact]
    public void Pixels_that_do_not_fit_the_dimensions_give_a_solid_stand_in()
    {
        using var engine = Create(new RecordingGraphics());
        var sprite = Sprite.FromPixels("short", 2, 2, new byte[12], 2f, Sprite.Centre);
        Assert.False(sprite.isTextured);
        Assert.Equal(Vector2.One, sprite.size);
        Assert.Contains(engine.log.lines, line => line.Contains("12 bytes do not make a 2x2"));
    }
}
