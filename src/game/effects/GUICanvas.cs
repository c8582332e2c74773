using System.Collections;
using Stairshot.Engine;

namespace Stairshot.Effects;

/// <summary>
/// A screen root that plays the entrance effects of its elements each time it is shown, and on
/// request their exit effects before it hides itself.
/// </summary>
public sealed class GUICanvas : Behaviour
{
    /// <summary>Every element on the root and below it that was active when the screen was created.</summary>
    public List<GUIElement> guiElements = [];

    /// <summary>Time from the start of the exit effects to the deactivation of the screen.</summary>
    public float secondsToWaitBeforeDeactivating = 0.5f;

    /// <summary>Waits on the unscaled clock, for screens that leave while game time is frozen.</summary>
    public bool unscaledTime;

    /// <summary>The exit is playing: the screen still shows but takes no input any more.</summary>
    public bool isLeaving => _leaving is not null;

    private Coroutine? _leaving;

    protected override void Awake() => guiElements = GetComponentsInChildren<GUIElement>();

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
        _leaving = StartCoroutine(Deactivate());
    }

    protected override void OnDisable() => StopLeaving();

    private void RunActivationSteps()
    {
        StopLeaving();
        foreach (var element in guiElements) if (element) element.StopDisappearEffects();
        SetButtonsInteractable(true);
        foreach (var chain in GetComponentsInChildren<ChainMenu>()) chain.ReapplyClickability();
        foreach (var element in guiElements)
            if (element && element.isActiveAndEnabled) element.StartCoroutine(element.spawn());
    }

    private IEnumerator Deactivate()
    {
        SetButtonsInteractable(false);
        PassInput(true);
        foreach (var element in guiElements) if (element) element.StopSpawnEffects();
        foreach (var element in guiElements) if (element) element.disappear();
        if (unscaledTime)
            for (var waited = 0f; waited < secondsToWaitBeforeDeactivating; waited += Time.unscaledDeltaTime) yield return null;
        else yield return WaitForSeconds.Of(secondsToWaitBeforeDeactivating);
        gameObject.SetActive(false);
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
        foreach (var button in GetComponentsInChildren<Button>(includeInactive: true)) button.interactable = interactable;
    }
}
