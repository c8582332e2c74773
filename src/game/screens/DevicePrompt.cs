using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.UI;

namespace Stairshot.Screens;

/// <summary>
/// An instruction that names the device the player used last: the mouse's words, the keyboard's
/// words, or the gamepad's words around the picture of the button to press. The line stays
/// centred on its place, and its other parts take the lead text's colour, so they fade with it.
/// </summary>
public sealed class DevicePrompt : Behaviour
{
    /// <summary>Reference pixels between the button's picture and the words beside it.</summary>
    private const float GlyphGap = 10f;

    /// <summary>The words, or the words before the button's picture.</summary>
    public Text? lead;

    /// <summary>The gamepad button's picture, shown only for the gamepad.</summary>
    public Image? glyph;

    /// <summary>The words after the button's picture.</summary>
    public Text? tail;

    public string mouseWords = "";
    public string keyboardWords = "";
    public string gamepadLead = "";
    public string gamepadTail = "";

    private InputDevice? _shownFor;

    protected override void OnEnable() => _shownFor = null;

    protected override void LateUpdate()
    {
        var device = Input.lastDevice;
        if (device != _shownFor) ShowFor(device);
        FollowLeadColour();
    }

    /// <summary>The words for that device, laid out as one centred line.</summary>
    public void ShowFor(InputDevice device)
    {
        _shownFor = device;
        if (!IsAlive(lead) || !IsAlive(glyph) || !IsAlive(tail)) return;
        var gamepad = device == InputDevice.Gamepad;
        lead.text = device switch
        {
            InputDevice.Keyboard => keyboardWords,
            InputDevice.Gamepad => gamepadLead,
            _ => mouseWords,
        };
        tail.text = gamepad ? gamepadTail : "";
        glyph.gameObject.SetActive(gamepad);
        LayOut(gamepad);
    }

    private void LayOut(bool withGlyph)
    {
        var leadWidth = lead!.preferredWidth;
        var tailWidth = withGlyph ? tail!.preferredWidth : 0f;
        var glyphWidth = withGlyph ? glyph!.gameObject.rectTransform.sizeDelta.X : 0f;
        var gaps = !withGlyph ? 0f : (leadWidth > 0f ? GlyphGap : 0f) + (tailWidth > 0f ? GlyphGap : 0f);
        var left = -(leadWidth + glyphWidth + tailWidth + gaps) / 2f;
        Centre(lead, left + leadWidth / 2f, leadWidth);
        left += leadWidth + (leadWidth > 0f && withGlyph ? GlyphGap : 0f);
        if (withGlyph) Centre(glyph!, left + glyphWidth / 2f, glyphWidth);
        left += glyphWidth + (tailWidth > 0f ? GlyphGap : 0f);
        Centre(tail!, left + tailWidth / 2f, tailWidth);
    }

    /// <summary>Centres the part that far from the line's middle; a text gets the width it needs, so its centring lands there.</summary>
    private static void Centre(Graphic part, float x, float width)
    {
        var rect = part.gameObject.rectTransform;
        rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.Y);
        if (part is Text) rect.sizeDelta = new Vector2(width, rect.sizeDelta.Y);
    }

    private void FollowLeadColour()
    {
        if (!IsAlive(lead)) return;
        var alpha = lead.color.a;
        if (IsAlive(tail)) tail.color = lead.color;
        if (IsAlive(glyph)) glyph.color = glyph.color.WithAlpha(alpha);
    }
}
