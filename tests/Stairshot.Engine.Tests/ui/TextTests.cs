/*
 * Checks how a Text breaks, places, decorates and caches what it shows. Label builds one text on a
 * fresh canvas, a frame is run, and the DrawLog then holds the drawn strings with place, size and
 * colour, and counts the measurements. As each character is half the font size wide, the expected
 * widths can be worked out by hand. The later tests cover ShowNumber, which keeps its built string
 * while its input stays the same, and copies reused by a Template.
 */
using System.Globalization;
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Tests;

public sealed class TextTests
{
    /// <summary>A 200x100 text at (100, 100); the test graphics measure 0.5 font size per character.</summary>
    private static Text Label(string content, TextAnchor alignment, int fontSize = 20)
    {
        var text = UiTest.Element("label", UiTest.Canvas(), 100, 100, 200, 100).gameObject.AddComponent<Text>();
        text.text = content;
        text.alignment = alignment;
        text.fontSize = fontSize;
        return text;
    }

    /// <summary>
    /// The point drawn at is the top left of the line. Centred, that is 100 + (200 - 70) / 2 = 165
    /// and 100 + (100 - 20) / 2 = 140; at the lower right it is 300 - 70 = 230 and 200 - 20 = 180.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 165f, 140f)]
    [InlineData(TextAnchor.LowerRight, 230f, 180f)]
    public void A_line_sits_in_its_rectangle_by_alignment(TextAnchor alignment, float x, float y)
    {
        // "BEST:12" is 7 characters: 7 * 0.5 * 20 = 70 wide and 20 high in the 200x100 rectangle.
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        Label("BEST:12", alignment, fontSize: 20);
        engine.RunFrame(UiTest.Frame);
        var drawn = Assert.Single(log.texts);
        Assert.Equal(new Vector2(x, y), drawn.at);
    }

    [Fact]
    public void Lines_break_at_newlines_and_wrap_between_words_at_the_width()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var text = Label("You own them all!\nOK", TextAnchor.UpperLeft, fontSize: 40);
        text.wordWrap = true;
        engine.RunFrame(UiTest.Frame);
        // At size 40 a character is 20 wide, so 10 fit into 200. "You own them" would need 12, so
        // the line breaks before "them"; the space at the break is dropped.
        Assert.Equal(["You own", "them all!", "OK"], log.texts.Select(t => t.text));
        Assert.Equal(new Vector2(100, 100 + 2 * TextLayout.LineStep(40)), log.texts[2].at);
        // The preferred width ignores wrapping: it is that of the longest line between newlines,
        // 17 characters or 340 pixels.
        Assert.Equal(17 * 0.5f * 40, text.preferredWidth);
    }

    [Fact]
    public void A_text_is_laid_out_again_only_when_its_content_changes_and_keeps_nothing_of_its_last_layout()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var text = Label("You own them all!\nOK", TextAnchor.UpperLeft, fontSize: 40);
        text.wordWrap = true;
        var seen = new List<string>();
        // Concat makes a new string with the same characters as the "12" before it. It must cost
        // no measuring, so texts are compared by content and not by reference.
        foreach (var content in new[] { "You own them all!\nOK", "12", string.Concat("1", "2"), "A\nB" })
        {
            text.text = content;
            // Clearing the texts and taking the difference of the counter limit each entry to its
            // own frame.
            log.texts.Clear();
            var measuresBefore = log.measures;
            engine.RunFrame(UiTest.Frame);
            seen.Add($"{string.Join("|", log.texts.Select(t => t.text))} measured {log.measures - measuresBefore}");
        }
        Assert.Equal(["You own|them all!|OK measured 6", "12 measured 1", "12 measured 0", "A|B measured 2"], seen);
    }

    [Theory]
    [InlineData(1f, 5)]
    [InlineData(0.5f, 9)]
    public void An_outline_is_drawn_under_the_text_and_scale_enlarges_both(float outlineAlpha, int textsDrawn)
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var text = Label("GO", TextAnchor.UpperLeft);
        text.outlineColor = Color.black.WithAlpha(outlineAlpha);
        text.transform.localScale = new Vector3(2, 2, 1);
        engine.RunFrame(UiTest.Frame);
        // One draw is the text itself, which leaves 4 under it for an opaque outline and 8 for a
        // half-clear one.
        Assert.Equal(textsDrawn, log.texts.Count);
        // The text has to come last, or the outline copies would cover it.
        Assert.Equal(Color.white, log.texts[^1].color);
        Assert.All(log.texts, t => Assert.Equal(40f, t.size));
        // The scale of 2 applies to the outline's offset as well as to the font size: 4 pixels on
        // screen are 2 before scaling.
        Assert.Contains(log.texts, t => t.at == new Vector2(100 - 4, 100 - 4));
    }

    /// <summary>
    /// The shadow is offset by (2, 3). An opaque outline 3 wide hides it, one 2 wide leaves its
    /// lower edge showing. Any transparency, from the outline's colour or from the group, lets it
    /// shine through, so it has to be drawn.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 3f, false)]
    [InlineData(0.6f, 1f, 3f, true)]
    [InlineData(1f, 0.5f, 3f, true)]
    [InlineData(1f, 1f, 2f, true)]
    public void A_shadow_is_left_out_only_where_an_opaque_outline_covers_it(float outlineAlpha, float groupAlpha, float outlineWidth, bool shadowDrawn)
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var text = Label("GO", TextAnchor.UpperLeft);
        text.outlineColor = Color.black.WithAlpha(outlineAlpha);
        text.outlineWidth = outlineWidth;
        text.shadowColor = new Color(0f, 0f, 0f, 0.6f);
        text.shadowOffset = new Vector2(2f, 3f);
        text.gameObject.AddComponent<CanvasGroup>().alpha = groupAlpha;
        engine.RunFrame(UiTest.Frame);
        // The shadow is recognised by its place, the text's corner (100, 100) plus the offset.
        Assert.Equal(shadowDrawn, log.texts.Any(t => t.at == new Vector2(102, 103)));
        Assert.Equal(Color.white.WithAlpha(groupAlpha), log.texts[^1].color);
    }

    [Fact]
    public void A_shown_number_is_built_again_only_when_the_number_or_its_prefix_changes()
    {
        using var engine = UiTest.Create(new DrawLog());
        var text = Label("", TextAnchor.UpperLeft);
        text.ShowNumber(1200, "BEST ");
        var built = text.text;
        text.ShowNumber(1200, "BEST ");
        // Same compares references: a repeated call must not build a second, equal string.
        Assert.Same(built, text.text);
        text.ShowNumber(1201, "BEST ");
        Assert.Equal("BEST 1201", text.text);
        text.ShowNumber(1201, "LEVEL ");
        Assert.Equal("LEVEL 1201", text.text);
        text.text = "paused";
        // Number and prefix match the last ShowNumber call, but the text was set directly in
        // between. Skipping the call as unchanged would leave "paused" standing.
        text.ShowNumber(1201, "LEVEL ");
        Assert.Equal("LEVEL 1201", text.text);
    }

    [Fact]
    public void A_shown_float_takes_its_format_culture_prefix_and_suffix_and_tells_minus_zero_apart()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var text = Label("", TextAnchor.UpperLeft);
        var german = CultureInfo.GetCultureInfo("de-DE");

        // The culture applies to the number alone; prefix and suffix are taken as they are, so the
        // "10.00" keeps its point.
        text.ShowNumber(1.93f, "G7", german, "$", " / $10.00");
        engine.RunFrame(UiTest.Frame);
        Assert.Equal("$1,93 / $10.00", Assert.Single(log.texts).text);
        var built = text.text;
        text.ShowNumber(1.93f, "G7", german, "$", " / $10.00");
        Assert.Same(built, text.text);
        // A change of culture alone has to rebuild the string.
        text.ShowNumber(1.93f, "G7", CultureInfo.InvariantCulture, "$", " / $10.00");
        Assert.Equal("$1.93 / $10.00", text.text);
        text.ShowNumber(0f, "G7", CultureInfo.InvariantCulture, "$");
        Assert.Equal("$0", text.text);
        // 0f == -0f is true in C#, so a plain comparison with the last number would keep "$0"
        // here.
        text.ShowNumber(-0f, "G7", CultureInfo.InvariantCulture, "$");
        Assert.Equal("$-0", text.text);
        // This is the overload for whole numbers. It must not take the float shown before for its
        // own last value.
        text.ShowNumber(0, "$");
        Assert.Equal("$0", text.text);
    }

    [Fact]
    public void A_shown_number_is_drawn_and_laid_out_again_as_its_digits_change()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var text = Label("", TextAnchor.UpperLeft);
        var seen = new List<string>();
        // The repeated 9 covers an unchanged number, 10 a longer one and -3 the sign. At size 20 a
        // character is 10 wide, so "SCORE 9" is 70 and "SCORE 10" is 80.
        foreach (var score in new[] { 9, 9, 10, -3 })
        {
            text.ShowNumber(score, "SCORE ");
            log.texts.Clear();
            engine.RunFrame(UiTest.Frame);
            seen.Add($"{string.Join("|", log.texts.Select(t => t.text))} {text.preferredWidth}");
        }
        Assert.Equal(["SCORE 9 70", "SCORE 9 70", "SCORE 10 80", "SCORE -3 80"], seen);
    }

    [Theory]
    [InlineData(false, "built")]
    [InlineData(true, "LEVEL 5")]
    public void A_reused_copy_shows_the_text_it_was_built_with_whatever_its_last_life_showed(bool builtWithNumber, string expected)
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var canvas = UiTest.Canvas();
        var template = new Template("label", () =>
        {
            var text = UiTest.Element("label", canvas, 0, 0, 400, 100).gameObject.AddComponent<Text>();
            if (builtWithNumber) text.ShowNumber(5, "LEVEL ");
            else text.text = "built";
            // The element helper needs a parent, so the text is built on the canvas and then taken
            // off it. Otherwise the template's own object would be drawn beside its copies.
            text.transform.DetachFromParent();
            return text.gameObject;
        }, reuseCopies: true);
        var first = template.Instantiate(canvas.transform);
        engine.RunFrame(UiTest.Frame);
        // The first life shows a number and then a longer plain text, so it leaves both kinds of
        // state behind for the next life.
        first.GetComponent<Text>()!.ShowNumber(123456, "SCORE ");
        engine.RunFrame(UiTest.Frame);
        first.GetComponent<Text>()!.text = "a longer text than any shown before";
        engine.RunFrame(UiTest.Frame);
        Component.Destroy(first);
        engine.RunFrame(UiTest.Frame);

        var again = template.Instantiate(canvas.transform);
        log.texts.Clear();
        engine.RunFrame(UiTest.Frame);

        // Without this check the test could pass on a newly made copy, which has no last life to
        // forget.
        Assert.Same(first, again);
        Assert.Equal(expected, Assert.Single(log.texts).text);
        Assert.Equal(expected, again.GetComponent<Text>()!.text);
    }
}
