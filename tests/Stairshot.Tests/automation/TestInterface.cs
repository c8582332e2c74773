/*
 * Supplies the canvas, groups, panels and buttons that the script tests put on screen. Each
 * element goes through one helper that creates it under a parent and places it, and the richer
 * kinds add components to the simpler ones.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Tests.Automation;

/// <summary>Builds small interface trees for script tests: elements pinned by their top-left corner in picture pixels.</summary>
internal static class TestInterface
{
    public static Transform Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas.transform;
    }

    /// <summary>
    /// Fills 720 by 1280 from the parent's corner, so children keep the same coordinates they would
    /// have directly under the canvas.
    /// </summary>
    public static Transform Group(string name, Transform parent) => Element(name, parent, 0, 0, 720, 1280).transform;

    public static Image Panel(string name, Transform parent, float x, float y, float width, float height)
        => Element(name, parent, x, y, width, height).gameObject.AddComponent<Image>();

    /// <summary>
    /// Starts from a Panel, so the object carries an Image beside its Button.
    /// </summary>
    public static Button Button(string name, Transform parent, float x, float y, float width, float height)
        => Panel(name, parent, x, y, width, height).gameObject.AddComponent<Button>();

    private static RectTransform Element(string name, Transform parent, float x, float y, float width, float height)
    {
        var rect = GameObject.CreateUI(name, parent).rectTransform;
        rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect;
    }
}
