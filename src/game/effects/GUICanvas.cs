using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;
using Stairshot.Engine.UI;

namespace Stairshot.Effects;

/// <summary>
/// A screen root that plays the entrance effects of its elements each time it is shown, and on
/// request their exit effects before it hides itself.
/// </summary>
public sealed class GUICanvas : Behaviour
{
    // The screens of a thread search their buttons into the same lists, which one screen's steps never
    // need while another's run; a thread has its own, as tests run games side by side.
    // Made with room for more than any screen holds, so that a screen with more buttons than a thread has met
    // before grows no list as it enters or leaves in play.
    private const int FoundRoomAhead = 64;
    [ThreadStatic] private static List<Button>? _foundButtons;
    [ThreadStatic] private static List<ChainMenu>? _foundChains;

    /// <summary>Every element on the root and below it that was active when the screen was created.</summary>
    public List<GUIElement> guiElements = [];

    /// <summary>Time from the start of the exit effects to the deactivation of the screen.</summary>
    public float secondsToWaitBeforeDeactivating = 0.5f;

    /// <summary>Seconds the whole screen takes to fade in as its entrance starts; 0 shows it at once.</summary>
    public float secondsToFadeIn;

    /// <summary>The exit is playing: the screen still shows but takes no input any more.</summary>
    public bool isLeaving => _leaving is not null;

    /// <summary>The screen is shown but waits, unseen, for the screen leaving beside it to be gone before it enters.</summary>
    public bool isHeld => _entering is { isDone: false } && _entrance.holding;

    /// <summary>Seconds until a leaving screen is switched off; 0 for one that is not leaving.</summary>
    public float secondsLeftToLeave => isLeaving ? _exit.secondsLeft : 0f;

    private Coroutine? _leaving;
    private Coroutine? _entering;
    private int _shownFrame = -1;
    private readonly ScreenExit _exit;
    private readonly ScreenEntrance _entrance;

    public GUICanvas()
    {
        _exit = new ScreenExit(this);
        _entrance = new ScreenEntrance(this);
    }

    // The list is filled again in place: a screen built hidden wakes in play, the first time it is shown.
    protected override void Awake() => gameObject.GetComponentsInChildren(guiElements);

    protected override void OnEnable() => RunActivationSteps();

    /// <summary>Shows the screen; an already shown screen plays its entrance again.</summary>
    public void activateCanvas()
    {
        if (gameObject.activeSelf) RunActivationSteps();
        else gameObject.SetActive(true);
    }

    public void deactivateCanvas()
    {
        if (isLeaving) return;
        _leaving = StartCoroutine(_exit.Restart());
    }

    protected override void OnDisable()
    {
        StopLeaving();
        StopHolding();
    }

    /// <summary>
    /// The first step of leaving: no button takes a tap any more and every element starts its exit. A
    /// screen beside it that was shown in this same frame waits for the exit to end before it enters.
    /// </summary>
    internal void StartExitEffects()
    {
        StopHolding();
        SetButtonsInteractable(false);
        PassInput(true);
        foreach (var element in guiElements) if (IsAlive(element)) element.StopSpawnEffects();
        foreach (var element in guiElements) if (IsAlive(element)) element.disappear();
        HoldScreensShownThisFrame();
    }

    /// <summary>The alpha of the whole screen, which multiplies every part's own.</summary>
    internal void SetScreenAlpha(float alpha) => Group().alpha = alpha;

    /// <summary>Plays the entrance: the screen is seen, from that alpha on, and takes taps, and every element starts its entrance.</summary>
    internal void Enter(float alpha)
    {
        SetScreenAlpha(alpha);
        PassInput(false);
        foreach (var element in guiElements)
            if (IsAlive(element) && element.isActiveAndEnabled) element.spawn();
    }

    private void RunActivationSteps()
    {
        StopLeaving();
        StopHolding();
        foreach (var element in guiElements) if (IsAlive(element)) element.StopDisappearEffects();
        SetButtonsInteractable(true);
        ReapplyChainMenusClickability();
        _shownFrame = Time.frameCount;
        HoldEntrance(LongestExitLeftBeside());
    }

    /// <summary>Unseen and letting taps through, the screen waits that long before its entrance plays (at once for none).</summary>
    private void HoldEntrance(float seconds)
    {
        StopHolding();
        // An entrance played again at once leaves the last one running, as each element's entrance does.
        if (seconds > 0f)
            foreach (var element in guiElements) if (IsAlive(element)) element.StopSpawnEffects();
        SetScreenAlpha(0f);
        PassInput(true);
        _entering = StartCoroutine(_entrance.Restart(seconds, secondsToFadeIn));
    }

    private void HoldScreensShownThisFrame()
    {
        var parent = transform.parent;
        if (!IsAlive(parent)) return;
        for (var i = 0; i < parent.childCount; i++)
        {
            var canvas = Beside(parent.GetChild(i));
            if (IsAlive(canvas) && !canvas.isLeaving && canvas._shownFrame == Time.frameCount) canvas.HoldEntrance(_exit.secondsLeft);
        }
    }

    private float LongestExitLeftBeside()
    {
        var longest = 0f;
        var parent = transform.parent;
        if (!IsAlive(parent)) return longest;
        for (var i = 0; i < parent.childCount; i++)
        {
            var canvas = Beside(parent.GetChild(i));
            if (IsAlive(canvas)) longest = MathF.Max(longest, canvas.secondsLeftToLeave);
        }
        return longest;
    }

    /// <summary>The shown screen on that object, unless it is this one.</summary>
    private GUICanvas? Beside(Transform sibling)
    {
        var canvas = sibling.gameObject.GetComponent<GUICanvas>();
        return IsAlive(canvas) && canvas != this && canvas.isActiveAndEnabled ? canvas : null;
    }

    private void StopLeaving()
    {
        if (_leaving is not null) StopCoroutine(_leaving);
        _leaving = null;
        SetScreenAlpha(1f);
        PassInput(false);
    }

    private void StopHolding()
    {
        if (_entering is not null) StopCoroutine(_entering);
        _entering = null;
    }

    // While leaving or held, taps go through the screen to what lies beneath and the focus highlight skips it.
    private void PassInput(bool pass)
    {
        var group = Group();
        group.blocksRaycasts = !pass;
        group.interactable = !pass;
    }

    private CanvasGroup Group() => GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    private void SetButtonsInteractable(bool interactable)
    {
        var buttons = _foundButtons ??= new List<Button>(FoundRoomAhead);
        gameObject.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons) button.interactable = interactable;
        buttons.Clear();
    }

    private void ReapplyChainMenusClickability()
    {
        var chains = _foundChains ??= new List<ChainMenu>(FoundRoomAhead);
        gameObject.GetComponentsInChildren(chains);
        foreach (var chain in chains) chain.ReapplyClickability();
        chains.Clear();
    }
}
