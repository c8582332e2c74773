using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Automation;

/// <summary>What a person sees of a button: whether it is fully shown, so that a press lands where its picture is.</summary>
public static class ButtonView
{
    /// <summary>An alpha this close to 1 counts as opaque: fades end exactly on 1, but through float steps.</summary>
    private const float Opaque = 0.999f;

    /// <summary>A press key (Space, Enter, gamepad A) presses the highlighted button: it waits while that button is not fully shown.</summary>
    public static bool HighlightedStillAppearing()
        => EngineObject.Alive(EventSystem.current?.focus.aimed) is { } button && !IsFullyShown(button);

    /// <summary>No entrance pops it or a screen holding it in, its picture is opaque, and its middle lies on that picture.</summary>
    public static bool IsFullyShown(Button button)
    {
        for (var node = button.transform; EngineObject.IsAlive(node); node = node.parent)
            if (node.gameObject.GetComponent<GUIElement>() is { } element && EngineObject.IsAlive(element) && element.isEntering) return false;
        var rect = button.gameObject.rectTransform;
        if (!rect.ContainsCanvasPoint(rect.GetCanvasRect().center)) return false;
        return button.gameObject.GetComponent<Graphic>() is not { } picture || !EngineObject.IsAlive(picture) || picture.effectiveAlpha >= Opaque;
    }
}
