/*
 * Checks how a DevicePrompt arranges its lead words, button picture and tail words, by switching
 * the device with ShowFor and measuring what is drawn in canvas coordinates.
 */
using Stairshot.Engine.Inputs;
using Stairshot.Engine.UI;
using Stairshot.Screens;
using Stairshot.Tests.Scenes;

namespace Stairshot.Tests.Screens;

public sealed class DevicePromptTests
{
    [Theory]
    [InlineData("Canvas/TutorialGUI/Fire")]
    [InlineData("Canvas/InGameGUI/PlayHint")]
    public void With_a_gamepad_the_button_s_picture_stands_between_the_words_and_the_line_stays_centred(string path)
    {
        using var run = MainSceneFixture.LoadMain();
        var line = MainSceneFixture.Find(path);
        // The line and its parent are both switched on and given a frame before anything is
        // measured.
        line.transform.parent!.gameObject.SetActive(true);
        line.SetActive(true);
        var prompt = line.GetComponent<DevicePrompt>()!;
        run.Frames(1);

        prompt.ShowFor(InputDevice.Gamepad);
        var lead = prompt.lead!.drawnBounds;
        var glyph = prompt.glyph!.gameObject.rectTransform.GetCanvasRect();
        var tail = prompt.tail!.drawnBounds;
        var middle = line.rectTransform.GetCanvasRect().center.X;

        Assert.True(prompt.glyph.gameObject.activeSelf);
        Assert.True(lead.xMax <= glyph.x && glyph.xMax <= tail.x, $"words {lead} and {tail} run into the button at {glyph}");
        // The middle is taken over the whole line: words from 100 to 300 give 200, which may
        // differ from the line's own centre by 1.
        Assert.InRange((lead.x + tail.xMax) / 2f, middle - 1f, middle + 1f);

        prompt.ShowFor(InputDevice.Keyboard);
        Assert.False(prompt.glyph.gameObject.activeSelf);
        // Without a picture there is nothing to split, so the tail is empty and the lead alone has
        // to be centred.
        Assert.Equal("", prompt.tail.text);
        Assert.InRange(prompt.lead.drawnBounds.center.X, middle - 1f, middle + 1f);
    }
}
