/*
 * Checks what the interface draws, in which order and with which values, by running frames against
 * a DrawLog and comparing its lines. The tests build canvases, panels, masks and groups through
 * UiTest, run a frame and read the log, which holds the last frame only. Panels mostly differ in
 * size, so a logged size such as 3x3 tells which panel was drawn. Some tests also place a sprite
 * in the world, which logs as "polygon", to see where the world ends and what an opaque cover
 * hides. The picture is 720x1280, and y grows downwards.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Tests;

public sealed class CanvasDrawingTests
{
    [Fact]
    public void Canvases_draw_by_order_and_each_tree_parent_first_skipping_what_is_off()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        // The canvas with the higher order is made first, so drawing in order of creation would
        // fail the test.
        var top = UiTest.Canvas(sortingOrder: 2);
        var bottom = UiTest.Canvas(sortingOrder: 1);
        UiTest.Panel("top", top, 0, 0, 1, 1);
        var parent = UiTest.Panel("parent", bottom, 0, 0, 2, 2);
        UiTest.Panel("child", parent, 0, 0, 3, 3);
        UiTest.Panel("hidden", parent, 0, 0, 4, 4).gameObject.SetActive(false);
        // Only the component is off here, while the panel before it has its whole object inactive.
        // Neither 4x4 nor 5x5 may show up in the log.
        UiTest.Panel("switched off", parent, 0, 0, 5, 5).enabled = false;
        UiTest.Panel("sibling", bottom, 0, 0, 6, 6);
        // Canvases of the same order draw in the order they came.
        UiTest.Panel("later", UiTest.Canvas(sortingOrder: 1), 0, 0, 7, 7);

        engine.RunFrame(UiTest.Frame);

        // Canvas order 1 comes first with the parent, its child and then the sibling, followed by
        // the later canvas of order 1; the 1x1 panel of order 2 ends the frame.
        Assert.Equal(["rect 0,0 2x2 r0 a1", "rect 0,0 3x3 r0 a1", "rect 0,0 6x6 r0 a1", "rect 0,0 7x7 r0 a1", "rect 0,0 1x1 r0 a1"], log.lines);
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree_with_the_colour_and_the_state_tint()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var canvas = UiTest.Canvas();
        var screen = UiTest.Panel("screen", canvas, 0, 0, 100, 100);
        screen.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var dialog = UiTest.Panel("dialog", screen, 0, 0, 50, 50);
        dialog.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        dialog.color = Color.white.WithAlpha(0.8f);
        var locked = UiTest.Button("locked", dialog, 0, 0, 10, 10);
        locked.interactable = false;

        engine.RunFrame(UiTest.Frame);

        // The screen draws at 0.5 and the dialog at 0.5 * 0.5 * 0.8 = 0.2. The locked button ends
        // at 0.13, below the 0.25 of the two groups, because its disabled tint is multiplied in as
        // well.
        Assert.Equal(["rect 0,0 100x100 r0 a0.5", "rect 0,0 50x50 r0 a0.2", "rect 0,0 10x10 r0 a0.13"], log.lines);
        Assert.Equal(0.2f, dialog.effectiveAlpha, 4);
    }

    [Fact]
    public void Nested_clips_narrow_and_the_outer_clip_comes_back_after_the_inner_one()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var outer = UiTest.Element("outer", UiTest.Canvas(), 0, 0, 300, 300);
        outer.gameObject.AddComponent<RectMask2D>();
        // The inner mask reaches from 200 to 400 but the outer one ends at 300, so the clip they
        // share is 100x100.
        var inner = UiTest.Element("inner", outer, 200, 200, 200, 200);
        inner.gameObject.AddComponent<RectMask2D>();
        UiTest.Panel("deep", inner, 0, 0, 10, 10);
        // Drawn after the inner mask's subtree and outside its area, so it would be cut away if
        // the inner clip were still in force.
        UiTest.Panel("beside", outer, 0, 0, 20, 20);

        engine.RunFrame(UiTest.Frame);

        // A clip replaces the one before it without an end between them. A single "end clip" then
        // closes the inner one, and the outer clip has to be begun again for what follows.
        Assert.Equal(
            ["clip 0,0 300x300", "clip 200,200 100x100", "rect 200,200 10x10 r0 a1", "end clip", "clip 0,0 300x300", "rect 0,0 20x20 r0 a1", "end clip"],
            log.lines);
    }

    // The world holds one solid shape; canvas 1 a panel; canvas 2 a panel, the cover (the whole 720x1280 picture) and a
    // panel drawn after it.
    public static TheoryData<string, float, float, string[]> Covers => new()
    {
        { "opaque", 1f, 720f, ["rect 0,0 720x1280 r0 a1", "rect 0,0 30x30 r0 a1"] },
        { "see-through", 0.9f, 720f, ["polygon", "rect 0,0 10x10 r0 a1", "rect 0,0 20x20 r0 a1", "rect 0,0 720x1280 r0 a0.9", "rect 0,0 30x30 r0 a1"] },
        { "short of the edge", 1f, 719f, ["polygon", "rect 0,0 10x10 r0 a1", "rect 0,0 20x20 r0 a1", "rect 0,0 719x1280 r0 a1", "rect 0,0 30x30 r0 a1"] },
    };

    /// <summary>
    /// The first value only names the case in the test results; the test body does not use it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Covers))]
    public void An_opaque_image_over_the_whole_picture_hides_all_drawn_before_it(string _, float alpha, float width, string[] drawn)
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        new GameObject("block").AddComponent<SpriteRenderer>().sprite = Sprite.Solid("block", Vector2.One, Sprite.Centre);
        UiTest.Panel("below", UiTest.Canvas(sortingOrder: 1), 0, 0, 10, 10);
        var top = UiTest.Canvas(sortingOrder: 2);
        UiTest.Panel("under", top, 0, 0, 20, 20);
        // Covering needs full alpha and the full picture: at 0.9 the things below shine through,
        // and at a width of 719 a strip at the right edge stays open, so in both cases everything
        // is drawn.
        UiTest.Panel("cover", top, 0, 0, width, 1280).color = Color.black.WithAlpha(alpha);
        UiTest.Panel("over", top, 0, 0, 30, 30);
        engine.RunFrame(UiTest.Frame);
        Assert.Equal(drawn, log.lines);
    }

    [Fact]
    public void The_interface_begins_after_the_world_and_before_the_first_canvas()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        new GameObject("block").AddComponent<SpriteRenderer>().sprite = Sprite.Solid("block", Vector2.One, Sprite.Centre);
        UiTest.Panel("panel", UiTest.Canvas(sortingOrder: 1), 0, 0, 10, 10);
        engine.RunFrame(UiTest.Frame);
        Assert.Equal(["polygon", "rect 0,0 10x10 r0 a1"], log.lines);
        // One line, the polygon of the world, had been logged when the interface began, and the
        // panel's line came after that.
        Assert.Equal(1, log.interfaceFrom);
    }

    // A screen's full-screen panel sits under the screen's root: the root's own picture, the screens before it and the
    // world are hidden; what the screen draws after the panel, and the screens after it, are drawn.
    public static TheoryData<string, float, string[]> NestedCovers => new()
    {
        { "opaque", 1f, ["rect 0,0 720x1280 r0 a1", "rect 0,0 30x30 r0 a1", "rect 0,0 40x40 r0 a1"] },
        { "in a see-through screen", 0.9f,
            ["polygon", "rect 0,0 10x10 r0 a1", "rect 0,0 15x15 r0 a0.9", "rect 0,0 20x20 r0 a0.9", "rect 0,0 720x1280 r0 a0.9", "rect 0,0 30x30 r0 a0.9", "rect 0,0 40x40 r0 a1"] },
    };

    [Theory]
    [MemberData(nameof(NestedCovers))]
    public void An_opaque_image_over_the_whole_picture_inside_a_screen_hides_all_drawn_before_it(string _, float screenAlpha, string[] drawn)
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        new GameObject("block").AddComponent<SpriteRenderer>().sprite = Sprite.Solid("block", Vector2.One, Sprite.Centre);
        var canvas = UiTest.Canvas();
        UiTest.Panel("before", canvas, 0, 0, 10, 10);
        var screen = UiTest.Panel("screen", canvas, 0, 0, 15, 15);
        // The group's alpha passes down to the backdrop. At 0.9 the backdrop is no longer opaque,
        // although its own colour is unchanged, so it may not hide anything.
        screen.gameObject.AddComponent<CanvasGroup>().alpha = screenAlpha;
        UiTest.Panel("under", screen, 0, 0, 20, 20);
        // The backdrop is a child of the screen, so the screen's own 15x15 picture is drawn before
        // it and is dropped along with "under", "before" and the world.
        UiTest.Panel("backdrop", screen, 0, 0, 720, 1280);
        UiTest.Panel("over", screen, 0, 0, 30, 30);
        // This one is a sibling of the screen and not under its group, so it is drawn at full
        // alpha in both cases.
        UiTest.Panel("after", canvas, 0, 0, 40, 40);

        engine.RunFrame(UiTest.Frame);

        Assert.Equal(drawn, log.lines);
    }

    [Fact]
    public void A_panel_shown_as_its_edge_draws_only_the_edge_and_scale_widens_it()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var edge = UiTest.Panel("edge", UiTest.Canvas(), 100, 100, 80, 80);
        edge.cornerRadius = 16;
        edge.edgeWidth = 3;
        edge.transform.localScale = new Vector3(2, 2, 1);
        engine.RunFrame(UiTest.Frame);
        // A single line proves that no filled shape is drawn along with the outline.
        var drawn = Assert.Single(log.lines);
        Assert.StartsWith("outline", drawn);
        // The scale of 2 applies to both values: the radius goes from 16 to 32 and the edge from 3
        // to 6.
        Assert.Equal((32f, 6f), (log.outlines[0].radius, log.outlines[0].thickness));
    }

    [Fact]
    public void A_turned_rounded_panel_is_drawn_as_its_turned_outline()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var button = UiTest.Panel("menu", UiTest.Canvas(), 100, 100, 80, 80);
        button.cornerRadius = 16;
        engine.RunFrame(UiTest.Frame);
        // Without a turn the panel goes through the plain rounded rectangle call; the turn below
        // makes it a polygon.
        Assert.Equal(["rounded 100,100 80x80 a1"], log.lines);

        button.transform.localEulerAngles = new Vector3(0, 0, 90);
        engine.RunFrame(UiTest.Frame);
        var outline = Assert.Single(log.polygons);
        // A quarter turn about the corner (100, 100) sends (180, 100) to (100, 180) and (100, 180)
        // to (20, 100), so the square now spans x 20 to 100 and y 100 to 180. The extra 0.01
        // allows for float rounding.
        Assert.All(outline, p => Assert.True(p.X >= 19.99f && p.X <= 100.01f && p.Y >= 99.99f && p.Y <= 180.01f, $"{p}"));
    }

    [Fact]
    public void A_sprite_fills_its_rectangle_and_a_horizontal_bar_shows_the_left_part_of_it()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var bar = UiTest.Panel("bar", UiTest.Canvas(), 100, 50, 400, 40);
        bar.sprite = Sprite.FromTexture("bar", new TextureId(1), new RectF(0, 0, 64, 8), 100f, Sprite.Centre);
        engine.RunFrame(UiTest.Frame);
        Assert.Equal(["texture 100,50 400x40 src64"], log.lines);

        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.25f;
        engine.RunFrame(UiTest.Frame);
        // Target and source are cut by the same share, 400 * 0.25 = 100 and 64 * 0.25 = 16, so the
        // visible part is not squeezed.
        Assert.Equal(["texture 100,50 100x40 src16"], log.lines);
    }
}
