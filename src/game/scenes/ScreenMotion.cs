using Stairshot.Effects;
using Stairshot.Engine;

namespace Stairshot.Scenes;

/// <summary>
/// The entrance of a screen or dialog, its parts popping in one after another each time it is
/// shown, and its exit, every part shrinking away together, when its canvas is asked to leave.
/// </summary>
public static class ScreenMotion
{
    /// <summary>Seconds between the pops of two neighbouring parts.</summary>
    public const float Stagger = 0.04f;

    /// <summary>
    /// Gives every part an enlarging entrance, each a little later than the one before, a shrinking
    /// exit, and the root
    /// the canvas that plays them whenever it is shown. Only parts shown when the screen is built
    /// take part: a part that appears later keeps its size rather than waiting for an entrance.
    /// </summary>
    public static void PopIn(Transform root, IEnumerable<Transform> parts)
    {
        var delay = 0f;
        var elements = new List<GUIElement>();
        foreach (var part in parts.Where(p => p.gameObject.activeSelf))
        {
            var element = part.gameObject.AddComponent<GUIElement>();
            element.canvasRenderer = part.gameObject.GetComponent<Graphic>();
            element.secondsToWaitToStart = delay;
            // The exit first: each effect takes the part's size when it wakes, and the entrance sets it to nothing.
            element.disappearEffects.Add(part.gameObject.AddComponent<Shrink>());
            element.spawnEffects.Add(part.gameObject.AddComponent<Enlarge>());
            elements.Add(element);
            delay += Stagger;
        }
        // A screen built hidden wakes only when first shown: its lists are filled now, as its waking would fill them.
        root.gameObject.AddComponent<GUICanvas>().guiElements = elements;
    }

    /// <summary>The buttons of a screen in the order they were built.</summary>
    public static IEnumerable<Transform> Buttons(Transform root)
        => root.GetComponentsInChildren<Button>(includeInactive: true).Select(button => button.transform);
}
