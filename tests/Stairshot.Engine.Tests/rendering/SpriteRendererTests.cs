/*
 * Checks where sprites land on screen, in which order they are drawn and which parts are left out
 * because they are see-through or hidden. Place builds a renderer with its whole transform, and
 * small helpers make pictures with known see-through texels. A solid sprite is recorded as a
 * polygon and a textured one as a texture draw, so the tests read whichever list fits. Positions
 * are worked out by hand at 128 pixels a unit, with the camera's position at pixel (360, 640).
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using static Stairshot.Engine.Tests.DrawingEngine;

namespace Stairshot.Engine.Tests;

public sealed class SpriteRendererTests
{
    /// <summary>
    /// The object takes the sprite's name and sits at the top level, so its local rotation and
    /// scale are also its world ones. The renderer is returned so that a test can still set colour
    /// and sorting order before the step that draws it.
    /// </summary>
    private static SpriteRenderer Place(Sprite sprite, Vector3 position, Vector3 euler, Vector3 scale, bool flipX = false, bool flipY = false)
    {
        var renderer = new GameObject(sprite.name).AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.flipX = flipX;
        renderer.flipY = flipY;
        renderer.transform.position = position;
        renderer.transform.localEulerAngles = euler;
        renderer.transform.localScale = scale;
        return renderer;
    }

    // A 1 x 0.5 unit sprite pivoted a quarter in from the left and a quarter down from the top,
    // seen by a camera at (1, 2): world (1, 2) is pixel (360, 640), 128 pixels a unit.
    public static TheoryData<string, Vector3, Vector3, Vector2[]> Placements => new()
    {
        { "plain", Vector3.Zero, Vector3.One, [new(392, 560), new(520, 560), new(520, 624), new(392, 624)] },
        { "mirrored", Vector3.Zero, new(-1, 1, 1), [new(456, 560), new(328, 560), new(328, 624), new(456, 624)] },
        { "turned a quarter left", new(0, 0, 90), Vector3.One, [new(408, 608), new(408, 480), new(472, 480), new(472, 608)] },
        { "tilted back 60 degrees", new(60, 0, 0), Vector3.One, [new(392, 568), new(520, 568), new(520, 600), new(392, 600)] },
        { "doubled", Vector3.Zero, new(2, 2, 1), [new(360, 544), new(616, 544), new(616, 672), new(360, 672)] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_solid_sprite_covers_the_pixels_its_transform_puts_it_on(string placement, Vector3 euler, Vector3 scale, Vector2[] corners)
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        AddCamera(1, 2);
        // The pivot lands at pixel (424, 576), half a unit right and up from the camera. The
        // sprite is 128 x 64 pixels, so its left is 424 - 32 = 392 and its top 576 - 16 = 560. A
        // tilt of 60 degrees halves the heights, since cos 60 is 0.5.
        var renderer = Place(Sprite.Solid("block", new Vector2(1, 0.5f), new Vector2(0.25f, 0.75f)), new Vector3(1.5f, 2.5f, 0), euler, scale);
        renderer.color = Color.red;
        engine.Step();
        Assert.Equal([("polygon", Color.red)], graphics.calls);
        // Corners come in the sprite's own order, top left, top right, bottom right, bottom left.
        // A mirrored sprite therefore begins on the right of the screen.
        for (var i = 0; i < 4; i++)
            Assert.True(Vector2.Distance(corners[i], graphics.polygons[0][i]) < 1e-2f, $"{placement}: corner {i} at {graphics.polygons[0][i]}, expected {corners[i]}");
    }

    /// <summary>
    /// Mixes turns, uneven and negative scales, flips and a tilt, since these affect one another: a
    /// mirrored object, for example, turns its picture the other way on screen.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, bool> TexturedPlacements => new()
    {
        { Vector3.Zero, Vector3.One, false, false },
        { new(0, 0, 30), Vector3.One, false, false },
        { Vector3.Zero, new(-1, 1, 1), false, false },
        { new(0, 0, 200), new(-2, 0.5f, 1), false, false },
        { Vector3.Zero, Vector3.One, true, false },
        { new(0, 0, 45), Vector3.One, false, true },
        { new(0, 0, 10), new(1.5f, -1, 1), true, true },
        { new(70, 0, 0), Vector3.One, false, false },
    };

    [Theory]
    [MemberData(nameof(TexturedPlacements))]
    public void A_textured_sprite_puts_its_picture_corners_where_a_solid_one_puts_its_corners(Vector3 euler, Vector3 scale, bool flipX, bool flipY)
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        AddCamera(0, 0);
        // The pivot is off centre on both axes, so an origin that is not mirrored along with the
        // picture would show as a shift.
        var pivot = new Vector2(0.25f, 0.75f);
        // Two texels by one at 2 a unit give 1 x 0.5 units, the solid sprite's size. The bytes are
        // zero, alpha included, so the picture in front has no opaque texels with which to hide
        // the solid one.
        var rgba = new byte[2 * 1 * 4];
        Place(Sprite.Solid("solid", new Vector2(1, 0.5f), pivot), new Vector3(0.5f, -1, 0), euler, scale, flipX, flipY);
        var textured = Place(Sprite.FromPixels("picture", 2, 1, rgba, 2f, pivot), new Vector3(0.5f, -1, 0), euler, scale, flipX, flipY);
        textured.color = Color.yellow;
        engine.Step();
        var drawn = Assert.Single(graphics.texturesDrawn);
        Assert.Equal(Color.yellow, drawn.tint);
        var pictureCorners = new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
        for (var i = 0; i < 4; i++) Near(graphics.polygons[0][i], WhereTexelCornerLands(drawn, pictureCorners[i]), 1e-2f);
    }

    /// <summary>Where a corner of the source picture (u, v in 0..1, v down) lands, as the backend draws a texture.</summary>
    private static Vector2 WhereTexelCornerLands((TextureId texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) call, Vector2 uv)
    {
        // A negative source size mirrors the picture inside an unchanged dest, so the corner is
        // counted from the other side.
        var a = (call.source.width < 0 ? 1 - uv.X : uv.X) * call.dest.width;
        var b = (call.source.height < 0 ? 1 - uv.Y : uv.Y) * call.dest.height;
        var (sin, cos) = MathF.SinCos(call.rotation * MathF.PI / 180f);
        // Dest's x and y say where the origin point lands, and the picture turns about that point.
        // With dest at (424, 576) and origin (32, 16), an unturned top left corner lands at (392,
        // 560). As y grows downward, a positive rotation turns clockwise on screen.
        var local = new Vector2(a, b) - call.origin;
        return new Vector2(call.dest.x, call.dest.y) + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
    }

    [Fact]
    public void Renderers_draw_by_sorting_order_and_equal_orders_in_the_order_they_came()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var square = Sprite.Solid("square", Vector2.One, Sprite.Centre);
        var colours = new[] { Color.red, Color.white, Color.yellow, Color.black.WithAlpha(0.5f) };
        // Sorted, the orders are -3, 0, 5, 5, so white comes first, then the half-clear black. Red
        // and yellow share order 5 and keep the order in which they were made.
        var orders = new[] { 5, -3, 5, 0 };
        for (var i = 0; i < colours.Length; i++)
        {
            var renderer = new GameObject($"r{i}").AddComponent<SpriteRenderer>();
            renderer.sortingOrder = orders[i];
            renderer.sprite = square;
            renderer.color = colours[i];
            // Side by side, so that no square hides another.
            renderer.transform.position = new Vector3((i - 1.5f) * 1.2f, 0, 0);
        }
        engine.Step();
        Assert.Equal([Color.white, colours[3], Color.red, Color.yellow], graphics.calls.Select(c => c.color));
    }

    /// <summary>
    /// The picture reaches 2.8125 units to each side and 5 up and down. A unit square adds half a
    /// unit, so it disappears beyond 3.3125 sideways, between the cases 3.3 and 3.4, and beyond 5.5
    /// in height.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Visibility => new()
    {
        { "in the middle", Vector3.Zero, 1f, true },
        { "just over the left edge", new(-3.3f, 0, 0), 1f, true },
        { "past the left edge", new(-3.4f, 0, 0), 1f, false },
        { "past the right edge", new(3.4f, 0, 0), 1f, false },
        { "above the top", new(0, 5.6f, 0), 1f, false },
        { "below the bottom", new(0, -5.6f, 0), 1f, false },
        { "see-through", Vector3.Zero, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Visibility))]
    public void Sprites_off_the_picture_or_fully_transparent_are_not_drawn(string where, Vector3 position, float alpha, bool drawn)
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var renderer = Place(Sprite.Solid("s", new Vector2(1, 1), Sprite.Centre), position, Vector3.Zero, Vector3.One);
        renderer.color = Color.white.WithAlpha(alpha);
        engine.Step();
        Assert.True(drawn == (graphics.calls.Count == 1), where);
    }

    [Fact]
    public void A_renderer_without_a_sprite_or_switched_off_draws_nothing()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        // A renderer starts without a sprite, and stepping it in that state must neither draw nor
        // throw.
        new GameObject("empty").AddComponent<SpriteRenderer>();
        var off = Place(Sprite.Solid("s", Vector2.One, Sprite.Centre), Vector3.Zero, Vector3.Zero, Vector3.One);
        off.enabled = false;
        engine.Step();
        Assert.Empty(graphics.calls);
    }

    /// <summary>Twelve texels wide, eight high, two texels a unit: over its left half the top four rows are see-through.</summary>
    private static Sprite HalfStepped()
    {
        var rgba = Enumerable.Repeat((byte)255, 12 * 8 * 4).ToArray();
        // Only alpha, the fourth byte of a texel, is cleared: row 1, column 2 is texel 14 and its
        // alpha is byte 59.
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 6; column++) rgba[(row * 12 + column) * 4 + 3] = 0;
        return Sprite.FromPixels("stepped", 12, 8, rgba, 2f, Sprite.Centre);
    }

    // Centred on the camera: 768 pixels wide from -24, 512 high from 384.
    public static TheoryData<string, bool, RectF[], RectF[]> SteppedDraws => new()
    {
        { "as it is", false, [new(-24, 640, 384, 256), new(360, 384, 384, 512)], [new(0, 4, 6, 4), new(6, 0, 6, 8)] },
        { "mirrored", true, [new(-24, 384, 384, 512), new(360, 640, 384, 256)], [new(6, 0, -6, 8), new(0, 4, -6, 4)] },
    };

    /// <summary>
    /// A texel is 64 pixels here, so skipping four see-through rows moves a strip's top from 384 to
    /// 640 and its source from row 0 to row 4. Mirroring swaps the halves on screen: the left piece
    /// then shows source columns 6 to 12 with width -6.
    /// </summary>
    [Theory]
    [MemberData(nameof(SteppedDraws))]
    public void The_see_through_top_of_each_strip_of_an_upright_picture_is_not_drawn(string _, bool mirrored, RectF[] dests, RectF[] sources)
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        AddCamera(0, 0);
        Place(HalfStepped(), Vector3.Zero, Vector3.Zero, Vector3.One, flipX: mirrored);
        engine.Step();
        Assert.Equal(dests, graphics.texturesDrawn.Select(drawn => drawn.dest).ToArray());
        Assert.Equal(sources, graphics.texturesDrawn.Select(drawn => drawn.source).ToArray());
        // These pieces are placed by their own top left corner, so the origin is zero, unlike a
        // picture drawn whole around its pivot.
        Assert.All(graphics.texturesDrawn, drawn => Assert.Equal(Vector2.Zero, drawn.origin));
    }

    /// <summary>Two texels wide, four high, one texel a unit: the top row half see-through, the three below opaque.</summary>
    private static Sprite Column()
    {
        var rgba = Enumerable.Repeat((byte)255, 2 * 4 * 4).ToArray();
        // Byte 3 is the alpha of the top left texel. One see-through texel is enough to stop the
        // top row counting as solid, which leaves three rows of four, a solid bottom share of
        // 0.75.
        rgba[3] = 0;
        return Sprite.FromPixels("column", 2, 4, rgba, 1f, Sprite.Centre);
    }

    // The column behind stands at the camera's centre (pixels 384 to 896 in height, 512 high); the one in front,
    // two units lower, is opaque from pixel 768 down to 1152.
    public static TheoryData<string, Vector3, float, int, float?> Hiding => new()
    {
        { "in front, as wide, solid below", new(1, 1, 1), 1f, 1, 384f },
        { "in front but narrower", new(0.5f, 1, 1), 1f, 1, null },
        { "in front but see-through", new(1, 1, 1), 0.5f, 1, null },
        { "drawn first", new(1, 1, 1), 1f, -1, null },
    };

    /// <summary>
    /// The front picture spans pixels 640 to 1152, and its solid part starts one 128-pixel row
    /// down, at 768. The back one starts at 384, so 768 - 384 = 384 pixels of it stay. A null
    /// height means no cut: the front is too narrow, not opaque, or drawn before the back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hiding))]
    public void A_picture_is_cut_where_a_later_solid_picture_as_wide_hides_the_rest(string _, Vector3 frontScale, float frontAlpha, int frontOrder, float? cutHeight)
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        Assert.Equal(0.75f, Column().solidBottomShare);
        Place(Column(), Vector3.Zero, Vector3.Zero, Vector3.One);
        var front = Place(Column(), new Vector3(0, -2, 0), Vector3.Zero, frontScale);
        front.color = Color.white.WithAlpha(frontAlpha);
        front.sortingOrder = frontOrder;
        engine.Step();
        // Dest's y is where the pivot lands, which tells the two apart: 640 for the picture behind
        // and 896 for the one in front.
        var drawn = graphics.texturesDrawn.Single(t => t.dest.y == 640f);
        Assert.Equal(cutHeight ?? 512f, drawn.dest.height);
        // Source and dest must shrink by the same share, or the visible part would be stretched:
        // 384 of 512 pixels keeps 3 of the 4 texel rows.
        Assert.Equal(4f * (cutHeight ?? 512f) / 512f, drawn.source.height);
        // The origin stays half of the uncut size, 256 by 512. Halving the cut height instead
        // would shift the visible part down.
        Assert.Equal(new Vector2(128, 256), drawn.origin);
    }

    [Fact]
    public void A_picture_wholly_behind_a_solid_shape_drawn_later_is_not_drawn()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        Place(Column(), Vector3.Zero, Vector3.Zero, Vector3.One);
        // The cover matches the column's two by four units at the same place and has the higher
        // order, so nothing of the picture is left to draw.
        Place(Sprite.Solid("cover", new Vector2(2, 4), Sprite.Centre), Vector3.Zero, Vector3.Zero, Vector3.One).sortingOrder = 1;
        engine.Step();
        Assert.Empty(graphics.texturesDrawn);
        Assert.Single(graphics.polygons);
    }

    [Fact]
    public void A_solid_shape_is_drawn_only_beside_the_span_that_later_solid_shapes_side_by_side_cover()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        Place(Sprite.Solid("band", new Vector2(4, 1), Sprite.Centre), Vector3.Zero, Vector3.Zero, Vector3.One);
        // The covers span -1 to 0 and 0 to 1, and together hide pixels 232 to 488 of a band that
        // runs from 104 to 616. Neither reaches that far alone, so their spans must be joined to
        // leave just the two outer pieces.
        foreach (var x in new[] { -0.5f, 0.5f })
            Place(Sprite.Solid("cover", new Vector2(1, 1), Sprite.Centre), new Vector3(x, 0, 0), Vector3.Zero, Vector3.One).sortingOrder = 1;
        engine.Step();
        // Two pieces of the band, drawn first for its lower order, and then the two covers.
        Assert.Equal(4, graphics.polygons.Count);
        Assert.Equal([104f, 232f], graphics.polygons[0].Select(p => p.X).Distinct().Order());
        Assert.Equal([488f, 616f], graphics.polygons[1].Select(p => p.X).Distinct().Order());
        Assert.All(graphics.polygons[..2], band => Assert.Equal([576f, 704f], band.Select(p => p.Y).Distinct().Order()));
    }

    /// <summary>Twelve texels wide, eight high, two texels a unit; with steps, the right half is see-through in its top four rows.</summary>
    private static Sprite Block(bool stepped)
    {
        var rgba = Enumerable.Repeat((byte)255, 12 * 8 * 4).ToArray();
        if (stepped)
            for (var row = 0; row < 4; row++)
            for (var column = 6; column < 12; column++)
                rgba[(row * 12 + column) * 4 + 3] = 0;
        // Both variants have the same size, 6 x 4 units or 768 x 512 pixels, so the stepped one in
        // front is as wide as the plain one behind.
        return Sprite.FromPixels(stepped ? "steps" : "block", 12, 8, rgba, 2f, Sprite.Centre);
    }

    // The block behind spans pixels 384 to 896 in height, its strips 64 wide; the stepped block in front, a unit
    // lower, is opaque from pixel 512 down on its left half and from 768 down on its right half.
    public static TheoryData<string, float, float, float, float, float> Steps => new()
    {
        { "as drawn", 1f, 1f, 128f, 384f, 0f },
        { "the front mirrored", -1f, 1f, 384f, 128f, 0f },
        { "the back mirrored", 1f, -1f, 128f, 384f, 6f },
    };

    /// <summary>
    /// The back starts at pixel 384. The front's solid part begins at 512 on one half, which leaves
    /// 128 pixels of the back, and at 768 on the other, which leaves 384. Mirroring the front swaps
    /// those heights; mirroring the back changes which texels are shown, not how much.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void A_picture_behind_a_stepped_solid_picture_is_cut_strip_by_strip_where_the_steps_begin(string _, float frontX, float backX,
        float leftShown, float rightShown, float leftSourceX)
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        Place(Block(stepped: false), Vector3.Zero, Vector3.Zero, new Vector3(backX, 1, 1));
        Place(Block(stepped: true), new Vector3(0, -1, 0), Vector3.Zero, new Vector3(frontX, 1, 1)).sortingOrder = 1;
        engine.Step();
        // The back's pieces keep their top at 384, while the front starts at 512 or lower, so this
        // filter picks the back alone. Sorting by x makes index 0 the left piece.
        var back = graphics.texturesDrawn.Where(t => t.dest.y == 384f).OrderBy(t => t.dest.x).ToList();
        // Neighbouring strips cut at the same height are joined, so twelve strips of 64 pixels
        // become two draws 384 wide.
        Assert.Equal(2, back.Count);
        Assert.Equal([leftShown, rightShown], back.Select(t => t.dest.height));
        // The source is cut in step with the dest: 128 of 512 pixels is 2 of the 8 texel rows, and
        // 384 is 6.
        Assert.Equal([8f * leftShown / 512f, 8f * rightShown / 512f], back.Select(t => t.source.height));
        Assert.All(back, t => Assert.Equal(384f, t.dest.width));
        Assert.Equal(-24f + 384f, back[1].dest.x);
        Assert.Equal(leftSourceX, back[0].source.x);
        // A mirrored back reads its left piece from column 6 with width -6, so the sign of the
        // scale carries over to the source width.
        Assert.Equal(6f * backX, back[0].source.width);
    }
}
