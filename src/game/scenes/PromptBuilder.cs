using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;
using Stairshot.Screens;

namespace Stairshot.Scenes;

/// <summary>Builds instructions that name the device used last: one line of words, with the gamepad button's picture among them for a gamepad.</summary>
public static class PromptBuilder
{
    /// <summary>The gamepad button's picture is this much taller than the letters' size.</summary>
    private const float GlyphScale = 1.3f;

    /// <summary>The words a prompt says on each device; the gamepad's stand before and after the button's picture.</summary>
    public readonly record struct Wording(string mouse, string keyboard, string gamepadLead, string gamepadTail);

    /// <summary>A prompt line as a group at that place; its lead text is returned for the look the caller gives it.</summary>
    public static DevicePrompt Line(string name, Transform parent, Wording words, int fontSize, Color color, Vector2 anchor, Vector2 position, float height,
        bool overTheWorld)
    {
        var line = GameObject.CreateUI(name, parent).rectTransform;
        line.Place(anchor, position, new Vector2(UiLayout.Width, height));
        var prompt = line.gameObject.AddComponent<DevicePrompt>();
        prompt.lead = Words("Lead", line, fontSize, color, height, overTheWorld);
        var glyphSize = new Vector2(MathF.Round(fontSize * GlyphScale));
        prompt.glyph = Ui.Box("Glyph", line, Ui.Centre, Vector2.Zero, glyphSize, Color.white);
        prompt.glyph.sprite = IconArt.PadA();
        prompt.glyph.raycastTarget = false;
        prompt.tail = Words("Tail", line, fontSize, color, height, overTheWorld);
        prompt.mouseWords = words.mouse;
        prompt.keyboardWords = words.keyboard;
        prompt.gamepadLead = words.gamepadLead;
        prompt.gamepadTail = words.gamepadTail;
        prompt.ShowFor(InputDevice.Mouse);
        return prompt;
    }

    private static Text Words(string name, Transform line, int fontSize, Color color, float height, bool overTheWorld)
    {
        var words = Ui.Label(name, line, "", fontSize, color, Ui.Centre, Vector2.Zero, new Vector2(UiLayout.Width, height));
        return overTheWorld ? Ui.OverTheWorld(words) : words;
    }
}
