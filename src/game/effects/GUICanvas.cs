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
    [ThreadStatic] private static List<Button>? _foundButtons;
    [ThreadStatic] private static List<ChainMenu>? _foundChains;

    /// <summary>Every element on the root and below it that was active when the screen was created.</summary>
    public List<GUIElement> guiElements = [];

    /// <summary>Time from the start of the exit effects to the deactivation of the screen.</summary>
    public float secondsToWaitBeforeDeactivating = 0.5f;

    /// <summary>Waits on the unscaled clock, for screens that leave while game time is frozen.</summary>
    public bool unscaledTime;

    /// <summary>The exit is playing: the screen still shows but takes no input any more.</summary>
    public bool isLeaving => _leaving is not null;

    private Coroutine? _leaving;
    private readonly ScreenExit _exit;

    public GUICanvas() => _exit = new ScreenExit(this);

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

    protected override void OnDisable() => StopLeaving();

    /// <summary>The first step of leaving: no button takes a tap any more and every element starts its exit.</summary>
    internal void StartExitEffects()
    {
        SetButtonsInteractable(false);
        PassInput(true);
        foreach (var element in guiElements) if (element) element.StopSpawnEffects();
        foreach (var element in guiElements) if (element) element.disappear();
    }

    private void RunActivationSteps()
    {
        StopLeaving();
        foreach (var element in guiElements) if (element) element.StopDisappearEffects();
        SetButtonsInteractable(true);
        ReapplyChainMenusClickability();
        foreach (var element in guiElements)
            if (element && element.isActiveAndEnabled) element.spawn();
    }

    private void StopLeaving()
    {
        if (_leaving is not null) StopCoroutine(_leaving);
        _leaving = null;
        PassInput(false);
    }

    // While leaving, taps go through the screen to what lies beneath and the focus highlight skips it.
    private void PassInput(bool pass)
    {
        var group = GetComponent<CanvasGroup>();
        if (!group && !pass) return;
        group ??= gameObject.AddComponent<CanvasGroup>();
        group!.blocksRaycasts = !pass;
        group.interactable = !pass;
    }

    private void SetButtonsInteractable(bool interactable)
    {
        var buttons = _foundButtons ??= [];
        gameObject.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons) button.interactable = interactable;
        buttons.Clear();
    }

    private void ReapplyChainMenusClickability()
    {
        var chains = _foundChains ??= [];
        gameObject.GetComponentsInChildren(chains);
        foreach (var chain in chains) chain.ReapplyClickability();
        chains.Clear();
    }
}
