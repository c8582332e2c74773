/*
 * Gives the host's overlays one palette and a set of builders. Each builder creates a UI object
 * under the given parent, sets its layout and look, and returns the part a caller builds on, as
 * the banner does when it hangs its label on a box. Group and Cover stretch over the parent, while
 * Box and Label take an anchor, offset and size.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Host;

/// <summary>Colours and small builders of the host's overlays, drawn above everything the game shows.</summary>
internal static class HostLook
{
    public static readonly Color card = Color.FromHex("#1B1E3A");
    /// <summary>
    /// The last two of the eight digits are the opacity: CC is 204 of 255, so a fifth of what lies
    /// behind shows through.
    /// </summary>
    public static readonly Color dim = Color.FromHex("#000000CC");
    public static readonly Color bubble = Color.FromHex("#262A4DF2");
    public static readonly Color text = Color.FromHex("#F4F1EA");
    public static readonly Color muted = Color.FromHex("#A9AEDB");
    public static readonly Color accent = Color.FromHex("#FFC93C");
    public static readonly Color banner = Color.FromHex("#4CC9F0");
    public static readonly Color bannerInk = Color.FromHex("#0B0C1A");

    /// <summary>
    /// Adds no picture, so the group itself draws nothing and only holds children.
    /// </summary>
    public static RectTransform Group(string name, Transform parent)
    {
        var rect = GameObject.CreateUI(name, parent).rectTransform;
        rect.Stretch();
        return rect;
    }

    /// <summary>A picture that takes pointer hits, so nothing underneath it receives them.</summary>
    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        image.gameObject.rectTransform.Place(anchor, position, size);
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    public static Image Cover(string name, Transform parent, Color color)
    {
        var image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        image.gameObject.rectTransform.Stretch();
        image.color = color;
        return image;
    }

    public static Text Label(string name, Transform parent, string content, int fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = GameObject.CreateUI(name, parent).AddComponent<Text>();
        label.gameObject.rectTransform.Place(anchor, position, size);
        label.text = content;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.wordWrap = true;
        // Taps pass through the text to whatever is behind it; otherwise the cross, as large as
        // its button's face, would cover that face.
        label.raycastTarget = false;
        return label;
    }

    public static Button CloseButton(Transform parent, Vector2 anchor, Vector2 position, Action onClick)
    {
        // The radius of 44 is half the side of 88, which rounds the square into a circle.
        var face = Box("Close", parent, anchor, position, new Vector2(88, 88), accent, 44);
        Label("Cross", face.transform, "X", 44, bannerInk, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(88, 88));
        var button = face.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }
}
