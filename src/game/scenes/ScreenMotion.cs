using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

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
    /// A screen shown while game time is frozen pops on the unscaled clock.
    /// </summary>
    public static void PopIn(Transform root, IEnumerable<Transform> parts, bool unscaledTime = false)
    {
        var delay = 0f;
        var elements = new List<GUIElement>();
        foreach (var part in parts.Where(p => p.gameObject.activeSelf))
        {
            var element = part.gameObject.AddComponent<GUIElement>();
            element.canvasRenderer = part.gameObject.GetComponent<Graphic>();
            element.secondsToWaitToStart = delay;
            element.unscaledTime = unscaledTime;
            // The size is taken before the entrance, which sets the part to nothing as it starts.
            var size = part.localScale;
            var exit = part.gameObject.AddComponent<Shrink>();
            var entrance = part.gameObject.AddComponent<Enlarge>();
            foreach (var effect in new ScaleEffect[] { exit, entrance })
            {
                effect.finalSize = size;
                effect.unscaledTime = unscaledTime;
            }
            element.disappearEffects.Add(exit);
            element.spawnEffects.Add(entrance);
            elements.Add(element);
            delay += Stagger;
        }
        // A screen built hidden wakes only when first shown: its lists are filled now, as its waking would fill them.
        var canvas = root.gameObject.AddComponent<GUICanvas>();
        canvas.guiElements = elements;
        canvas.unscaledTime = unscaledTime;
        // The group that lets taps through while the screen leaves, made with the screen rather than on its first exit in play.
        root.gameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>The buttons of a screen in the order they were built.</summary>
    public static IEnumerable<Transform> Buttons(Transform root)
        => root.GetComponentsInChildren<Button>(includeInactive: true).Select(button => button.transform);
}
