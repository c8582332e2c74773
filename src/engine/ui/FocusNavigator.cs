using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// Keyboard and gamepad use of the interface. The arrow keys or the D-pad show a highlight on one
/// of the buttons the player could tap now (clickable, and the top-most thing at its centre, so a
/// dialog hides the screen under it) and move it to the nearest such button in that direction.
/// While the highlight shows, the press key (Space, Enter, gamepad A) presses that button through
/// the same press and release a tap gives, and the game does not see the key as a tap. Moving or
/// pressing the pointer hides the highlight.
/// </summary>
public sealed class FocusNavigator
{
    public static readonly Color HighlightColor = Color.FromHex("#FFE45C");
    public const float HighlightThickness = 6f;
    public const float HighlightMargin = 8f;

    private Button? _focused;
    private Vector2? _lastPointer;

    /// <summary>The highlighted button, or null when the highlight is hidden or its button cannot be tapped now.</summary>
    public Button? highlighted => visible && _focused && IsReachable(_focused!) ? _focused : null;

    /// <summary>The button the highlight shows on, even while it cannot be tapped (still appearing, covered); null when the highlight is hidden.</summary>
    public Button? aimed => visible && _focused ? _focused : null;

    public bool visible { get; private set; }

    internal void Process(InputState input, EventSystem events)
    {
        if (PointerWasUsed(input)) visible = false;
        if (Direction(input) is { } direction) Move(direction);
        if (input.confirmPressed && highlighted is { } button)
        {
            input.UseConfirm();
            events.Click(button.gameObject, button.gameObject.rectTransform.GetCanvasRect().center);
        }
    }

    internal void Draw(IGraphics graphics)
    {
        if (highlighted is not { } button) return;
        var r = button.gameObject.rectTransform.GetCanvasRect();
        var ring = new RectF(r.x - HighlightMargin, r.y - HighlightMargin, r.width + 2 * HighlightMargin, r.height + 2 * HighlightMargin);
        graphics.DrawRoundedRectOutline(ring, MathF.Min(ring.width, ring.height) * 0.25f, HighlightThickness, HighlightColor);
    }

    private bool PointerWasUsed(InputState input)
    {
        var moved = input.pointerPosition is { } p && _lastPointer is { } last && p != last;
        _lastPointer = input.pointerPosition ?? _lastPointer;
        return moved || input.pointerPressed;
    }

    private static Vector2? Direction(InputState input)
    {
        if (input.KeyPressed(Key.Up) || input.PadPressed(PadButton.Up)) return new Vector2(0, -1);
        if (input.KeyPressed(Key.Down) || input.PadPressed(PadButton.Down)) return new Vector2(0, 1);
        if (input.KeyPressed(Key.Left) || input.PadPressed(PadButton.Left)) return new Vector2(-1, 0);
        if (input.KeyPressed(Key.Right) || input.PadPressed(PadButton.Right)) return new Vector2(1, 0);
        return null;
    }

    /// <summary>The first key shows the highlight where it was, or on the largest button; later keys move it.</summary>
    private void Move(Vector2 direction)
    {
        var reachable = ReachableButtons();
        if (reachable.Count == 0) return;
        var current = _focused && reachable.Contains(_focused!) ? _focused : null;
        if (current is null) _focused = Largest(reachable);
        else if (visible) _focused = Nearest(current, reachable, direction) ?? current;
        visible = true;
    }

    private static Button Largest(List<Button> buttons)
        => buttons.OrderByDescending(b => Area(b.gameObject.rectTransform.GetCanvasRect())).ThenBy(b => Centre(b).Y).First();

    private static float Area(RectF r) => r.width * r.height;

    /// <summary>The button ahead in that direction, closest along it, with sideways distance counting double.</summary>
    private static Button? Nearest(Button from, List<Button> buttons, Vector2 direction)
    {
        var origin = Centre(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in buttons)
        {
            var offset = Centre(candidate) - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (candidate == from || ahead <= 1f) continue;
            var sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = ahead + 2f * sideways;
            if (score < bestScore) (best, bestScore) = (candidate, score);
        }
        return best;
    }

    private static Vector2 Centre(Button button) => button.gameObject.rectTransform.GetCanvasRect().center;

    private static List<Button> ReachableButtons()
    {
        var buttons = new List<Button>();
        foreach (var obj in EngineRuntime.current.AllObjects())
        {
            if (!obj.activeInHierarchy) continue;
            var components = obj.components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Button button && IsReachable(button)) buttons.Add(button);
        }
        return buttons;
    }

    /// <summary>A tap at the button's centre would land on it: it is clickable and nothing covers it there.</summary>
    private static bool IsReachable(Button button)
    {
        if (!button.isClickable) return false;
        var hit = EngineRuntime.current.events.Raycast(Centre(button));
        return EventSystem.HandlerUp<IPointerClickHandler>(hit?.gameObject) == button.gameObject;
    }
}
