using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Scenes;

/// <summary>
/// The entrance of a screen or dialog, its parts coming in one after another each time it is shown,
/// and its exit, the parts going again in the same order, when its canvas is asked to leave: buttons
/// pop in and shrink away, every other part fades. It all runs on the unscaled clock, so a frozen
/// round, a pause or the tutorial opening in the middle never leaves a screen half shown.
/// </summary>
public static class ScreenMotion
{
    /// <summary>Seconds between the entrances of two neighbouring parts, unless there are many.</summary>
    public const float Stagger = 0.04f;

    /// <summary>The entrances of all parts start within this many seconds.</summary>
    public const float EntranceSpread = 0.3f;

    /// <summary>The exits of all parts start within this many seconds of the screen's exit.</summary>
    public const float ExitSpread = 0.1f;

    /// <summary>From the start of a screen's exit to the moment it is switched off; the next screen enters then.</summary>
    public const float ExitTime = 0.4f;

    /// <summary>Seconds a part takes to fade in or out.</summary>
    public const float FadeTime = 0.2f;

    /// <summary>Scale units per second of a shrinking button, quick enough to be gone within the exit.</summary>
    private const float ShrinkVelocity = 6f;

    /// <summary>
    /// Gives every part of the screen an entrance and an exit, each a little later than the one before,
    /// and the root the canvas that plays them whenever it is shown: the popping parts pop in and shrink
    /// away, the root's other children fade in and out. Only parts shown when the screen is built take
    /// part: a part that appears later keeps its size rather than waiting for an entrance, and leaves as
    /// the whole screen fades.
    /// </summary>
    public static void PopIn(Transform root, IEnumerable<Transform> popping)
    {
        var pops = popping.ToHashSet();
        var shown = root.children.Concat(pops.Where(p => p.parent != root)).Where(p => p.gameObject.activeSelf).ToList();
        var gap = shown.Count > 1 ? 1f / (shown.Count - 1) : 0f;
        var elements = new List<GUIElement>();
        for (var i = 0; i < shown.Count; i++)
        {
            var element = shown[i].gameObject.AddComponent<GUIElement>();
            element.canvasRenderer = shown[i].gameObject.GetComponent<Graphic>();
            element.secondsToWaitToStart = MathF.Min(Stagger * i, EntranceSpread * i * gap);
            element.secondsToWaitToLeave = MathF.Min(Stagger * i, ExitSpread * i * gap);
            element.unscaledTime = true;
            var (entrance, exit) = pops.Contains(shown[i]) ? Scaling(shown[i]) : Fading(shown[i]);
            entrance.unscaledTime = exit.unscaledTime = true;
            element.spawnEffects.Add(entrance);
            element.disappearEffects.Add(exit);
            elements.Add(element);
        }
        // A screen built hidden wakes only when first shown: its lists are filled now, as its waking would fill them.
        var canvas = root.gameObject.AddComponent<GUICanvas>();
        canvas.guiElements = elements;
        canvas.secondsToWaitBeforeDeactivating = ExitTime;
        canvas.secondsToFadeIn = FadeTime;
        // The group that fades the screen and lets taps through while it leaves, made with the screen rather than in play.
        root.gameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>The buttons of a screen in the order they were built.</summary>
    public static IEnumerable<Transform> Buttons(Transform root)
        => root.GetComponentsInChildren<Button>(includeInactive: true).Select(button => button.transform);

    private static (GUIEffect entrance, GUIEffect exit) Scaling(Transform part)
    {
        // The size is taken before the entrance, which sets the part to nothing as it starts.
        var size = part.localScale;
        var exit = part.gameObject.AddComponent<Shrink>();
        var entrance = part.gameObject.AddComponent<Enlarge>();
        exit.finalSize = entrance.finalSize = size;
        exit.enlargmentVelocity = ShrinkVelocity;
        return (entrance, exit);
    }

    private static (GUIEffect entrance, GUIEffect exit) Fading(Transform part)
    {
        var group = part.gameObject.AddComponent<CanvasGroup>();
        var entrance = part.gameObject.AddComponent<FadeIn>();
        var exit = part.gameObject.AddComponent<FadeOut>();
        entrance.group = exit.group = group;
        entrance.duration = exit.duration = FadeTime;
        return (entrance, exit);
    }
}
