using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Effects;

/// <summary>
/// A menu button whose sub-buttons fan out to their places when pressed and fold back onto it when
/// pressed again: they slide, fade, become clickable or not, and the menu button turns by 90 degrees.
/// </summary>
public sealed class ChainMenu : Behaviour
{
    public const float AnimationSeconds = 0.3f;
    private const float OpenTurn = 90f;

    /// <summary>The sub-buttons.</summary>
    public RectTransform[] chainRectTransforms = [];

    private Vector2[] anchorPositions = [];
    private Image?[] anchoredImages = [];
    private RectTransform? thisRectTransform;
    private Vector3 currentEuler;
    private Vector3 openedEuler;
    private bool opened;
    private int runningAnimations;

    // Reused from one press to the next; only a press while the last move still runs needs a move of its own.
    private ChainMenuMove _move;
    private Coroutine _moving;

    public ChainMenu() => _move = new ChainMenuMove(this);

    /// <summary>Whether the menu is open or opening.</summary>
    public bool isOpen => opened;

    /// <summary>Whether a fold or unfold is still under way.</summary>
    public bool isMoving => runningAnimations > 0;

    /// <summary>Whether the button is one of the sub-buttons.</summary>
    public bool Holds(Button button)
    {
        foreach (var rect in chainRectTransforms)
            if (rect && rect.gameObject == button.gameObject) return true;
        return false;
    }

    /// <summary>
    /// Gives the sub-buttons back the clickability of the menu's state, after a screen that made every
    /// button clickable as it appeared: folded buttons stay out of reach.
    /// </summary>
    public void ReapplyClickability() => SetSubButtonsInteractable(opened);

    protected override void Start()
    {
        thisRectTransform = transform as RectTransform;
        anchorPositions = new Vector2[chainRectTransforms.Length];
        anchoredImages = new Image?[chainRectTransforms.Length];
        currentEuler = transform.localEulerAngles;
        openedEuler = currentEuler with { Z = currentEuler.Z + OpenTurn };
        for (var i = 0; i < chainRectTransforms.Length; i++)
        {
            if (!chainRectTransforms[i]) continue;
            anchorPositions[i] = chainRectTransforms[i].anchoredPosition;
            anchoredImages[i] = chainRectTransforms[i].GetComponent<Image>();
        }
        Animate(false, true);
    }

    // Switching the object off stops its routines mid-way; none of them is still running after it.
    protected override void OnDisable() => runningAnimations = 0;

    /// <summary>The menu button's handler: open when closed, close when open.</summary>
    public void PressMenu()
    {
        opened = !opened;
        Animate(opened, false);
    }

    /// <summary>Animates to open (inOut true) or closed; immediate reaches the end at the end of this frame.</summary>
    public void Animate(bool inOut, bool immediate)
    {
        if (!_moving.isDone) _move = new ChainMenuMove(this);
        _moving = StartCoroutine(_move.Restart(inOut, immediate));
    }

    /// <summary>A move begins: the sub-buttons take taps only while the menu opens or is open.</summary>
    internal void BeginMove(bool open)
    {
        SetSubButtonsInteractable(open);
        runningAnimations++;
    }

    internal void EndMove() => runningAnimations--;

    /// <summary>Puts the sub-buttons, their fade and the menu button's turn where a move is at t, from 0 to 1.</summary>
    internal void Place(bool open, float t)
    {
        if (!IsAlive(thisRectTransform)) return;
        var home = thisRectTransform.anchoredPosition;
        var opaque = Color.white;
        var clear = Color.white.WithAlpha(0f);
        for (var i = 0; i < chainRectTransforms.Length; i++)
        {
            if (!chainRectTransforms[i]) continue;
            chainRectTransforms[i].anchoredPosition = open ? Vector2.Lerp(home, anchorPositions[i], t) : Vector2.Lerp(anchorPositions[i], home, t);
            if (anchoredImages[i]) anchoredImages[i]!.color = open ? Color.Lerp(clear, opaque, t) : Color.Lerp(opaque, clear, t);
            var euler = thisRectTransform.localEulerAngles;
            var z = open ? LerpAngle(currentEuler.Z, openedEuler.Z, t) : LerpAngle(openedEuler.Z, currentEuler.Z, t);
            thisRectTransform.localEulerAngles = euler with { Z = z };
        }
    }

    private void SetSubButtonsInteractable(bool interactable)
    {
        foreach (var rect in chainRectTransforms)
        {
            var button = rect ? rect.GetComponent<Button>() : null;
            if (IsAlive(button)) button.interactable = interactable;
        }
    }

    /// <summary>Interpolates between two angles in degrees along the shorter way round.</summary>
    public static float LerpAngle(float from, float to, float t)
    {
        var delta = ((to - from) % 360f + 540f) % 360f - 180f;
        return from + delta * Math.Clamp(t, 0f, 1f);
    }
}
