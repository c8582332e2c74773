/*
 * Checks how a TextMesh turns into recorded draw calls. Each test creates an engine on a
 * RecordingGraphics, adds labels to new GameObjects, runs Step and inspects what was recorded.
 * Labels are configured between creating the engine and stepping it, because the step does the
 * drawing.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using static Stairshot.Engine.Tests.DrawingEngine;

namespace Stairshot.Engine.Tests;

public sealed class TextMeshTests
{
    // "abcd" at 0.5 units is 64 pixels high and, in the recording graphics, 128 wide.
    public static TheoryData<string, Vector2, Vector3, Vector2, float> Anchors => new()
    {
        { "centred", Sprite.Centre, Vector3.One, new(296, 608), 64 },
        { "bottom left", Vector2.Zero, Vector3.One, new(360, 576), 64 },
        { "top right", Vector2.One, Vector3.One, new(232, 640), 64 },
        { "doubled", Sprite.Centre, new(2, 2, 1), new(232, 576), 128 },
        { "mirrored stays readable", Sprite.Centre, new(-1, 1, 1), new(296, 608), 64 },
    };

    /// <summary>
    /// The expected corners follow from a world origin at pixel (360, 640). Centred text starts at
    /// 360 - 128/2 = 296 and 640 - 64/2 = 608; doubled it is 256 by 128 and starts at 232 and 576.
    /// </summary>
    [Theory]
    [MemberData(nameof(Anchors))]
    public void Text_is_placed_by_its_anchor_and_sized_by_the_object_scale(string what, Vector2 anchor, Vector3 scale, Vector2 topLeft, float fontSize)
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var label = new GameObject("label").AddComponent<TextMesh>();
        label.text = "abcd";
        label.anchor = anchor;
        label.transform.localScale = scale;
        engine.Step();
        var drawn = Assert.Single(graphics.texts);
        Assert.True(Vector2.Distance(topLeft, new Vector2(drawn.x, drawn.y)) < 1e-3f, $"{what}: at {drawn.x}, {drawn.y}");
        Assert.Equal(fontSize, drawn.fontSize, 1e-3f);
    }

    [Fact]
    public void A_shown_number_is_drawn_and_read_like_text_until_a_text_replaces_it()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var label = new GameObject("label").AddComponent<TextMesh>();
        label.ShowNumber(6, "-");
        engine.Step();
        Assert.Equal("-6", Assert.Single(graphics.texts).text);
        Assert.Equal("-6", label.text);
        // No step runs before the next read, so the text must follow the number at once instead of
        // the last drawn frame.
        label.ShowNumber(12, "-");
        Assert.Equal("-12", label.text);
        label.text = "miss";
        engine.Step();
        Assert.Equal("miss", Assert.Single(graphics.texts).text);
    }

    [Fact]
    public void Empty_transparent_or_off_screen_text_is_not_drawn()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        new GameObject("empty").AddComponent<TextMesh>();
        var clear = new GameObject("clear").AddComponent<TextMesh>();
        clear.text = "-6";
        clear.color = Color.clear;
        var away = new GameObject("away").AddComponent<TextMesh>();
        away.text = "-6";
        // Six units at 128 pixels each is 768 pixels up from a centre at 640, so the label lies
        // wholly above the top edge.
        away.transform.position = new Vector3(0, 6, 0);
        engine.Step();
        Assert.Empty(graphics.calls);
    }
}
