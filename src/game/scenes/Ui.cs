using System.Numerics;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Scenes;

/// <summary>Small builders for interface objects, so scene code reads as a layout.</summary>
public static class Ui
{
    public static readonly Vector2 TopCentre = new(0.5f, 0f);

    /// <summary>Reference pixels of the outline around a label over the world.</summary>
    public const float OutlineWidth = 3f;
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);

    public static Canvas Canvas(string name, int sortingOrder)
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A plain element (no picture) filling its parent.</summary>
    public static RectTransform Group(string name, Transform parent)
    {
        var rect = GameObject.CreateUI(name, parent).rectTransform;
        rect.Stretch();
        return rect;
    }

    public static Image Fill(string name, Transform parent, Color color)
    {
        var image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        image.rectTransform().Stretch();
        image.color = color;
        return image;
    }

    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        image.rectTransform().Place(anchor, position, size);
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    public static Text Label(string name, Transform parent, string text, int fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = GameObject.CreateUI(name, parent).AddComponent<Text>();
        label.rectTransform().Place(anchor, position, size);
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        label.shadowColor = Palette.shadow;
        return label;
    }

    /// <summary>
    /// A label drawn straight over the world, whose stairs may take any level colour and brighten with
    /// every climb: an ink outline keeps it readable on the lightest of them.
    /// </summary>
    public static Text OverTheWorld(Text label)
    {
        label.outlineColor = Palette.ink;
        label.outlineWidth = OutlineWidth;
        return label;
    }

    /// <summary>A vertical gradient from top to bottom colour, as horizontal bands.</summary>
    public static RectTransform Gradient(string name, Transform parent, Color top, Color bottom, int bands = 32)
    {
        var group = Group(name, parent);
        var bandHeight = IGraphics.ReferenceHeight / (float)bands;
        for (var i = 0; i < bands; i++)
        {
            var band = Box($"Band{i}", group, new Vector2(0.5f, 0f), new Vector2(0, i * bandHeight), new Vector2(IGraphics.ReferenceWidth, bandHeight + 1), Color.Lerp(top, bottom, i / (bands - 1f)));
            band.raycastTarget = false;
        }
        return group;
    }

    /// <summary>A large rounded button with a bold caption, calling onClick when clicked.</summary>
    public static Button Button(string name, Transform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action onClick,
        int fontSize = UiLayout.ButtonFont)
    {
        var face = Box(name, parent, anchor, position, size, color, UiLayout.ButtonCorner);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(onClick);
        if (caption.Length > 0) Label("Caption", face.transform, caption, fontSize, Contrast.CaptionFor(color), Centre, Vector2.Zero, size).shadowColor = Color.clear;
        return button;
    }

    /// <summary>A button whose own image is a picture (so a switch can change it), on a rounded backing.</summary>
    public static Button IconButton(string name, Transform parent, Sprite? icon, Vector2 anchor, Vector2 position, Action onClick)
    {
        Box(name + "Backing", parent, anchor, position, UiLayout.IconButton, Palette.button, UiLayout.ButtonCorner).raycastTarget = false;
        var face = Box(name, parent, anchor, position, UiLayout.IconButton, Color.white);
        face.sprite = icon;
        face.preserveAspect = true;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A button that is only its picture, backing included, so tinting or fading it moves all of it.</summary>
    public static Button PictureButton(string name, Transform parent, Sprite? picture, Vector2 anchor, Vector2 position, Action? onClick = null)
    {
        var face = Box(name, parent, anchor, position, UiLayout.IconButton, Color.white);
        face.sprite = picture;
        face.preserveAspect = true;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A clip that fades a graphic's alpha through the keys.</summary>
    public static AnimationClip Fade(string clipName, Graphic graphic, float length, params (float time, float alpha)[] keys)
        => new AnimationClip(clipName, length).AddTrack(alpha => graphic.color = graphic.color.WithAlpha(alpha), keys);

    private static RectTransform rectTransform(this Component component) => component.gameObject.rectTransform;
}
