using System.Numerics;
using Stairshot.Engine;

namespace Stairshot.Scenes;

/// <summary>Small builders for interface objects, so scene code reads as a layout.</summary>
public static class Ui
{
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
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

    private static RectTransform rectTransform(this Component component) => component.gameObject.rectTransform;
}
