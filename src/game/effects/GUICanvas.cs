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

    protected override void Awake() => guiElements = GetComponentsInChildren<GUIElement>();

    protected override void OnEnable() => RunActivationSteps();

    /// <summary>Shows the screen; an already shown screen plays its entrance again.</summary>
    public void activateCanvas()
    {
        if (gameObject.activeSelf) RunActivationSteps();
        else gameObject.SetActive(true);
    }

    public void deactivateCanvas() => StartCoroutine(Deactivate());

    private void RunActivationSteps()
    {
        foreach (var element in guiElements) if (element) element.StopDisappearEffects();
        SetButtonsInteractable(true);
        foreach (var chain in GetComponentsInChildren<ChainMenu>()) chain.ReapplyClickability();
        foreach (var element in guiElements)
            if (element && element.isActiveAndEnabled) element.StartCoroutine(element.spawn());
    }

    private IEnumerator Deactivate()
    {
        SetButtonsInteractable(false);
        foreach (var element in guiElements) if (element) element.StopSpawnEffects();
        foreach (var element in guiElements) if (element) element.disappear();
        yield return WaitForSeconds.Of(secondsToWaitBeforeDeactivating);
        gameObject.SetActive(false);
    }

    private void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in GetComponentsInChildren<Button>(includeInactive: true)) button.interactable = interactable;
    }
}
