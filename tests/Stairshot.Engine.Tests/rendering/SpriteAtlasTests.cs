/*
 * Checks that several pictures from one JSON text end up as named sprites in one shared texture.
 * Parse turns the text into an atlas, GetSprite looks a sprite up by name, and a sprite's
 * textureRect tells where its pixels lie. ShelfPacker, which places pictures without overlap, is
 * tested directly with sizes alone. A malformed text still gives an atlas, though an empty one,
 * and a bad sprite is left out without losing its neighbours.
 */
using System.Numerics;
using Stairshot.Engine.Rendering;
using static Stairshot.Engine.Tests.DrawingEngine;

namespace Stairshot.Engine.Tests;

public sealed class SpriteAtlasTests
{
    /// <summary>
    /// Sprites may override what the atlas sets for them all: AK has its own g, Tiny its own scale
    /// and USP its own pivot. The differing widths and heights also give the packer uneven pictures
    /// to place.
    /// </summary>
    private const string Guns = """
        {
          "pixelsPerUnit": 16,
          "palette": { "k": "#202020", "g": "#808080" },
          "sprites": {
            "USP": { "pivot": [0.2, 0.5], "rows": ["kkkkk", "kk..."] },
            "AK": { "rows": ["gggggggg", "g.g....."], "palette": { "g": "#00FF00" } },
            "Tiny": { "pixelsPerUnit": 4, "rows": ["k"] },
            "Tall": { "rows": ["k", "g", "k"] }
          }
        }
        """;

    [Fact]
    public void Named_sprites_keep_their_size_pivot_and_palette_and_share_one_texture()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var atlas = SpriteAtlas.Parse("Gun", Guns);
        Assert.Equal(4, atlas.spriteCount);
        var usp = atlas.GetSprite("USP");
        Assert.NotNull(usp);
        Assert.Equal(new Vector2(5, 2) / 16f, usp.size);
        Assert.Equal(new Vector2(0.2f, 0.5f), usp.pivot);
        Assert.Equal(Sprite.Centre, atlas.GetSprite("AK")!.pivot);
        // Tiny is one pixel at its own 4 pixels a unit, so 0.25; at the atlas's 16 it would be
        // 0.0625.
        Assert.Equal(new Vector2(0.25f, 0.25f), atlas.GetSprite("Tiny")!.size);
        Assert.Single(graphics.textures);
        Assert.All(atlas.spriteNames, n => Assert.Equal(atlas.texture, atlas.GetSprite(n)!.texture));
        // Names are matched with their case, and a null name gives null, not an exception.
        Assert.Null(atlas.GetSprite("usp"));
        Assert.Null(atlas.GetSprite(null));
        Assert.Empty(engine.log.lines);
    }

    [Fact]
    public void Each_sprite_region_of_the_shared_texture_holds_exactly_its_own_pixels()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var atlas = SpriteAtlas.Parse("Gun", Guns);
        var texture = Assert.Single(graphics.textures);
        var black = new byte[] { 0x20, 0x20, 0x20, 0xFF };
        var overridden = new byte[] { 0x00, 0xFF, 0x00, 0xFF };
        var grey = new byte[] { 0x80, 0x80, 0x80, 0xFF };
        var clear = new byte[4];
        // Pixels are listed row by row from the top. USP's rows "kkkkk" and "kk..." make seven
        // black and three clear; AK's g is the overridden green, not the atlas's grey.
        var expected = new Dictionary<string, byte[][]>
        {
            ["USP"] = [black, black, black, black, black, black, black, clear, clear, clear],
            ["AK"] = [.. Enumerable.Repeat(overridden, 8), overridden, clear, overridden, .. Enumerable.Repeat(clear, 5)],
            ["Tiny"] = [black],
            ["Tall"] = [black, grey, black],
        };
        foreach (var (name, pixels) in expected)
        {
            var region = atlas.GetSprite(name)!.textureRect;
            for (var i = 0; i < pixels.Length; i++)
            {
                // The remainder gives the column and the quotient the row inside the region: in
                // USP, 5 wide, pixel 6 lies one right and one down from the region's corner. The
                // offset below uses the whole texture's width, since rows of the region are that
                // far apart in memory.
                var x = (int)region.x + i % (int)region.width;
                var y = (int)region.y + i / (int)region.width;
                Assert.True(texture.rgba.AsSpan((y * texture.width + x) * 4, 4).SequenceEqual(pixels[i]), $"{name} pixel {i}");
            }
        }
    }

    /// <summary>
    /// The case "many" derives its sizes from remainders, so they vary but are the same in each
    /// run: i = 1 gives 8 x 6 and i = 2 gives 2 x 11.
    /// </summary>
    public static TheoryData<string, (int width, int height)[]> Shelves => new()
    {
        { "one", [(5, 3)] },
        { "same sizes", [(4, 4), (4, 4), (4, 4), (4, 4), (4, 4)] },
        { "one wide among small", [(1, 1), (40, 2), (3, 9), (2, 2), (7, 1)] },
        { "many", [.. Enumerable.Range(1, 30).Select(i => (i * 7 % 13 + 1, i * 5 % 11 + 1))] },
    };

    [Theory]
    [MemberData(nameof(Shelves))]
    public void Packed_pictures_lie_inside_the_texture_apart_from_each_other(string what, (int width, int height)[] sizes)
    {
        var (places, width, height) = ShelfPacker.Pack(sizes);
        var area = new RectF[sizes.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            // Padding is added to the right and bottom of the picture, so areas that do not
            // overlap leave at least that gap between the pictures themselves. Places come back in
            // the order of the sizes, which is why one index serves both.
            area[i] = new RectF(places[i].x, places[i].y, sizes[i].width + ShelfPacker.Padding, sizes[i].height + ShelfPacker.Padding);
            Assert.True(area[i].x >= 0 && area[i].y >= 0 && area[i].xMax <= width && area[i].yMax <= height, $"{what}: {i} sticks out");
            // Each pair is compared once, with j below i. The comparisons are strict, so areas
            // that merely touch are accepted.
            for (var j = 0; j < i; j++)
                Assert.False(area[i].x < area[j].xMax && area[j].x < area[i].xMax && area[i].y < area[j].yMax && area[j].y < area[i].yMax,
                    $"{what}: {i} overlaps {j}");
        }
    }

    public static TheoryData<string, string, string> Malformed => new()
    {
        { "not JSON", "{ \"sprites\": ", "is not JSON" },
        { "no sprites", """{ "palette": {} }""", "needs \"sprites\"" },
        { "sprites not an object", """{ "sprites": [] }""", "needs \"sprites\"" },
        { "only broken sprites", """{ "sprites": { "A": { "rows": ["..", "."] } } }""", "'Atlas/A': row 2" },
    };

    /// <summary>
    /// Whether the text or its lone sprite is broken, the caller gets an atlas object with no
    /// sprites and no valid texture, and needs no null check. For a broken sprite the log names it
    /// by atlas and sprite, as in 'Atlas/A'.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_atlas_is_empty_and_says_why(string what, string json, string complaint)
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var atlas = SpriteAtlas.Parse("Atlas", json);
        Assert.Equal(0, atlas.spriteCount);
        Assert.Null(atlas.GetSprite("A"));
        Assert.False(atlas.texture.isValid, what);
        Assert.Contains(engine.log.lines, line => line.Contains(complaint));
    }

    [Fact]
    public void Broken_or_repeated_sprites_are_left_out_and_the_rest_kept()
    {
        using var engine = Create(new RecordingGraphics());
        var atlas = SpriteAtlas.Parse("Mixed", """
            { "sprites": {
                "Good": { "rows": ["."] },
                "Bad": { "rows": "..." },
                "Good": { "rows": ["..", ".."] }
            } }
            """);
        Assert.Equal(["Good"], atlas.spriteNames);
        // The first "Good" is 1 x 1 and the second 2 x 2, so this size shows that the earlier of
        // two equal names wins.
        Assert.Equal(new Vector2(1, 1) / PixelArt.DefaultPixelsPerUnit, atlas.GetSprite("Good")!.size);
        Assert.Contains(engine.log.lines, line => line.Contains("'Mixed/Bad'"));
        Assert.Contains(engine.log.lines, line => line.Contains("'Good' appears twice"));
    }
}
